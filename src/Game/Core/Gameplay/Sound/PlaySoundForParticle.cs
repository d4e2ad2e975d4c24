namespace DoodleDuo;

/// <summary>Plays a clip whenever the emitter on its object sends out a new wave of particles.</summary>
public sealed class PlaySoundForParticle : Component
{
    /// <summary>A particle this much younger than the youngest before it begins a new wave.</summary>
    private const float WaveGapSeconds = 0.5f;

    public required AudioClip Sound;

    private ParticleEmitter partSys = null!;

    /// <summary>The age of the youngest particle in the last frame; high at first, so that the first wave is heard.</summary>
    private float lowestLifetime = 99;

    public IEnumerable<Wait> ParticleLifeEnding(float lifetime)
    {
        yield return Wait.Seconds(lifetime);
        SoundManager.Ins.Play(Sound);
    }

    protected override void OnFirstFrame() => partSys = Owner.Get<ParticleEmitter>();

    protected override void OnFrameEnd()
    {
        var particles = partSys.Particles;
        if (particles.IsEmpty)
            return;
        var youngest = particles[0];
        foreach (var particle in particles)
        {
            if (particle.Lifetime - particle.Age > youngest.Lifetime - youngest.Age)
                youngest = particle;
        }

        if (lowestLifetime >= youngest.Age + WaveGapSeconds)
            SoundManager.Ins.Play(Sound);
        lowestLifetime = youngest.Age;
    }
}
