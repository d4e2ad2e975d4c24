namespace DoodleDuo;

/// <summary>One particle effect of the <see cref="EffectPool"/>.</summary>
public sealed class EffectController : Component
{
    /// <summary>Its kind.</summary>
    public required int id;

    public required ParticleEmitter particle;
}
