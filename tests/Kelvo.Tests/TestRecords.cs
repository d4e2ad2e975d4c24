using System.Text.Json.Serialization;

namespace Kelvo.Tests;

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SaveGameManagerTests.Counter))]
[JsonSerializable(typeof(int[]))]
[JsonSerializable(typeof(List<int>))]
[JsonSerializable(typeof(List<string>))]
internal sealed partial class TestRecords : JsonSerializerContext;
