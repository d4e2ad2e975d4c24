using SkiaSharp;

namespace Engine;

/// <summary>Shows a sprite in its object's rectangle, multiplied by <see cref="Visual.Color"/>.</summary>
public sealed class Picture(Sprite? sprite = null) : Visual
{
    public Sprite? Sprite { get; set => Change(ref field, value); } = sprite;

    /// <summary>Fills the rectangle whatever its shape, where otherwise the sprite keeps its own and sits in the middle.</summary>
    public bool Stretches { get; init; }

    /// <summary>The pointer passes through pixels fainter than this.</summary>
    public float HitThreshold { get; set; }

    public void UseNaturalSize() => Owner.Size = Sprite?.Size ?? Owner.Size;

    public void ShowAtNaturalSize(Sprite? sprite)
    {
        Sprite = sprite;
        UseNaturalSize();
    }

    internal bool IsSolidAt(Vector2 canvasPoint)
    {
        if (HitThreshold <= 0 || Sprite == null)
            return true;
        var point = Owner.ToDrawing(canvasPoint);
        using var probe = new SKBitmap(1, 1);
        using var canvas = new SKCanvas(probe);
        canvas.Clear();
        canvas.Translate(-point.X, -point.Y);
        Sprite.Draw(canvas, Bounds(Owner.Extent));
        return probe.GetPixel(0, 0).Alpha >= HitThreshold * 255;
    }

    protected internal override SKRect Bounds(Vector2 size)
    {
        if (Sprite == null)
            return SKRect.Empty;
        var drawn = Stretches ? size : Sprite.Size * MathF.Min(size.X / Sprite.Size.X, size.Y / Sprite.Size.Y);
        return SKRect.Create((size.X - drawn.X) / 2, (size.Y - drawn.Y) / 2, drawn.X, drawn.Y);
    }

    protected internal override bool IsOpaque(in Brush brush) =>
        (Stretches || Sprite!.Size == brush.Size) && brush.Renderer.Bitmaps.IsOpaque(Sprite!, PixelSize(brush));

    protected internal override void Draw(SKCanvas canvas, in Brush brush)
    {
        var (area, pixels, bitmaps) = (Bounds(brush.Size), PixelSize(brush), brush.Renderer.Bitmaps);
        if (brush.IsUpright)
        {
            var corner = Vector2.Round(Vector2.Transform(new Vector2(area.Left, area.Top), brush.ToPixels));
            area = SKRect.Create(corner.X, corner.Y, pixels.Width, pixels.Height);
            canvas.ResetMatrix();
        }

        // Turned or scaled, flat art stays sharpest as vectors and costs little. Gradients and tints are too slow for that.
        var fade = Color.A * brush.Opacity < 1 ? brush.Fill(Color) : null;
        if (Color.WithAlpha(1) != Color.White || (!brush.IsUpright && Sprite!.IsShaded))
            bitmaps.Resample(canvas, Sprite!, pixels, area, Color.WithAlpha(Color.A * brush.Opacity));
        else if (brush.IsUpright)
            bitmaps.Get(Sprite!, pixels).Draw(canvas, (int)area.Left, (int)area.Top, fade);
        else
            Sprite!.Draw(canvas, area, fade);
    }

    private SKSizeI PixelSize(in Brush brush)
    {
        var area = Bounds(brush.Size);
        return BitmapCache.WholePixels(new Vector2(area.Width, area.Height) * brush.PixelsPerUnit);
    }
}
