/*
 * Simulates short-lived particles and paints them with Skia. Play releases a burst and turns on
 * the steady emission; OnFrame then emits, moves, ages and removes, while Bounds and Draw only
 * read the list that results. A particle's turn and drawn size are not stored but worked out from
 * its age.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>Particles born anywhere in its object's rectangle. They move with the object, and vanish when it is hidden.</summary>
public sealed class ParticleEmitter(ParticleStyle style) : Visual
{
    /// <summary>
    /// Degrees a second, in either direction.
    /// </summary>
    private const float FastestSpin = 300;
    private const float GrowShare = 0.08f;
    private const float ShrinkShare = 0.3f;

    private static readonly SKPath Star = SKPath.ParseSvgPathData("M0-1Q.16-.16 1 0Q.16.16 0 1Q-.16.16-1 0Q-.16-.16 0-1Z");
    private static readonly SKPath Heart = SKPath.ParseSvgPathData("M0 .85C-1.6-.2-.6-1.25 0-.4C.6-1.25 1.6-.2 0 .85Z");

    private readonly List<Particle> particles = [];
    /// <summary>
    /// The fraction of a particle carried between frames: at a Rate of 30 and 60 frames a second it
    /// gains 0.5 a frame, so one is born every second frame.
    /// </summary>
    private float owed;
    private bool isEmitting;

    /// <summary>Plays whenever its object is shown.</summary>
    public bool PlaysWhenShown { get; init; }

    /// <summary>Hides its object once the last particle is gone, which is how a pool knows that it is free.</summary>
    public bool HidesWhenDone { get; init; }

    /// <summary>
    /// Stays true after a plain Stop until the last particle has died.
    /// </summary>
    public bool IsPlaying => isEmitting || particles.Count > 0;

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    public void Play()
    {
        isEmitting = style.Rate > 0;
        for (var i = 0; i < style.Burst; i++)
            Emit();
    }

    /// <summary>Ends the emission; the living particles play on unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        isEmitting = false;
        if (clear)
            particles.Clear();
    }

    protected internal override void OnActivate()
    {
        if (PlaysWhenShown)
            Play();
    }

    protected internal override void OnDeactivate() => Stop(clear: true);

    protected internal override void OnFrame()
    {
        if (!IsPlaying)
            return;
        var seconds = App.Clock.Delta;
        for (owed += isEmitting ? style.Rate * seconds : 0; owed >= 1; owed--)
            Emit();
        // By reference, since Particle is a struct and changes to a copy would be lost; the list
        // must not grow or shrink meanwhile.
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            // The exponential keeps drag independent of the frame rate: two half steps slow a
            // particle as much as one whole step.
            particle.Velocity = particle.Velocity * MathF.Exp(-style.Drag * seconds) + new Vector2(0, style.Gravity * seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Age += seconds;
        }

        // Only ages below the lifetime remain, so the shrink factor in Draw stays above zero.
        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        Invalidate();
        if (HidesWhenDone && !IsPlaying)
            Owner.Hide();
    }

    protected internal override SKRect Bounds(Vector2 size)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var particle in particles)
            (min, max) = (Vector2.Min(min, particle.Position), Vector2.Max(max, particle.Position));
        // Positions are centres, so a margin is needed. The widest shape, the heart, reaches at
        // most about 1.6 times half its size, or 0.8 of Size.Max, at any angle.
        return particles.Count == 0
            ? SKRect.Empty
            : SKRect.Inflate(new SKRect(min.X, min.Y, max.X, max.Y), style.Size.Max, style.Size.Max);
    }

    protected internal override void Draw(SKCanvas canvas, in Brush brush)
    {
        foreach (var particle in particles)
        {
            var life = particle.Age / particle.Lifetime;
            var angle = particle.Spin * particle.Age;
            canvas.Save();
            canvas.Translate(particle.Position.X, particle.Position.Y);
            canvas.RotateDegrees(particle.Shape == ParticleShape.Heart ? angle / 8 : angle);
            // Shapes are about one unit in radius, hence half the size. The factor is 0.5 at a
            // life of 0.04, while growing, and again at 0.85, while shrinking.
            canvas.Scale(particle.Size / 2 * MathF.Min(1, MathF.Min(life / GrowShare, (1 - life) / ShrinkShare)));
            DrawShape(canvas, particle.Shape, angle, brush.Fill(particle.Color));
            canvas.Restore();
        }
    }

    private static void DrawShape(SKCanvas canvas, ParticleShape shape, float angle, SKPaint paint)
    {
        switch (shape)
        {
            case ParticleShape.Dot:
                canvas.DrawCircle(0, 0, 0.7f, paint);
                break;
            case ParticleShape.Confetti:
                // Half the height, from 0.15 to 0.55, so a turning piece never thins to nothing.
                // At 300 degrees a second it flutters about three times a second.
                var flutter = 0.15f + 0.4f * MathF.Abs(MathF.Cos(angle / 30));
                canvas.DrawRect(-0.8f, -flutter, 1.6f, 2 * flutter, paint);
                break;
            default:
                canvas.DrawPath(shape == ParticleShape.Star ? Star : Heart, paint);
                break;
        }
    }

    private void Emit()
    {
        var random = App.Random;
        // Canvas y runs down, so the sine is negated below: 90 degrees gives (0, -1), straight up.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Pick(style.Direction)));
        particles.Add(new Particle(
            Owner.Extent * new Vector2(random.NextSingle(), random.NextSingle()),
            new Vector2(cos, -sin) * Pick(style.Speed),
            Pick(style.Lifetime),
            Pick(style.Size),
            random.Between(-FastestSpin, FastestSpin),
            style.Colors[random.Next(style.Colors.Count)],
            style.Shapes[random.Next(style.Shapes.Count)]));

        float Pick((float Min, float Max) range) => random.Between(range.Min, range.Max);
    }
}
