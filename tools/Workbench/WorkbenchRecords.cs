using System.Text.Json.Serialization;

namespace Workbench;

/// <summary>The serializers of what the workbench reads and writes, written when it is built.</summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(Dictionary<string, object>))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(string))]
internal sealed partial class WorkbenchRecords : JsonSerializerContext;
