using System.Text.Json.Serialization;

namespace DoodleDuo;

/// <summary>The serializers of the game's tables and its saved settings, written when it is built.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(GameDataSave))]
[JsonSerializable(typeof(ChallengeData))]
[JsonSerializable(typeof(DailyGiftData))]
[JsonSerializable(typeof(DecoDatabase))]
[JsonSerializable(typeof(EventChangeLevelData))]
[JsonSerializable(typeof(EventGiftData))]
[JsonSerializable(typeof(GiftData))]
[JsonSerializable(typeof(LineStyle))]
[JsonSerializable(typeof(LuckySpinData))]
[JsonSerializable(typeof(RoomLayout))]
[JsonSerializable(typeof(ShopPackCatalogue))]
[JsonSerializable(typeof(SkinDatabase))]
[JsonSerializable(typeof(Dictionary<string, Face>))]
[JsonSerializable(typeof(Dictionary<string, Dictionary<string, string>>))]
internal sealed partial class GameRecords : JsonSerializerContext;
