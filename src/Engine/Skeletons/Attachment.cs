/*
 * Turns one SVG group into something a skeleton's slot can draw. The constructor settles its kind:
 * a limb fills the strokes and leaves Picture null, while any other group becomes a Picture and
 * has no strokes. Bounds, Expect and Draw go by that, in the bone's own coordinates.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Engine;

/// <summary>One group of an SVG file: a picture around its bone's origin or, with class="limb", strokes along a limb.</summary>
internal sealed class Attachment
{
    private readonly LimbStroke[] strokes = [];
    private readonly float halfWidth;
    private readonly Vector2 corner;

    public Attachment(SvgFile file, XElement group)
    {
        corner = file.Corner;
        if ((string?)group.Attribute("class") == "limb")
        {
            strokes = [.. group.Elements().Select(line => LimbStroke.Read(file, line))];
            // Half the widest stroke is how far ink reaches beyond the arc. Without strokes it is
            // 0, where a bare Max would throw.
            halfWidth = strokes.Select(stroke => stroke.Paint.StrokeWidth / 2).DefaultIfEmpty().Max();
        }
        else
        {
            Picture = file.Extract(file.Text(group, "id"), group);
        }
    }

    public Sprite? Picture { get; }

    public SKRect Bounds(in LimbArc arc)
    {
        if (Picture == null)
            return SKRect.Inflate(arc.Bounds, halfWidth, halfWidth);
        var inked = Picture.Inked;
        // Shifts the inked part by the file's corner, as Draw does with the whole picture.
        inked.Offset(corner.X, corner.Y);
        return inked;
    }

    /// <summary>Has the bitmap that drawing at this detail takes made in the background.</summary>
    public void Expect(BitmapCache bitmaps, float detail)
    {
        if (Picture != null)
            bitmaps.Expect(Picture, BitmapCache.WholePixels(Picture.Size * detail));
    }

    public void Draw(SKCanvas canvas, in LimbArc arc, BitmapCache? bitmaps, float detail)
    {
        foreach (var stroke in strokes)
            arc.Draw(canvas, stroke.From, stroke.To, stroke.Paint);
        if (Picture == null)
            return;
        var area = SKRect.Create(corner.X, corner.Y, Picture.Size.X, Picture.Size.Y);
        if (bitmaps == null)
            Picture.Draw(canvas, area);
        else
            bitmaps.Resample(canvas, Picture, BitmapCache.WholePixels(Picture.Size * detail), area, Color.White);
    }
}
