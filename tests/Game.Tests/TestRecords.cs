using System.Text.Json.Serialization;

namespace DoodleDuo.Tests;

[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(Dictionary<string, object>[]))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(string))]
internal sealed partial class TestRecords : JsonSerializerContext;
