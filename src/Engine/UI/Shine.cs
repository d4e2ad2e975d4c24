using SkiaSharp;

namespace Engine;

/// <summary>A slanted band of light on its way across its object's rounded rectangle.</summary>
public sealed class Shine : Visual
{
    private const float BandWidth = 36;
    private const float Slant = 0.5f;

    public float Radius { get; init; }

    /// <summary>From 0, before the left edge, to 1, past the right one.</summary>
    public float Location { get; set => Change(ref field, value); }

    protected internal override void Draw(SKCanvas canvas, in Brush brush)
    {
        if (Location is <= 0 or >= 1)
            return;
        using var shape = new SKRoundRect(Bounds(brush.Size), Radius);
        canvas.ClipRoundRect(shape, antialias: true);
        canvas.Skew(-Slant, 0);
        var left = float.Lerp(-BandWidth, brush.Size.X + Slant * brush.Size.Y, Location);
        canvas.DrawRect(left, 0, BandWidth, brush.Size.Y, brush.Fill(Color));
    }
}
