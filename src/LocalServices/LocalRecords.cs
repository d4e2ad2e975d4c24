using System.Text.Json.Serialization;

namespace LocalServices;

/// <summary>The serializers of the local services' tables, written when they are built.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(HouseAd[]))]
internal sealed partial class LocalRecords : JsonSerializerContext;
