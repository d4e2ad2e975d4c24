using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>The files a game ships with, addressed by paths such as "data/GiftData.json". Safe on any thread.</summary>
public sealed class ContentFolder
{
    private readonly ConcurrentDictionary<string, Sprite> sprites = new();
    private readonly ConcurrentDictionary<Type, Lazy<object>> shared = new();
    private readonly ConcurrentDictionary<IJsonTypeInfoResolver, JsonSerializerOptions> tables = new();
    private readonly JsonSerializerOptions json;

    public ContentFolder(string root)
    {
        Root = root;
        json = new JsonSerializerOptions
        {
            IncludeFields = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            Converters = { new JsonStringEnumConverter(), new SpriteConverter(this), new ColorConverter() },
        };
    }

    public string Root { get; }

    public bool Exists(string path) => File.Exists(Path.Combine(Root, path));

    /// <summary>The paths of a folder's files in name order; none if the folder is missing.</summary>
    public IEnumerable<string> List(string folder, string pattern = "*", SearchOption depth = SearchOption.TopDirectoryOnly)
    {
        var full = Path.Combine(Root, folder);
        if (!Directory.Exists(full))
            return [];
        return Directory.GetFiles(full, pattern, depth)
            .Select(file => $"{folder}/{Path.GetRelativePath(full, file).Replace(Path.DirectorySeparatorChar, '/')}")
            .Order(StringComparer.Ordinal);
    }

    public string ReadText(string path) => Read(path, File.ReadAllText);

    public byte[] ReadBytes(string path) => Read(path, File.ReadAllBytes);

    /// <summary>Reads a table: enumerations by name, sprites by path, colours as "#rrggbb". An unknown member is an error.</summary>
    /// <param name="records">The serializer context generated for the table's type.</param>
    public T ReadJson<T>(string path, IJsonTypeInfoResolver records)
    {
        var options = tables.GetOrAdd(records, static (records, json) =>
        {
            var options = new JsonSerializerOptions(json) { TypeInfoResolver = records };
            options.MakeReadOnly();
            return options;
        }, json);
        try
        {
            return JsonSerializer.Deserialize(ReadBytes(path), (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T)))
                ?? throw new ContentException(path, "it holds nothing");
        }
        catch (JsonException e)
        {
            throw new ContentException(path, e.Message, e);
        }
    }

    /// <summary>The drawing at a path without its ".svg", such as "ui/coin".</summary>
    public Sprite Sprite(string path) =>
        sprites.GetOrAdd(path, static (key, self) => Engine.Sprite.FromSvg(key + ".svg", self.ReadText(key + ".svg")), this);

    /// <summary>One value of its type per folder, for content that is costly to load and never changes afterwards.</summary>
    public T Shared<T>(Func<ContentFolder, T> load) where T : class =>
        (T)shared.GetOrAdd(typeof(T), _ => new Lazy<object>(() => load(this))).Value;

    private T Read<T>(string path, Func<string, T> read)
    {
        try
        {
            return read(Path.Combine(Root, path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(path, e is FileNotFoundException or DirectoryNotFoundException ? "it is missing" : e.Message, e);
        }
    }

    private sealed class SpriteConverter(ContentFolder content) : JsonConverter<Sprite>
    {
        public override Sprite Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            content.Sprite(reader.GetString()!);

        public override void Write(Utf8JsonWriter writer, Sprite value, JsonSerializerOptions options) =>
            writer.WriteStringValue(Path.ChangeExtension(value.Name, null));
    }

    private sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Color.TryParse(reader.GetString(), out var color) ? color : throw new JsonException("A colour must read #rrggbb.");

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString());
    }
}
