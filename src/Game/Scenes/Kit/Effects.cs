/*
 * Holds the particle styles as shared instances, so a change to one shows on each screen that uses
 * it. Twinkle is a changed copy of Sparkle and follows its colours and sizes.
 */
namespace DoodleDuo;

/// <summary>Particle looks that several screens share.</summary>
public static class Effects
{
    /// <summary>
    /// The directions centre on 90, straight up, so the burst of 64 shoots upwards within 35
    /// degrees either way before gravity pulls it back.
    /// </summary>
    public static readonly ParticleStyle Confetti = new()
    {
        Colors = [Theme.Pink, Theme.Yellow, Theme.Blue, Theme.Green, Theme.Lilac, Theme.Orange],
        Shapes = [ParticleShape.Confetti, ParticleShape.Confetti, ParticleShape.Heart, ParticleShape.Star],
        Burst = 64,
        Lifetime = (1.2f, 2),
        Size = (18, 32),
        Speed = (500, 1500),
        Direction = (55, 125),
        Gravity = 800,
        Drag = 2.4f,
    };

    /// <summary>One puff of stars.</summary>
    public static readonly ParticleStyle Sparkle = new()
    {
        Colors = [Theme.Yellow, Color.White, Theme.Orange],
        Burst = 14,
        Size = (20, 36),
        Speed = (80, 260),
        Drag = 3,
    };

    /// <summary>A steady glint on something special.</summary>
    public static readonly ParticleStyle Twinkle = Sparkle with { Burst = 0, Rate = 4, Speed = (0, 12) };

    /// <summary>
    /// Directions around 270 point down. At 8 flakes a second living 3 to 5 seconds, about 24 to 40
    /// are in the air at once.
    /// </summary>
    public static readonly ParticleStyle Snow = new()
    {
        Colors = [Color.White, Theme.Sky],
        Shapes = [ParticleShape.Dot, ParticleShape.Star],
        Rate = 8,
        Lifetime = (3, 5),
        Size = (10, 20),
        Speed = (50, 110),
        Direction = (250, 290),
    };

    /// <summary>Lets an object give off particles whenever it appears.</summary>
    public static ParticleEmitter Emitting(this SceneObject source, ParticleStyle style) =>
        source.Add(new ParticleEmitter(style) { PlaysWhenShown = true });
}
