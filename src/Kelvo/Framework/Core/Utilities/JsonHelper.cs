using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Kelvo;

/// <summary>Arrays and lists as JSON. Malformed text throws.</summary>
/// <remarks>Each call names the serializer context generated for its element type.</remarks>
public static class JsonHelper
{
    /// <summary>Reads a top-level array; null reads as none.</summary>
    public static T[] getJsonArray<T>(string json, IJsonTypeInfoResolver records) => Json.ReadOrNull<T[]>(json, records) ?? [];

    /// <inheritdoc cref="getJsonArray"/>
    public static List<T> getJsonList<T>(string json, IJsonTypeInfoResolver records) => Json.ReadOrNull<List<T>>(json, records) ?? [];

    /// <summary>Reads what <see cref="ToJson"/> wrote.</summary>
    public static List<T> FromJson<T>(string json, IJsonTypeInfoResolver records) =>
        Json.Read<Wrapper>(json, KelvoRecords.Default).Items is { ValueKind: JsonValueKind.Array } items
            ? getJsonList<T>(items.GetRawText(), records)
            : [];

    /// <summary>The list as the one member of an object, "Items".</summary>
    public static string ToJson<T>(List<T> array, IJsonTypeInfoResolver records, bool prettyPrint = false)
    {
        using var items = JsonDocument.Parse(Json.Write(array, records));
        return Json.Write(new Wrapper { Items = items.RootElement }, KelvoRecords.Default, prettyPrint);
    }

    internal sealed class Wrapper
    {
        public JsonElement Items;
    }
}
