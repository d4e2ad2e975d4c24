using SkiaSharp;

namespace Engine;

/// <summary>Fills its object's rectangle with <see cref="Visual.Color"/>: a plain sheet, a card, or a chunky button face.</summary>
public sealed class Box : Visual
{
    private const float LipShade = 0.2f;

    /// <summary>How far a round corner cuts into the rectangle along its diagonal, as a share of the radius.</summary>
    private const float CornerCut = 0.3f;

    public Box(Color color) => Color = color;

    public float Radius { get; set => Change(ref field, value); }

    /// <summary>The outline lies inside the rectangle.</summary>
    public float OutlineWidth { get; set => Change(ref field, value); }

    public Color OutlineColor { get; set => Change(ref field, value); } = Color.Black;

    /// <summary>The height of a darker band along the bottom, which makes it look raised.</summary>
    public float Lip { get; set => Change(ref field, value); }

    protected internal override SKRect SolidArea(in Brush brush)
    {
        var margin = Radius * CornerCut + OutlineWidth + (Radius > 0 || !brush.IsUpright ? 1 / brush.ToPixels.M11 : 0);
        return SKRect.Inflate(Bounds(brush.Size), -margin, -margin);
    }

    // A plain sheet, such as the shade behind a popup, has no smoothed edge.
    protected internal override bool CanBeCut(in Brush brush) => brush.IsUpright && Radius == 0 && OutlineWidth == 0 && Lip == 0;

    protected internal override void Draw(SKCanvas canvas, in Brush brush)
    {
        var area = SKRect.Inflate(Bounds(brush.Size), -OutlineWidth / 2, -OutlineWidth / 2);
        var radius = MathF.Min(Radius, MathF.Min(area.Width, area.Height) / 2);
        if (Lip > 0)
            canvas.DrawRoundRect(area, radius, radius, brush.Fill(Color.Mix(Color, OutlineColor.WithAlpha(Color.A), LipShade)));
        var face = brush.Fill(Color);
        face.IsAntialias = Radius > 0 || !brush.IsUpright;
        canvas.DrawRoundRect(area with { Bottom = area.Bottom - Lip }, radius, radius, face);
        if (OutlineWidth > 0)
            canvas.DrawRoundRect(area, radius, radius, brush.Stroke(OutlineColor.WithAlpha(OutlineColor.A * Color.A), OutlineWidth));
    }
}
