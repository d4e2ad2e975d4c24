using System.Xml.Linq;
using SkiaSharp;

namespace Engine;

/// <summary>One band of colour along a limb, drawn in the art as a line from x = 0 (the root) to x = 100 (the tip).</summary>
internal sealed record LimbStroke(float From, float To, SKPaint Paint)
{
    private const float DrawnLength = 100;

    public static LimbStroke Read(SvgFile file, XElement line)
    {
        if (!Color.TryParse(file.Text(line, "stroke"), out var color))
            throw file.Error("a limb's stroke must read #rrggbb");
        var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            Color = color.ToSkia(),
            StrokeWidth = file.Number(line, "stroke-width"),
            StrokeCap = (string?)line.Attribute("stroke-linecap") == "butt" ? SKStrokeCap.Butt : SKStrokeCap.Round,
        };
        return new LimbStroke(Fraction("x1"), Fraction("x2"), paint);

        float Fraction(string attribute) => Math.Clamp(file.Number(line, attribute) / DrawnLength, 0, 1);
    }
}
