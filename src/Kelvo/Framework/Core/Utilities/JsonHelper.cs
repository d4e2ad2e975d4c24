namespace Kelvo;

/// <summary>Arrays and lists as JSON, each through a record with one member. Malformed text throws.</summary>
public static class JsonHelper
{
    /// <summary>Reads a top-level array.</summary>
    public static T[] getJsonArray<T>(string json) => Json.Read<WrapperArray<T>>($"{{ \"array\": {json}}}").array;

    /// <inheritdoc cref="getJsonArray"/>
    public static List<T> getJsonList<T>(string json) => Json.Read<WrappeList<T>>($"{{ \"list\": {json}}}").list;

    /// <summary>Reads what <see cref="ToJson"/> wrote.</summary>
    public static List<T> FromJson<T>(string json) => Json.Read<Wrapper<T>>(json).Items;

    public static string ToJson<T>(List<T> array, bool prettyPrint = false) =>
        Json.Write(new Wrapper<T> { Items = array }, prettyPrint);

    private sealed class WrapperArray<T>
    {
        public T[] array = [];
    }

    private sealed class WrappeList<T>
    {
        public List<T> list = [];
    }

    private sealed class Wrapper<T>
    {
        public List<T> Items = [];
    }
}
