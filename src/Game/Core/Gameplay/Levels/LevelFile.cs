/*
 * Loads one level from its SVG file and keeps what play needs: the clue, the shortest stroke, the
 * picture and the answer area. Load turns a template name into a content path through RequirePath,
 * and the private constructor then reads everything at once, so a level without a hint or with a
 * malformed path fails on loading and not in play.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace DoodleDuo;

/// <summary>One puzzle, as its SVG file gives it. Points are in the file's coordinates: the canvas, y down.</summary>
public sealed partial class LevelFile
{
    public const float CardLeft = 24;
    public const float CardTop = 230;
    public const float CardRight = 696;
    public const float CardBottom = 1000;
    public const float CardRadius = 48;

    /// <summary>
    /// SKRect takes edges, not a size: the card is 672 wide and 770 high.
    /// </summary>
    public static readonly SKRect Card = new(CardLeft, CardTop, CardRight, CardBottom);

    /// <summary>Where the origin of the couple's skeleton lies.</summary>
    public static readonly Vector2 CoupleOrigin = new(360, 821);

    private readonly SvgFile file;

    private LevelFile(ContentFolder content, string path)
    {
        // The readers below all go through this field, so it must be set first.
        file = new SvgFile(content, path);
        ClueTerm = file.Text(file.Root, "data-text");
        MinLength = file.Number(file.Root, "data-min-length");
        Backdrop = LoadBackdrop(content);
        Layers = [.. ReadLayers()];

        var hintElement = file.Find("hint") ?? throw file.Error("it has no hint path");
        Reach = file.Number(hintElement, "data-reach");
        hint = ReadHint(hintElement);
        extraArea = file.Find("area") is { } area ? ReadPath(area) : null;
    }

    /// <summary>The file it came from.</summary>
    public string Path => file.Path;

    public string ClueTerm { get; }

    /// <summary>In canvas units.</summary>
    public float MinLength { get; }

    /// <summary>Loads a template such as "Level/Level3" or "ChallengeLevels/Level13".</summary>
    public static LevelFile Load(ContentFolder content, string template) => new(content, RequirePath(template));

    /// <summary>
    /// A malformed name gives false here, where RequirePath throws.
    /// </summary>
    public static bool Exists(ContentFolder content, string template) => PathOf(template) is { } path && content.Exists(path);

    /// <summary>The highest number among the main levels' files.</summary>
    public static int LastMainLevel(ContentFolder content) => content.List("levels", "Level*.svg")
        .Max(path => int.TryParse(path["levels/Level".Length..^".svg".Length], out var number) ? number : (int?)null)
        ?? throw new ContentException("levels/Level1.svg", "it is missing");

    /// <summary>
    /// Checks only the shape of the name, not whether the file exists.
    /// </summary>
    internal static string RequirePath(string template) =>
        PathOf(template) ?? throw new ContentException(template, "it is not the name of a level");

    /// <summary>
    /// Level/Level3 becomes levels/Level3.svg, and ChallengeLevels/Level13 becomes
    /// challenges/Level13.svg.
    /// </summary>
    private static string? PathOf(string template) => Template().Match(template) is { Success: true } match
        ? $"{(match.Groups[1].Value == "Level" ? "levels" : "challenges")}/{match.Groups[2].Value}.svg"
        : null;

    /// <summary>
    /// ParseSvgPathData returns null for malformed data. The caller owns the path: ReadHint
    /// disposes of its own, while the extra area is kept for hit tests and drawing.
    /// </summary>
    private SKPath ReadPath(XElement element) =>
        SKPath.ParseSvgPathData(file.Text(element, "d")) ?? throw file.Error($"the path '{file.Text(element, "id")}' is malformed");

    [GeneratedRegex(@"^(Level|ChallengeLevels)/(Level[0-9]+)\z")]
    private static partial Regex Template();
}
