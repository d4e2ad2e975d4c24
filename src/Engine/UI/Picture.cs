using SkiaSharp;

namespace Engine;

/// <summary>Shows a sprite in its object's rectangle, multiplied by <see cref="Visual.Color"/>.</summary>
public sealed class Picture(Sprite? sprite = null) : Visual
{
    /// <summary>
    /// In pixels to a unit. A soft gradient that turns, such as the rays behind a prize, loses nothing to a coarser bitmap on
    /// a dense screen, and turning one that fills the window reads so much memory that a frame waited on it.
    /// </summary>
    public const float TurningShadeDensity = 1.25f;

    private Sprite? announced;

    public Sprite? Sprite { get; set => Change(ref field, value); } = sprite;

    /// <summary>Fills the rectangle whatever its shape, where otherwise the sprite keeps its own and sits in the middle.</summary>
    public bool Stretches { get; init; }

    /// <summary>The pointer passes through pixels fainter than this.</summary>
    public float HitThreshold { get; set; }

    private bool IsTinted => Color.WithAlpha(1) != Color.White;

    public void UseNaturalSize() => Owner.Size = Sprite?.Size ?? Owner.Size;

    public void ShowAtNaturalSize(Sprite? sprite)
    {
        Sprite = sprite;
        UseNaturalSize();
    }

    /// <summary>
    /// Has the bitmap that it will be drawn from made in the background: standing still at this scale to the canvas, or
    /// turning. For art that a show reveals part way through, which the frame that first shows it would otherwise draw.
    /// </summary>
    public void Expect(float scale = 1, bool turning = false)
    {
        if (Sprite == null || Bounds(Owner.Extent) is not { Width: > 0, Height: > 0 } area)
            return;
        var (size, bitmaps) = (new Vector2(area.Width, area.Height), App.Runtime.Renderer.Bitmaps);
        if (!turning)
            bitmaps.Expect(Sprite, size * scale);
        else
            bitmaps.Expect(Sprite, size, Sprite.IsShaded ? TurningShadeDensity : float.PositiveInfinity);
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

    protected internal override void OnActivate() => announced = null;

    // Screens slide, pop or fade in, which leaves a few frames to make their bitmaps on another core.
    protected internal override void OnFrameEnd()
    {
        if (announced == Sprite)
            return;
        announced = Sprite;
        if (Bounds(Owner.Extent) is { Width: > 0, Height: > 0 } area)
            App.Runtime.Renderer.Bitmaps.Expect(Sprite!, new Vector2(area.Width, area.Height));
    }

    protected internal override SKRect Bounds(Vector2 size)
    {
        if (Sprite == null)
            return SKRect.Empty;
        var drawn = Stretches ? size : Sprite.Size * MathF.Min(size.X / Sprite.Size.X, size.Y / Sprite.Size.Y);
        return SKRect.Create((size.X - drawn.X) / 2, (size.Y - drawn.Y) / 2, drawn.X, drawn.Y);
    }

    protected internal override SKRect SolidArea(in Brush brush) =>
        brush.IsUpright && brush.Renderer.Bitmaps.IsOpaque(Sprite!, PixelSize(brush, new Vector2(brush.PixelsPerUnit))) ? Bounds(brush.Size) : default;

    protected internal override void Draw(SKCanvas canvas, in Brush brush)
    {
        if (brush is { IsLevel: true, Motion: Motion.None })
            DrawPixelForPixel(canvas, brush);
        else if (brush.Motion == Motion.Fast || Sprite!.IsShaded || IsTinted)
            DrawResampled(canvas, brush);
        else
            Sprite.Draw(canvas, Bounds(brush.Size), Fade(brush));
    }

    private void DrawPixelForPixel(SKCanvas canvas, in Brush brush)
    {
        var area = Bounds(brush.Size);
        var corner = Vector2.Round(Vector2.Transform(new Vector2(area.Left, area.Top), brush.ToPixels));
        var pixels = PixelSize(brush, new Vector2(brush.ToPixels.M11, brush.ToPixels.M22));
        canvas.ResetMatrix();
        if (IsTinted)
            brush.Renderer.Bitmaps.Resample(canvas, Sprite!, pixels, SKRect.Create(corner.X, corner.Y, pixels.Width, pixels.Height), Tint(brush));
        else
            brush.Renderer.Bitmaps.Get(Sprite!, pixels).Draw(canvas, (int)corner.X, (int)corner.Y, Fade(brush));
    }

    /// <summary>A little softer than vectors, so only where they would be too slow: gradients, tints and fast motion.</summary>
    private void DrawResampled(SKCanvas canvas, in Brush brush)
    {
        var density = brush is { IsLevel: false, Motion: not Motion.None } && Sprite!.IsShaded
            ? MathF.Min(brush.PixelsPerUnit, TurningShadeDensity)
            : brush.PixelsPerUnit;
        brush.Renderer.Bitmaps.Resample(canvas, Sprite!, PixelSize(brush, new Vector2(density)), Bounds(brush.Size), Tint(brush));
    }

    private Color Tint(in Brush brush) => Color.WithAlpha(Color.A * brush.Opacity);

    private SKPaint? Fade(in Brush brush) => Tint(brush).A < 1 ? brush.Fill(Color) : null;

    private SKSizeI PixelSize(in Brush brush, Vector2 pixelsPerUnit)
    {
        var area = Bounds(brush.Size);
        return BitmapCache.WholePixels(new Vector2(area.Width, area.Height) * pixelsPerUnit);
    }
}
