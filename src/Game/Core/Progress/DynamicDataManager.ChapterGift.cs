namespace DoodleDuo;

public sealed partial class DynamicDataManager
{
    public const int ChapterGiftCoins = 20;
    private const float DefaultGiftWeight = 1;

    /// <summary>The levels whose chapter gift is an item in place of coins.</summary>
    public List<int> specialGiftLevels { get; private set; } = [];

    public List<RemoteGiftChanceData> overrideChanceList { get; private set; } = [];

    /// <summary>Takes on a <see cref="SpecialGiftSetting"/>. A malformed one is logged, and the earlier one stays.</summary>
    public void GetSpecialGiftFromString(string data)
    {
        try
        {
            (specialGiftLevels, overrideChanceList) = SpecialGiftSetting.Parse(data);
        }
        catch (FormatException e)
        {
            Log.Warn($"The special gift setting is malformed and is ignored: {e.Message}");
        }
    }

    /// <summary>Chooses the gift for the chapter that ends with a level, without granting it.</summary>
    public Gift GetChapterCompleteGift(int level)
    {
        var isSpecial = !string.IsNullOrEmpty(GameData.Ins.StartPopup) && specialGiftLevels.Contains(level);
        return (isSpecial ? DrawSpecialGift() : null) switch
        {
            null => new Gift(DailyGiftType.Coin, ChapterGiftCoins),
            { giftType: RemoteGiftType.Deco } deco => new Gift(DailyGiftType.Deco, deco.decoType, deco.decoId),
            var skin => new Gift(DailyGiftType.Skin, skin.character, skin.cata, skin.skinId),
        };
    }

    /// <summary>Items that only their own challenge or login gives.</summary>
    private static bool IsReserved(PriceType priceType) => priceType is PriceType.Challenge or PriceType.SocialLogin;

    private RemoteGiftChanceData? DrawSpecialGift()
    {
        var candidates = SpecialGiftCandidates().ToList();
        var weightSoFar = 0f;
        foreach (var item in candidates)
        {
            item.chance = overrideChanceList.Find(item.IsSameItem)?.chance ?? DefaultGiftWeight;
            weightSoFar += item.chance;
            Log.Info(FormattableString.Invariant(
                $"{item.giftType} {item.character} {item.cata} {item.decoType} {item.skinId} {item.decoId} {weightSoFar}"));
        }

        return WeightedPick.From(candidates, item => item.chance);
    }

    private IEnumerable<RemoteGiftChanceData> SpecialGiftCandidates()
    {
        foreach (var (cata, deco) in MissingDecos().Where(missing => !IsReserved(missing.Data.priceType)))
            yield return RemoteGiftChanceData.ForDeco(cata, deco.id);
        foreach (var (category, skin) in MissingSkins().Where(missing => !IsReserved(missing.Data.priceType)))
            yield return RemoteGiftChanceData.ForSkin(category.character, category.cata, skin.Id);
    }
}
