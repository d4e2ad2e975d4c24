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
    private SKSurface? ink;
    private float inkScale;
    private int pointsInked;
    private float lengthInked;

    public float Width { get; set; } = 12;

    /// <summary>The colour swings between <see cref="Visual.Color"/> and this one along the line.</summary>
    public Color? SecondColor { get; set; }

    public IReadOnlyList<Vector2> Points => points;

    public void Add(Vector2 worldPoint)
    {
        points.Add(worldPoint);
        for (var i = Math.Max(points.Count - 2, 0); i < points.Count; i++)
            Invalidate(SKRect.Inflate(SKRect.Create(Spot(i), SKSize.Empty), Width, Width));
    }

    public void Clear()
    {
        points.Clear();
        pointsInked = 0;
        Invalidate();
    }

    protected internal override SKRect Bounds(Vector2 size) => points.Count == 0 ? SKRect.Empty : base.Bounds(size);

    protected internal override void OnDestroyed() => ink?.Dispose();

    protected internal override void Draw(SKCanvas canvas, in Brush brush)
    {
        if (ink == null || inkScale != brush.PixelsPerUnit)
        {
            ink?.Dispose();
            (inkScale, pointsInked) = (brush.PixelsPerUnit, 0);
            var pixels = brush.Size * inkScale;
            ink = SKSurface.Create(new SKImageInfo((int)pixels.X + 1, (int)pixels.Y + 1, SKColorType.Bgra8888, SKAlphaType.Premul));
            ink.Canvas.Scale(inkScale);
        }

        if (pointsInked == 0)
        {
            ink.Canvas.Clear();
            lengthInked = 0;
        }

        for (; pointsInked < points.Count; pointsInked++)
            InkUpTo(pointsInked, brush with { Opacity = 1 });
        canvas.ResetMatrix();
        ink.Draw(canvas, MathF.Round(brush.ToPixels.M31), MathF.Round(brush.ToPixels.M32), brush.Fill(Color.White));
    }

    private void InkUpTo(int index, in Brush brush)
    {
        SKPoint from = Spot(Math.Max(index - 1, 0)), to = Spot(index);
        lengthInked += SKPoint.Distance(from, to);
        var swing = (1 - MathF.Cos(lengthInked / GradientLength * MathF.Tau)) / 2;
        ink!.Canvas.DrawLine(from, to, brush.Stroke(Color.Mix(Color, SecondColor ?? Color, swing), Width));

        // Slipped beneath what is there, so that the line shows on a dark picture too.
        var halo = brush.Stroke(Color.White, Width + 2 * HaloWidth);
        halo.BlendMode = SKBlendMode.DstOver;
        ink.Canvas.DrawLine(from, to, halo);
    }

    private SKPoint Spot(int index) =>
        new(Stage.Width / 2f + points[index].X * Stage.UnitsPerWorldUnit, Stage.Height / 2f - points[index].Y * Stage.UnitsPerWorldUnit);
}
