using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Kelvo;

namespace DoodleDuo;

/// <summary>
/// What the tuned settings may hold and the game still play. A remote value past these is refused. Older versions stored
/// whatever the server sent, so the save file is held to them too as it is read.
/// </summary>
/// <remarks>Each check returns what it is given, or throws a <see cref="FormatException"/> that says what is wrong.</remarks>
internal static class SettingLimits
{
    /// <summary>The between-levels interstitial's chance, in percent.</summary>
    public const int MostAdsRate = 100;

    /// <summary>
    /// As a multiple of a level's minimum length. Three times that is up to twice as long as a level's hint, which a stroke
    /// can still reach by winding inside the answer's area; far more cannot be drawn.
    /// </summary>
    public const float HardestDifficulty = 3;

    /// <summary>In tenths of the drawing sound's own volume.</summary>
    public const int MostDrawVolume = 10;

    /// <summary>Of a setting held as text, in characters. Real ones take a few dozen.</summary>
    public const int LongestText = 4096;

    /// <summary>A chapter gift's weight, among others of the same size. Real ones are a few units.</summary>
    public const float MostGiftWeight = 1000;

    private const int FirstLevel = 1;

    /// <summary>In levels; enough to put off interstitials for good.</summary>
    private const int LongestAdsInterval = 10_000;

    /// <summary>A schedule is pairs; one for each level is already more than any.</summary>
    private const int AdsOrderEntriesPerLevel = 2;

    public static int AdsRate(int percent) => Within(percent, 0, MostAdsRate);

    public static int DrawVolume(int tenths) => Within(tenths, 0, MostDrawVolume);

    public static float Difficulty(float scale) => float.IsFinite(scale) && scale is >= 0 and <= HardestDifficulty
        ? scale
        : throw new FormatException($"A difficulty of {scale.ToString(CultureInfo.InvariantCulture)} is outside 0 to {HardestDifficulty}.");

    /// <summary>Empty for no special gifts. Its levels are main levels, and its gifts items that exist.</summary>
    public static string? GiftText(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return text;
        var setting = SpecialGiftSetting.Parse(ShortText(text));
        _ = Levels(setting.Levels);
        if (setting.Overrides.Count > ItemCount())
            throw new FormatException($"It names {setting.Overrides.Count} gifts, more than there are items.");
        setting.Overrides.ForEach(Gift);
        return text;
    }

    /// <summary>Levels separated by commas, where an empty piece counts for nothing.</summary>
    public static string? LevelsText(string? text)
    {
        _ = Levels([.. (ShortText(text) ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Integers.Parse)]);
        return text;
    }

    /// <summary>Main levels that exist, in a list no longer than there are levels.</summary>
    public static List<int> Levels(List<int> levels) => Within(levels, FirstLevel, LastLevel(), LastLevel());

    /// <summary>Pairs of a first level and an interval; an interval of 0 means none, and one past every level too.</summary>
    public static List<int> AdsOrder(List<int> order)
    {
        _ = Within(order, 0, int.MaxValue, AdsOrderEntriesPerLevel * LastLevel());
        foreach (var (index, number) in order.Index())
            _ = Within(number, 0, index % 2 == 0 ? LastLevel() : LongestAdsInterval);
        return order;
    }

    /// <summary>
    /// Puts back the default of every stored setting that the game cannot use. Each is named in the log, and the file that
    /// held it is kept before it is replaced.
    /// </summary>
    /// <returns>Whether any was put back.</returns>
    public static bool ResetUnusable(GameDataSave data)
    {
        var (fresh, anyReset) = (new GameDataSave(), false);
        Check(nameof(data.FullAdsRate), () => AdsRate(data.FullAdsRate), () => data.FullAdsRate = fresh.FullAdsRate);
        Check(nameof(data.StartPopup), () => GiftText(data.StartPopup), () => data.StartPopup = fresh.StartPopup);
        Check(nameof(data.level_back_to_main), () => LevelsText(data.level_back_to_main), () => data.level_back_to_main = fresh.level_back_to_main);
        Check(nameof(data.HapticType), () => Defined(data.HapticType), () => data.HapticType = fresh.HapticType);
        Check(nameof(data.RateLevels), () => Levels(data.RateLevels), () => data.RateLevels = fresh.RateLevels);
        Check(nameof(data.ads_order_config), () => AdsOrder(data.ads_order_config), () => data.ads_order_config = fresh.ads_order_config);
        Check(nameof(data.level_order_config), () => Levels(data.level_order_config), () => data.level_order_config = fresh.level_order_config);
        Check(nameof(data.difficultyBeforeHintScale), () => Difficulty(data.difficultyBeforeHintScale), () => data.difficultyBeforeHintScale = fresh.difficultyBeforeHintScale);
        Check(nameof(data.difficultyAfterHintScale), () => Difficulty(data.difficultyAfterHintScale), () => data.difficultyAfterHintScale = fresh.difficultyAfterHintScale);
        Check(nameof(data.draw_volume), () => DrawVolume(data.draw_volume), () => data.draw_volume = fresh.draw_volume);
        return anyReset;

        void Check(string field, Action check, Action reset)
        {
            try
            {
                check();
            }
            catch (FormatException e)
            {
                SaveGameManager.I.KeepAside(field, $"holds what the game cannot use ({e.Message})");
                reset();
                anyReset = true;
            }
        }
    }

    private static int Within(int value, int least, int most) =>
        value >= least && value <= most ? value : throw new FormatException($"{value} is outside {least} to {most}.");

    private static List<int> Within(List<int> numbers, int least, int most, int longest)
    {
        if (numbers.Count > longest)
            throw new FormatException($"It has {numbers.Count} entries, more than {longest}.");
        foreach (var number in numbers)
            _ = Within(number, least, most);
        return numbers;
    }

    private static int LastLevel() => LevelFile.LastMainLevel(App.Content);

    private static int ItemCount() =>
        DataAssets.Load<SkinDatabase>(App.Content, "SkinDatabase").skinCataDatas.Sum(cata => cata.skinDatas.Count)
        + DataAssets.Load<DecoDatabase>(App.Content, "DecoDatabase").decoCataDatas.Sum(cata => cata.decoDatas.Count);

    /// <summary>A gift names an item that exists, with a weight the draw can add up.</summary>
    private static void Gift(RemoteGiftChanceData gift)
    {
        var (count, id) = gift.giftType == RemoteGiftType.Deco
            ? (DataAssets.Load<DecoDatabase>(App.Content, "DecoDatabase").Category(gift.decoType).decoDatas.Count, gift.decoId)
            : (DataAssets.Load<SkinDatabase>(App.Content, "SkinDatabase").Category(gift.character, gift.cata).skinDatas.Count, gift.skinId);
        _ = Within(id, 0, count - 1);
        if (gift.chance > MostGiftWeight)
            throw new FormatException($"A weight of {gift.chance.ToString(CultureInfo.InvariantCulture)} is more than {MostGiftWeight}.");
    }

    [return: NotNullIfNotNull(nameof(text))]
    private static string? ShortText(string? text) =>
        text?.Length > LongestText ? throw new FormatException($"It is longer than {LongestText} characters.") : text;

    private static HapticStyle Defined(HapticStyle style) =>
        Enum.IsDefined(style) ? style : throw new FormatException($"{(int)style} is no {nameof(HapticStyle)}.");
}
