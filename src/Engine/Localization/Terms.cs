using System.Collections.Frozen;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Engine;

/// <summary>The texts of one language, by term.</summary>
public sealed partial class Terms
{
    private readonly string folder;
    private readonly FrozenDictionary<string, string> texts;

    private Terms(string folder, Dictionary<string, string> texts)
    {
        this.folder = folder;
        this.texts = texts.ToFrozenDictionary();
    }

    public IReadOnlyCollection<string> All => texts.Keys;

    /// <summary>Merges every JSON file of the language's folder, each a flat object from term to text.</summary>
    public static Terms Load(ContentFolder content, string language = "en")
    {
        var folder = $"text/{language}";
        var texts = new Dictionary<string, string>();
        foreach (var file in content.List(folder, "*.json"))
        {
            foreach (var (term, text) in Read(content, file))
            {
                if (!texts.TryAdd(term, text) && texts[term] != text)
                    throw new ContentException(file, $"the term '{term}' is already defined as \"{texts[term]}\"");
            }
        }
        return new Terms(folder, texts);
    }

    public bool Has(string term) => texts.ContainsKey(term);

    public string Translate(string term) =>
        texts.TryGetValue(term, out var text) ? text : throw new ContentException(folder, $"the term '{term}' is not defined");

    /// <summary>The term's text with each "{[Name]}" filled in. A placeholder without a parameter stays as it is.</summary>
    public string Translate(string term, params (string Name, object Value)[] parameters) =>
        Placeholder().Replace(Translate(term), placeholder =>
        {
            var index = Array.FindIndex(parameters, parameter => parameter.Name == placeholder.Groups[1].Value);
            return index < 0 ? placeholder.Value : Convert.ToString(parameters[index].Value, CultureInfo.InvariantCulture) ?? "";
        });

    // Read member by member, because a dictionary would hide a term that one file defines twice.
    private static IEnumerable<(string Term, string Text)> Read(ContentFolder content, string file)
    {
        var root = content.ReadJson<JsonElement>(file, EngineRecords.Default);
        if (root.ValueKind != JsonValueKind.Object)
            throw new ContentException(file, "it must be an object from term to text");
        return root.EnumerateObject().Select(member => member.Value.ValueKind == JsonValueKind.String
            ? (member.Name, member.Value.GetString()!)
            : throw new ContentException(file, $"the term '{member.Name}' must be a text"));
    }

    [GeneratedRegex(@"\{\[([^\]]+)\]\}")]
    private static partial Regex Placeholder();
}
