using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>
/// Plain records as JSON: public fields under their names, in declared order, with enumerations as integers. Each call names the
/// serializer context that was generated for its record, since nothing is worked out by reflection at run time.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // Options learn each type once, so each context gets its own pair for good. This holds nothing of any game.
    private static readonly ConditionalWeakTable<IJsonTypeInfoResolver, Forms> FormsOf = [];

    public static string Write(object record, IJsonTypeInfoResolver records, bool indented = false) =>
        JsonSerializer.Serialize(record, Options(records, indented).GetTypeInfo(record.GetType()));

    /// <summary>Unknown members are skipped. A field keeps its initial value when it is missing, or null but not nullable.</summary>
    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T Read<T>(string text, IJsonTypeInfoResolver records) =>
        ReadOrNull<T>(text, records) ?? throw new JsonException("The text holds no record.");

    /// <inheritdoc cref="Read"/>
    public static T? ReadOrNull<T>(string text, IJsonTypeInfoResolver records) =>
        JsonSerializer.Deserialize(text, (JsonTypeInfo<T>)Options(records, indented: false).GetTypeInfo(typeof(T)));

    /// <summary>
    /// Reads a record member by member, so that one member that cannot be read costs only itself: it keeps its initial
    /// value, and its name is handed back. Unknown members are skipped.
    /// </summary>
    /// <exception cref="JsonException">The text is no JSON object.</exception>
    public static T ReadMembers<T>(string text, IJsonTypeInfoResolver records, out List<string> unreadable) where T : class
    {
        var options = Options(records, indented: false);
        var type = (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));
        if (JsonNode.Parse(text) is not JsonObject members || type.CreateObject?.Invoke() is not { } record)
            throw new JsonException("The text holds no record.");
        unreadable = [];
        foreach (var (name, value) in members)
        {
            if (type.Properties.FirstOrDefault(member => member.Name == name) is not { Set: { } set } member)
                continue;
            try
            {
                set(record, JsonSerializer.Deserialize(value, options.GetTypeInfo(member.PropertyType)));
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
            {
                unreadable.Add(name);
            }
        }

        return record;
    }

    private static JsonSerializerOptions Options(IJsonTypeInfoResolver records, bool indented)
    {
        var forms = FormsOf.GetValue(records, static records =>
        {
            var compact = new JsonSerializerOptions(Compact) { TypeInfoResolver = records.WithAddedModifier(KeepOnlyFields) };
            compact.MakeReadOnly();
            var wide = new JsonSerializerOptions(compact) { WriteIndented = true, NewLine = "\n" };
            wide.MakeReadOnly();
            return new Forms(compact, wide);
        });
        return indented ? forms.Indented : forms.Compact;
    }

    private static void KeepOnlyFields(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;
        foreach (var member in type.Properties.ToArray())
        {
            if (member.AttributeProvider is not FieldInfo)
                type.Properties.Remove(member);
            else if (member is { IsSetNullable: false, Set: { } set })
                member.Set = SkippingNull(set);
        }
    }

    private static Action<object, object?> SkippingNull(Action<object, object?> set) => (record, value) =>
    {
        if (value != null)
            set(record, value);
    };

    private sealed record Forms(JsonSerializerOptions Compact, JsonSerializerOptions Indented);
}
