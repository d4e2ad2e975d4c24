using System.Xml.Linq;
using SkiaSharp;

namespace DoodleDuo;

public sealed partial class LevelFile
{
    private const float HintSpacing = 4;

    private readonly Vector2[] hint;
    private readonly SKPath? extraArea;

    /// <summary>The model answer, as evenly spaced points a few units apart.</summary>
    public IReadOnlyList<Vector2> Hint => hint;

    /// <summary>How far from the hint a stroke may stray.</summary>
    public float Reach { get; }

    /// <summary>Whether a point lies in the answer area.</summary>
    public bool Contains(Vector2 filePoint)
    {
        foreach (var point in hint)
        {
            if (Vector2.DistanceSquared(point, filePoint) <= Reach * Reach)
                return true;
        }

        return extraArea?.Contains(filePoint.X, filePoint.Y) ?? false;
    }

    /// <summary>Fills the answer area, as shapes that overlap.</summary>
    public void DrawArea(SKCanvas canvas, SKPaint paint)
    {
        foreach (var point in hint)
            canvas.DrawCircle(point.X, point.Y, Reach, paint);
        if (extraArea != null)
            canvas.DrawPath(extraArea, paint);
    }

    private Vector2[] ReadHint(XElement element)
    {
        using var path = ReadPath(element);
        using var measure = new SKPathMeasure(path, resScale: 4);
        var length = measure.Length;
        var steps = (int)MathF.Ceiling(length / HintSpacing);
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var point = measure.GetPosition(length * i / steps);
            points[i] = new Vector2(point.X, point.Y);
        }

        return steps > 0 && !measure.NextContour() ? points : throw file.Error("its hint must be one unbroken stroke");
    }
}
