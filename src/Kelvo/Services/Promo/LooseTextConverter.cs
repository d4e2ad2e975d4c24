using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kelvo.Promo;

/// <summary>Reads any JSON value as text, so that a size written without quotes does not cost the whole list.</summary>
internal sealed class LooseTextConverter : JsonConverter<string>
{
    public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        JsonElement.ParseValue(ref reader).ToString();

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);
}
