namespace DoodleDuo;

/// <summary>Lets clicks pass through the clear parts of a button's picture.</summary>
public sealed class ButtonCheckAlpha : Component
{
    private const float Threshold = 0.1f;

    public required Picture Target;

    protected override void OnFirstFrame() => Target.HitThreshold = Threshold;
}
