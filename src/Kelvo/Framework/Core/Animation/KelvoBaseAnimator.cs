namespace Kelvo.Anim;

/// <summary>One face for every kind of animator. By itself it plays nothing.</summary>
public class KelvoBaseAnimator : Component
{
    protected const float UnknownDuration = -1;

    public Action<string, object[]>? onAnimTriggerEvent;
    public Action<string>? onAnimCompleteCallback;

    /// <summary>The share of the current animation that has played.</summary>
    public virtual float normalizedTime => 0;

    /// <summary>Switched on.</summary>
    public virtual bool status { get; set; }

    public virtual float playSpeed { get; set; }

    /// <summary>In seconds; -1 for an unknown name.</summary>
    public virtual float GetAnimDuration(string name) => UnknownDuration;

    /// <param name="force">Starts it over if it is playing already.</param>
    public virtual void Play(string animationName, bool loop, bool force) { }

    /// <inheritdoc cref="Play(string, bool, bool)"/>
    public virtual void Play(int animationId, bool loop, bool force) { }

    public virtual void SetTimeScale(float timeScale) { }
}
