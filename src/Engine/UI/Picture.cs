using SkiaSharp;

namespace Engine;

/// <summary>Shows a sprite in its object's rectangle, multiplied by <see cref="Visual.Color"/>.</summary>
public sealed class Picture(Sprite? sprite = null) : Visual
{
    /// <summary>
    /// In pixels to a unit. A soft gradient that turns, such as the rays behind a prize, loses nothing to a coarser bitmap on
    /// a dense screen, and turning one that fills the window reads so much memory that a frame waited on it.
    /// </summary>
    private const float TurningShadeDensity = 1.25f;

    /// <summary>A scale this close to 1 draws from the bitmap of the natural size.</summary>
    private const float ScaleTolerance = 1e-4f;

    private Sprite? announced;

    /// <summary>The bitmap that a stand-in was drawn for; the picture is repainted once it is made.</summary>
    private (Sprite Sprite, SKSizeI Pixels)? awaited;

    public Sprite? Sprite { get; set => Change(ref field, value); } = sprite;

    /// <summary>Fills the rectangle whatever its shape, where otherwise the sprite keeps its own and sits in the middle.</summary>
    public bool Stretches { get; init; }

    /// <summary>
    /// The largest scale that it is shown at while it keeps changing size, as when it pulses; 0 if it does not. While it
    /// changes, it is then drawn from a bitmap made at that scale rather than as vectors: a gift that pulses on the level list
    /// cost more to draw as vectors in every frame than all the rest of the list, and at the pulse's pace the eye cannot tell.
    /// </summary>
    public float PulsePeak { get; set; }

    /// <summary>The pointer passes through pixels fainter than this.</summary>
    public float HitThreshold { get; set; }

    /// <summary>The ways it is drawn: its bitmap laid pixel for pixel, a bitmap resampled, or its vectors.</summary>
    private enum Road
    {
        PixelForPixel,
        Resampled,
        Vectors,
    }

    private bool IsTinted => Color.WithAlpha(1) != Color.White;

    /// <summary>Has the bitmap that a sprite turning at some size is drawn from made in the background.</summary>
    public static void ExpectTurning(Sprite sprite, Vector2 size) =>
        App.Runtime.Renderer.Bitmaps.Expect(sprite, size, Finest(sprite, isTurning: true));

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
            bitmaps.Expect(Sprite, size, Finest(Sprite, isTurning: true));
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

    // Screens slide, pop or fade in, which leaves a few frames to make their bitmaps on another core. The running game is
    // looked up only when there is something to ask of it, as most pictures have nothing to ask in most frames.
    protected internal override void OnFrameEnd()
    {
        if (awaited is var (sprite, pixels) && App.Runtime.Renderer.Bitmaps.HasMade(sprite, pixels))
        {
            awaited = null;
            Invalidate();
        }

        if (announced == Sprite)
            return;
        announced = Sprite;
        if (Bounds(Owner.Extent) is not { Width: > 0, Height: > 0 } area)
            return;
        var bitmaps = App.Runtime.Renderer.Bitmaps;
        var size = new Vector2(area.Width, area.Height);
        bitmaps.Expect(Sprite!, size);
        if (PulsePeak > 0)
            bitmaps.Expect(Sprite!, size * PulsePeak);

        // Shown at another scale at rest, such as rays stretched over a card, it is drawn from a bitmap of that size.
        if (Owner.ToCanvas is { M11: > 0, M22: > 0, M12: 0, M21: 0 } toCanvas && new Vector2(toCanvas.M11, toCanvas.M22) is var scale
            && Vector2.Distance(scale, Vector2.One) > ScaleTolerance)
            bitmaps.Expect(Sprite!, size * scale);
    }

    protected internal override SKRect Bounds(Vector2 size)
    {
        if (Sprite == null)
            return SKRect.Empty;
        var drawn = Stretches ? size : Sprite.Size * MathF.Min(size.X / Sprite.Size.X, size.Y / Sprite.Size.Y);
        return SKRect.Create((size.X - drawn.X) / 2, (size.Y - drawn.Y) / 2, drawn.X, drawn.Y);
    }

    protected internal override SKRect SolidArea(in Brush brush) =>
        brush.IsUpright && RoadFor(brush) is (Road.PixelForPixel, var pixels) && brush.Renderer.Bitmaps.IsOpaque(Sprite!, pixels)
            ? Bounds(brush.Size)
            : default;

    // A bitmap, laid or resampled, draws the same pixels however a clip cuts it; smoothed vectors do not.
    protected internal override bool CanBeCut(in Brush brush) => RoadFor(brush).Road != Road.Vectors;

