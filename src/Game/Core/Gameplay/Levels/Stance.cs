/*
 * Merges the attributes that a character has at one stage into a single element, and reads them as
 * text, numbers, points, flags or table entries. The constructor does the merging and rejects
 * unknown names, so the readers see only final values. Number, Flag and Choice take a usual value
 * for a missing attribute, while Point takes none.
 */
using System.Xml.Linq;

namespace DoodleDuo;

/// <summary>The attributes of a &lt;boy&gt; or &lt;girl&gt; element, with those of its later stages laid over them.</summary>
internal sealed class Stance
{
    private static readonly string[] Known =
    [
        "at", "scale", "facing", "pose", "face", "look", "motion", "emote",
        "left", "right", "lean", "bow", "tilt", "shadow", "hidden",
    ];

    private readonly SvgFile file;
    private readonly XElement merged;

    public Stance(SvgFile file, XElement cast, string who, LevelStage stage)
    {
        this.file = file;
        var first = cast.Element(SvgFile.Namespace + who) ?? throw file.Error($"it has no <{who}>");
        // The comparisons rely on the order of LevelStage: Finale takes both later elements, After
        // only the first, Scene and Before neither.
        var after = stage >= LevelStage.After ? first.Element(SvgFile.Namespace + "after") : null;
        var finale = stage >= LevelStage.Finale ? first.Element(SvgFile.Namespace + "finale") : null;
        merged = new XElement(who);
        // Attributes skips the null elements, and a later element overwrites an earlier one.
        foreach (var attribute in new[] { first, after, finale }.Attributes())
        {
            if (!Known.Contains(attribute.Name.LocalName))
                throw file.Error($"<{who}> has no attribute '{attribute.Name}'");
            // A null value removes the attribute, so "none" in a later stage cancels an earlier
            // emote or pose and brings back the usual value.
            merged.SetAttributeValue(attribute.Name, attribute.Value == "none" ? null : attribute.Value);
        }
    }

    public string? Text(string attribute) => (string?)merged.Attribute(attribute);

    public float Number(string attribute, float usual = 0) => Text(attribute) == null ? usual : file.Number(merged, attribute);

    public Vector2 Point(string attribute) => new(file.Numbers(merged, attribute, 2));

    public bool Flag(string attribute, bool usual) => Text(attribute) switch
    {
        null => usual,
        "true" => true,
        "false" => false,
        _ => throw file.Error($"{attribute} should be true or false"),
    };

    /// <summary>The entry of a table that an attribute names.</summary>
    public T Choice<T>(string attribute, IReadOnlyDictionary<string, T> table, string usual = "")
    {
        var name = Text(attribute) ?? usual;
        return table.TryGetValue(name, out var choice)
            ? choice
            : throw file.Error($"{attribute}=\"{name}\" is not one of: {string.Join(' ', table.Keys)}");
    }
}
