using SkiaSharp;

namespace Engine;

/// <summary>Evenly spaced dots along a path, each with a halo so that it shows on any ground.</summary>
/// <param name="points">Measured from the middle of the object, y up.</param>
public sealed class DottedLine(IReadOnlyList<Vector2> points) : Visual
{
    private const float HaloWidth = 2.5f;

    public IReadOnlyList<Vector2> Points => points;

    public float Spacing { get; set => Change(ref field, value); } = 20;

    public float Width { get; set => Change(ref field, value); } = 8;

    protected internal override void Draw(SKCanvas canvas, in Brush brush)
    {
        canvas.Translate(brush.Size.X / 2, brush.Size.Y / 2);
        DrawDots(canvas, Width / 2 + HaloWidth, brush.Fill(Color.White));
        DrawDots(canvas, Width / 2, brush.Fill(Color));
    }

    private void DrawDots(SKCanvas canvas, float radius, SKPaint paint)
    {
        var untilNext = 0f;
        for (var i = 1; i < points.Count; i++)
        {
            var length = Vector2.Distance(points[i - 1], points[i]);
            for (; untilNext < length; untilNext += Spacing)
            {
                var dot = Vector2.Lerp(points[i - 1], points[i], untilNext / length);
                canvas.DrawCircle(dot.X, -dot.Y, radius, paint);
            }

            untilNext -= length;
        }
    }
}
