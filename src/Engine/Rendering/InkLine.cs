using SkiaSharp;

namespace Engine;

/// <summary>
/// A line that grows point by point, in world units, on an object that covers the canvas. New ink is added to a bitmap of its
/// own, so a long line costs a frame no more than a short one.
/// </summary>
public sealed class InkLine : Visual
{
    private const float GradientLength = 500;
    private const float HaloWidth = 3;

    private readonly List<Vector2> points = [];
    private SKBitmap? pixels;
    private SKCanvas? ink;
    private SKImage? image;
    private float inkScale;
    private int pointsInked;
    private float lengthInked;

    /// <summary>The only part of the bitmap that is touched; the system need not even supply memory for the rest.</summary>
    private SKRect inked;

    public float Width { get; set; } = 12;

    /// <summary>The colour swings between <see cref="Visual.Color"/> and this one along the line.</summary>
    public Color? SecondColor { get; set; }

    public IReadOnlyList<Vector2> Points => points;

    public void Add(Vector2 worldPoint)
    {
        points.Add(worldPoint);
        for (var i = Math.Max(points.Count - 2, 0); i < points.Count; i++)
            Invalidate(Around(i));
    }

    public void Clear()
    {
        points.Clear();
        pointsInked = 0;
        Invalidate();
    }

    protected internal override SKRect Bounds(Vector2 size) => points.Count == 0 ? SKRect.Empty : base.Bounds(size);

    protected internal override void OnDestroyed() => DropInk();

    protected internal override void Draw(SKCanvas canvas, in Brush brush)
    {
        if (ink == null || inkScale != brush.PixelsPerUnit)
            MakeInk(brush);
        if (pointsInked == 0)
        {
            var eraser = brush.Fill(Color.Clear);
            (eraser.BlendMode, eraser.IsAntialias) = (SKBlendMode.Src, false);
            ink!.DrawRect(inked, eraser);
            (inked, lengthInked) = (default, 0);
        }

        for (; pointsInked < points.Count; pointsInked++)
            InkUpTo(pointsInked, brush with { Opacity = 1 });
        canvas.ClipRect(inked);
        canvas.ResetMatrix();
        var corner = Vector2.Round(brush.ToPixels.Translation);
        canvas.DrawImage(image, corner.X, corner.Y, SKSamplingOptions.Default, brush.Fill(Color.White));
    }

    private void MakeInk(in Brush brush)
    {
        DropInk();
        (inkScale, pointsInked) = (brush.PixelsPerUnit, 0);
        var size = BitmapCache.WholePixels(brush.Size * inkScale);
        pixels = new SKBitmap(Raster.Layout(size.Width, size.Height), SKBitmapAllocFlags.ZeroPixels);
        ink = new SKCanvas(pixels);
        ink.Scale(inkScale);

        // A view of the same memory: drawing the bitmap itself would copy all of it every time.
        image = SKImage.FromPixels(pixels.Info, pixels.GetPixels());
    }

    private void DropInk()
    {
        image?.Dispose();
        ink?.Dispose();
        pixels?.Dispose();
    }

    private void InkUpTo(int index, in Brush brush)
    {
        SKPoint from = Spot(Math.Max(index - 1, 0)), to = Spot(index);
        inked = index == 0 ? Around(index) : SKRect.Union(inked, Around(index));
        lengthInked += SKPoint.Distance(from, to);
        var swing = (1 - MathF.Cos(lengthInked / GradientLength * MathF.Tau)) / 2;
        ink!.DrawLine(from, to, brush.Stroke(Color.Mix(Color, SecondColor ?? Color, swing), Width));

        // Slipped beneath what is there, so that the line shows on a dark picture too.
        var halo = brush.Stroke(Color.White, Width + 2 * HaloWidth);
        halo.BlendMode = SKBlendMode.DstOver;
        ink.DrawLine(from, to, halo);
    }

    private SKRect Around(int index) => SKRect.Inflate(SKRect.Create(Spot(index), SKSize.Empty), Width + HaloWidth, Width + HaloWidth);

    private SKPoint Spot(int index) =>
        new(Stage.Width / 2f + points[index].X * Stage.UnitsPerWorldUnit, Stage.Height / 2f - points[index].Y * Stage.UnitsPerWorldUnit);
}
