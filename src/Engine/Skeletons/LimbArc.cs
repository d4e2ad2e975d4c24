using SkiaSharp;

namespace Engine;

/// <summary>The arc of a circle that a limb follows from the origin to its tip.</summary>
internal readonly record struct LimbArc
{
    // Past this half angle (in radians) a limb would curl up like a hose, so it gets shorter instead.
    private const float MostBend = 1.15f;
    private const float LeastBend = 0.02f;

    // How quickly the bow changes sides as the limb swings through its bend direction.
    private const float SideSharpness = 3;

    private readonly Vector2 tip;
    private readonly Vector2 normal;
    private readonly float halfAngle;

    public LimbArc(Limb limb, Vector2 tip)
    {
        this.tip = tip;
        var chord = tip.Length();
        if (chord < 1)
            return;
        normal = new Vector2(tip.Y, -tip.X) / chord;
        var side = Math.Clamp(SideSharpness * Vector2.Dot(normal, new Vector2(limb.BendX, limb.BendY)), -1, 1);

        // chord / length = sin(a) / a, which is close to 1 - a² / 6.
        var bend = MathF.Sqrt(6 * Math.Max(1 - chord / limb.Length, 0));
        halfAngle = side * Math.Clamp(bend, float.DegreesToRadians(limb.Slack), MostBend);
    }

    public SKRect Bounds
    {
        get
        {
            // An arc lies within the rectangle between its chord and its highest point.
            var rise = normal * (tip.Length() / 2 * MathF.Tan(halfAngle / 2));
            var min = Vector2.Min(Vector2.Zero, tip) + Vector2.Min(Vector2.Zero, rise);
            var max = Vector2.Max(Vector2.Zero, tip) + Vector2.Max(Vector2.Zero, rise);
            return new SKRect(min.X, min.Y, max.X, max.Y);
        }
    }

    /// <summary>Strokes the stretch between two fractions of the length.</summary>
    public void Draw(SKCanvas canvas, float from, float to, SKPaint paint)
    {
        if (Math.Abs(halfAngle) < LeastBend)
        {
            canvas.DrawLine(tip.X * from, tip.Y * from, tip.X * to, tip.Y * to, paint);
            return;
        }

        var centre = tip / 2 - normal * (tip.Length() / 2 / MathF.Tan(halfAngle));
        var radius = centre.Length();
        var circle = new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);
        var start = float.RadiansToDegrees(MathF.Atan2(-centre.Y, -centre.X));
        var sweep = float.RadiansToDegrees(2 * halfAngle);
        canvas.DrawArc(circle, start + sweep * from, sweep * (to - from), false, paint);
    }
}
