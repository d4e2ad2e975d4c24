using SkiaSharp;

namespace Engine;

/// <summary>Shows a sprite in its object's rectangle, multiplied by <see cref="Visual.Color"/>.</summary>
public sealed class Picture(Sprite? sprite = null) : Visual
{
    private (Color Tint, SKColorFilter? Filter) tinting = (Color.White, null);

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
        var area = Bounds(brush.Size);
        var paint = Color == Color.White && brush.Opacity >= 1 ? null : Tinted(brush.Fill(Color));
        if (!brush.IsUpright)
        {
            Sprite!.Draw(canvas, area, paint);
            return;
        }

        var corner = Vector2.Transform(new Vector2(area.Left, area.Top), brush.ToPixels);
        canvas.ResetMatrix();
        brush.Renderer.Bitmaps.Get(Sprite!, PixelSize(brush)).Draw(canvas, (int)MathF.Round(corner.X), (int)MathF.Round(corner.Y), paint);
    }

    private SKSizeI PixelSize(in Brush brush)
    {
        var area = Bounds(brush.Size);
        return new SKSizeI(Whole(area.Width * brush.PixelsPerUnit), Whole(area.Height * brush.PixelsPerUnit));

        // Rounded up, so that pictures laid edge to edge leave no seam.
        static int Whole(float pixels) => Math.Max((int)MathF.Ceiling(pixels - 0.01f), 1);
    }

    private SKPaint Tinted(SKPaint paint)
    {
        var tint = Color.WithAlpha(1);
        if (tint != tinting.Tint)
            tinting = (tint, tint == Color.White ? null : SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.Modulate));
        paint.ColorFilter = tinting.Filter;
        return paint;
    }
}
