using System.Xml.Linq;
using SkiaSharp;

namespace Engine;

/// <summary>One group of an SVG file: a picture around its bone's origin or, with class="limb", strokes along a limb.</summary>
internal sealed class Attachment
{
    // Pictures are measured on a coarse grid of this many units to a pixel.
    private const int Grid = 3;

    private readonly LimbStroke[] strokes = [];
    private readonly float halfWidth;
    private readonly Sprite? picture;
    private readonly Vector2 corner;
    private readonly Lazy<SKRect> inked;

    public Attachment(SvgFile file, XElement group)
    {
        corner = file.Corner;
        inked = new Lazy<SKRect>(Measure);
        if ((string?)group.Attribute("class") == "limb")
        {
            strokes = [.. group.Elements().Select(line => LimbStroke.Read(file, line))];
            halfWidth = strokes.Select(stroke => stroke.Paint.StrokeWidth / 2).DefaultIfEmpty().Max();
        }
        else
        {
            picture = file.Extract(file.Text(group, "id"), group);
        }
    }

    public SKRect Bounds(in LimbArc arc) => picture == null ? SKRect.Inflate(arc.Bounds, halfWidth, halfWidth) : inked.Value;

    public void Draw(SKCanvas canvas, in LimbArc arc)
    {
        foreach (var stroke in strokes)
            arc.Draw(canvas, stroke.From, stroke.To, stroke.Paint);
        picture?.Draw(canvas, SKRect.Create(corner.X, corner.Y, picture.Size.X, picture.Size.Y));
    }

    private SKRect Measure()
    {
        var size = picture!.Size / Grid;
        using var bitmap = new SKBitmap((int)size.X + 1, (int)size.Y + 1, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        picture.Draw(canvas, SKRect.Create(size.X, size.Y));

        var min = size;
        var max = Vector2.Zero;
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = bitmap.GetPixelSpan().Slice(y * bitmap.RowBytes, bitmap.Width);
            if (!row.ContainsAnyExcept((byte)0))
                continue;
            min = Vector2.Min(min, new Vector2(row.IndexOfAnyExcept((byte)0) - 1, y - 1));
            max = Vector2.Max(max, new Vector2(row.LastIndexOfAnyExcept((byte)0) + 2, y + 2));
        }

        min = corner + min * Grid;
        max = corner + max * Grid;
        return max.X > min.X ? new SKRect(min.X, min.Y, max.X, max.Y) : SKRect.Empty;
    }
}