    protected internal override void Draw(SKCanvas canvas, in Brush brush)
    {
        if (Wanted(brush) is (not Road.Vectors, var wanted))
            IsReady(brush, wanted);
        switch (RoadFor(brush))
        {
            case (Road.PixelForPixel, var pixels):
                DrawPixelForPixel(canvas, brush, pixels);
                break;
            case (Road.Resampled, var pixels):
                brush.Renderer.Bitmaps.Resample(canvas, Sprite!, pixels, Bounds(brush.Size), Tint(brush));
                break;
            default:
                Sprite!.Draw(canvas, Bounds(brush.Size), Fade(brush));
                break;
        }
    }

    /// <summary>In pixels to a unit, the finest bitmap that a sprite is drawn from, whatever the window's scale.</summary>
    private static float Finest(Sprite sprite, bool isTurning) => isTurning && sprite.IsShaded ? TurningShadeDensity : float.PositiveInfinity;

    /// <summary>
    /// How it would be drawn with its bitmap made: a level picture at rest pixel for pixel; otherwise resampled, a little
    /// softer than vectors, so only where they would be too slow: gradients, tints and fast motion.
    /// </summary>
    private (Road Road, SKSizeI Pixels) Wanted(in Brush brush) =>
        brush is { IsLevel: true, Motion: Motion.None } ? (Road.PixelForPixel, PixelForPixelSize(brush))
        : IsResampled(brush) ? (Road.Resampled, ResampledSize(brush))
        : (Road.Vectors, default);

    /// <summary>
    /// The one place that decides how it is drawn now, which drawing, cutting and covering all ask. Making a bitmap on the
    /// frame that first shows it would hold the frame up, so until it is made the picture is drawn another way: from the
    /// bitmap it was resampled from, such as one in a popup that has grown into place, or as vectors. A tinted picture has no
    /// other way, nor one whose SVG is still to be read, and waits for its bitmap.
    /// </summary>
    private (Road Road, SKSizeI Pixels) RoadFor(in Brush brush)
    {
        var (road, pixels) = Wanted(brush);
        var bitmaps = brush.Renderer.Bitmaps;
        if (road == Road.Vectors || bitmaps.HasMade(Sprite!, pixels))
            return (road, pixels);
        if (road == Road.PixelForPixel && !brush.IsUpright && ResampledSize(brush) is var resampled && bitmaps.HasMade(Sprite!, resampled))
            return (Road.Resampled, resampled);
        return !IsTinted && Sprite!.IsRead ? (Road.Vectors, default) : (road, pixels);
    }

    private bool IsResampled(in Brush brush) => brush.Motion == Motion.Fast || Sprite!.IsShaded || IsTinted || PulsePeak > 0;

    /// <summary>Whether a bitmap is made; if not, it is started in the background, and the picture is repainted once it is.</summary>
    private bool IsReady(in Brush brush, SKSizeI pixels)
    {
        if (brush.Renderer.Bitmaps.IsReady(Sprite!, pixels))
            return true;
        awaited = (Sprite!, pixels);
        return false;
    }

    private void DrawPixelForPixel(SKCanvas canvas, in Brush brush, SKSizeI pixels)
    {
        var area = Bounds(brush.Size);
        var corner = Vector2.Round(Vector2.Transform(new Vector2(area.Left, area.Top), brush.ToPixels));
        canvas.ResetMatrix();
        if (IsTinted)
            brush.Renderer.Bitmaps.Resample(canvas, Sprite!, pixels, SKRect.Create(corner.X, corner.Y, pixels.Width, pixels.Height), Tint(brush));
        else
            brush.Renderer.Bitmaps.Get(Sprite!, pixels).Draw(canvas, (int)corner.X, (int)corner.Y, Fade(brush));
    }

    private SKSizeI ResampledSize(in Brush brush)
    {
        var density = MathF.Min(brush.PixelsPerUnit, Finest(Sprite!, isTurning: brush is { IsLevel: false, Motion: not Motion.None }));
        if (PulsePeak > 0 && brush.Motion != Motion.None)
            density *= PulsePeak;
        return PixelSize(brush, new Vector2(density));
    }

    private Color Tint(in Brush brush) => Color.WithAlpha(Color.A * brush.Opacity);

    private SKPaint? Fade(in Brush brush) => Tint(brush).A < 1 ? brush.Fill(Color) : null;

    private SKSizeI PixelForPixelSize(in Brush brush) => PixelSize(brush, new Vector2(brush.ToPixels.M11, brush.ToPixels.M22));

    private SKSizeI PixelSize(in Brush brush, Vector2 pixelsPerUnit)
    {
        var area = Bounds(brush.Size);
        return BitmapCache.WholePixels(new Vector2(area.Width, area.Height) * pixelsPerUnit);
    }
}
