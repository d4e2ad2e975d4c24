namespace DoodleDuo;

/// <summary>A way for one of Home's buttons to catch the eye.</summary>
public abstract class BaseHomeEffect : Component
{
    /// <summary>One play of the effect.</summary>
    public abstract Tween PlayEffectTween();

    /// <summary>Puts the button back at rest.</summary>
    public abstract void ResetTransform();
}
