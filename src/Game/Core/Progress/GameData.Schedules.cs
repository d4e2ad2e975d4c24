using System.Diagnostics.CodeAnalysis;

namespace DoodleDuo;

// The settings that are lists of levels. Each arrives as a text such as "3;2;10"; one that holds anything but integers
// throws a FormatException and changes nothing.
public sealed partial class GameData
{
    /// <summary>The first level that an interstitial may follow where no schedule applies.</summary>
    public const int DefaultAdsLevel = 8;

    private const char ListSeparator = ';';

    /// <summary>The rating levels as text. Setting an empty one changes nothing.</summary>
    [AllowNull]
    public string rating_level
    {
        get => string.Join(ListSeparator, Data.RateLevels.Select(Integers.ToText));
        set
        {
            if (!string.IsNullOrEmpty(value))
                Change(ref Data.RateLevels, ParseList(value));
        }
    }

    public void SetLevelOrderConfig(string? dataString) => Change(ref Data.level_order_config, ParseList(dataString));

    public void SetAdsOrderConfig(string? dataString) => Change(ref Data.ads_order_config, ParseList(dataString));

    /// <summary>The number of the template that a main level plays.</summary>
    public int GetLevelMapping(int level) => level <= Data.level_order_config.Count ? Data.level_order_config[level - 1] : level;

    /// <summary>Whether an interstitial may follow a main level. The last pair of the schedule that has begun decides.</summary>
    public bool CanShowInterstitial(int level) =>
        Data.ads_order_config.Chunk(2).LastOrDefault(pair => pair[0] <= level) is [var start, > 0 and var interval]
            ? (level - start) % interval == 0
            : level >= DefaultAdsLevel;

    internal static List<int> ParseList(string? text) =>
        string.IsNullOrEmpty(text) ? [] : [.. text.Split(ListSeparator).Select(Integers.Parse)];
}
