using DoodleDuo;
using SkiaSharp;

namespace Workbench;

/// <summary>
/// The answer as strangers draw it, which need not be the hint: the hint without its flourishes, and each
/// <c>&lt;path class="plain"&gt;</c> that the level's author adds for a drawing that a stranger would make in its place.
/// </summary>
public static class PlainAnswers
{
    private const string PlainClass = "plain";
    private const float Spacing = 4;

    public static IReadOnlyList<(string Name, Vector2[] Stroke)> Of(ContentFolder content, LevelFile level)
    {
        var file = new SvgFile(content, level.Path);
        var drawn = file.Root.Elements(SvgFile.Namespace + "path")
            .Where(element => (string?)element.Attribute("class") == PlainClass)
            .Select((element, i) => ($"plain answer {i + 1}", Sample(file, file.Text(element, "d"))));
        return [("plain hint", TrialStrokes.Plain(level.Hint)), .. drawn];
    }

    private static Vector2[] Sample(SvgFile file, string data)
    {
        using var path = SKPath.ParseSvgPathData(data) ?? throw file.Error("a plain answer is malformed");
        using var measure = new SKPathMeasure(path, resScale: 4);
        var steps = Math.Max((int)MathF.Ceiling(measure.Length / Spacing), 1);
        return [.. Enumerable.Range(0, steps + 1)
            .Select(i => measure.GetPosition(measure.Length * i / steps))
            .Select(point => new Vector2(point.X, point.Y))];
    }
}
