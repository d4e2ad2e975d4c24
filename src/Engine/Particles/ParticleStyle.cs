namespace Engine;

/// <summary>How an emitter's particles are born, look and move. Pairs are ranges to draw from; lengths are canvas units.</summary>
public sealed record ParticleStyle
{
    public required IReadOnlyList<Color> Colors { get; init; }

    public IReadOnlyList<ParticleShape> Shapes { get; init; } = [ParticleShape.Star];

    /// <summary>Particles born at once on <see cref="ParticleEmitter.Play"/>.</summary>
    public int Burst { get; init; }

    /// <summary>Particles born each second until the emitter is stopped.</summary>
    public float Rate { get; init; }

    public (float Min, float Max) Lifetime { get; init; } = (0.6f, 1);

    public (float Min, float Max) Size { get; init; } = (14, 24);

    public (float Min, float Max) Speed { get; init; } = (40, 160);

    /// <summary>Degrees anticlockwise from the right.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    /// <summary>Downward acceleration.</summary>
    public float Gravity { get; init; }

    /// <summary>The rate at which speed is lost to the air.</summary>
    public float Drag { get; init; }
}
