using SkiaSharp;

namespace Engine;

/// <summary>A slanted band of light on its way across its object's rounded rectangle.</summary>
public sealed class Shine : Visual
{
    private const float BandWidth = 36;
    private const float Slant = 0.5f;

    public float Radius { get; init; }

    /// <summary>
    /// From 0, before the left edge, to 1, past the right one. A step repaints only where the band was and now is: what lies
    /// beneath it, such as a button's face, costs far more to draw again whole than the band itself.
    /// </summary>
    public float Location
    {
        get;
        set
        {
            if (field == value)
                return;
            RepaintBand(field);
            field = value;
            RepaintBand(value);
        }
    }

    protected internal override void Draw(SKCanvas canvas, in Brush brush)
    {
        if (Location is <= 0 or >= 1)
            return;
        using var shape = new SKRoundRect(Bounds(brush.Size), Radius);
        canvas.ClipRoundRect(shape, antialias: true);
        canvas.Skew(-Slant, 0);
        canvas.DrawRect(Left(Location, brush.Size), 0, BandWidth, brush.Size.Y, brush.Fill(Color));
    }

    private static float Left(float location, Vector2 size) => float.Lerp(-BandWidth, size.X + Slant * size.Y, location);

    /// <summary>The box around the band, slanted as it is drawn, inside the rectangle.</summary>
    private void RepaintBand(float location)
    {
        if (location is <= 0 or >= 1 || !IsOwned)
            return;
        var size = Owner.Extent;
        var left = Left(location, size);
        var band = SKRect.Intersect(new SKRect(left - Slant * size.Y, 0, left + BandWidth, size.Y), Bounds(size));
        if (!band.IsEmpty)
            Invalidate(band);
    }
}
