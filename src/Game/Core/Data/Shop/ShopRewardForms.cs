/*
 * Interprets a shop pack's rewards by their names and positions through stateless extension
 * methods.
 */
using System.Globalization;

namespace DoodleDuo;

/// <summary>Reads what the names of a pack's rewards stand for.</summary>
public static class ShopRewardForms
{
    /// <summary>
    /// Entry 0 of a bundle is its flag, so coins sit at 1 and skins start at 2.
    /// </summary>
    private const int BundleCoinsEntry = 1;

    public static bool IsTokens(this ShopReward reward) => reward.Name == "token" || reward.HasOwnTokenIcon();

    public static bool HasOwnTokenIcon(this ShopReward reward) => reward.Name == "token1";

    public static int BundleCoins(this ShopPackInfo bundle) => bundle.Rewards[BundleCoinsEntry].Amount;

    /// <summary>
    /// Evaluated lazily, so a malformed name throws only on enumeration, and each pass builds new
    /// objects.
    /// </summary>
    public static IEnumerable<GiftSkinChanceData> BundleSkins(this ShopPackInfo bundle) =>
        bundle.Rewards.Skip(BundleCoinsEntry + 1).Select(reward => reward.Name.Split(',')).Select(parts => new GiftSkinChanceData
        {
            character = Enum.Parse<CharType>(parts[0]),
            cata = Enum.Parse<CataType>(parts[1]),
            skinId = int.Parse(parts[2], CultureInfo.InvariantCulture),
            chance = 1,
        });
}
