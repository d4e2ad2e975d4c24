using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>The serializers of the engine's own files, written when it is built.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SkeletonData.Layout))]
[JsonSerializable(typeof(JsonElement))]
internal sealed partial class EngineRecords : JsonSerializerContext;
