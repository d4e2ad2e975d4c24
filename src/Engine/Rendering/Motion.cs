namespace Engine;

/// <summary>How quickly a visual is turning or changing size. Moving about does not count.</summary>
public enum Motion
{
    None,

    /// <summary>Slowly enough for the eye to follow its edges; or it has only just appeared.</summary>
    Slow,

    /// <summary>Too fast for the eye to tell a resampled bitmap from the real thing.</summary>
    Fast,
}
