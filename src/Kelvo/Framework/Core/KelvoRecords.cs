using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Kelvo.Ads;

namespace Kelvo;

/// <summary>The serializers of the framework's records and tables, written when it is built.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SaveGameManager.LoadGameDictionary.Arrays))]
[JsonSerializable(typeof(AdsManager.SaveData))]
[JsonSerializable(typeof(ServiceSettings))]
[JsonSerializable(typeof(Dictionary<string, JsonNode?>))]
[JsonSerializable(typeof(FrameworkGlobalConfig))]
[JsonSerializable(typeof(Analytics.CustomRuleEvent[]))]
[JsonSerializable(typeof(Promo.PromoData[]))]
[JsonSerializable(typeof(JsonHelper.Wrapper))]
internal sealed partial class KelvoRecords : JsonSerializerContext;
