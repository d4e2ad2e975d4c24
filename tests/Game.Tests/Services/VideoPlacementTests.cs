/*
 * Plays through the screens to each rewarded video offer and checks the names it reports to
 * analytics. A case gives a path of taps and three expected words: the location in the request,
 * the location in the impression, and the type in the impression. Reported walks the path and
 * builds those words from the logged events.
 */
namespace DoodleDuo.Tests;

/// <summary>Dashboards tell the offers apart by these names, which no screen shows.</summary>
public sealed class VideoPlacementTests
{
    private const double DrawsCoins = 0.6;

    /// <summary>
    /// For example, the Coins1 offer asks as "shop_coin", is shown in "shop" and pays "coin". The
    /// level is part of the case, since it is the one the game starts from.
    /// </summary>
    [Theory]
    [InlineData(6, "Home/Play Hint NotEnoughCoin/Video", "not_enough_coin_popup not_enough_coin_popup coin")]
    [InlineData(1, "Home/RemoveAds RemoveAds/Watch", "remove_ads remove_ads_popup remove_ads")]
    [InlineData(1, "Home/Skins Item7", "spin_panel spin_panel char")]
    [InlineData(1, "Home/Room Item4", "spin_panel spin_panel char")]
    [InlineData(8, "Home/Play solve Win/X4", "x4 x4 coin")]
    [InlineData(5, "Home/Play solve GiftBox/Claim", "gift_panel gift_panel coin")]
    [InlineData(10, "Home/Play solve GiftBox/Skip RewardBox/Video", "pack_complete pack_complete coin")]
    [InlineData(1, "Home/Shop Coins1/Watch", "shop_coin shop coin")]
    [InlineData(1, "Home/Shop BundlePrince/Watch", "shop_coin shop coin")]
    [InlineData(1, "Home/Shop FreeCoins/Watch", "free_coin show coin")]
    [InlineData(1, "Home/Shop Shop/RemoveAds/Watch", "shop_remove_ads shop remove_ads")]
    [InlineData(21, "Home/Spin Wheel/Video/Spin", "spin_popup spin_popup vip_spin")]
    public void An_offer_reports_what_it_asked_for_where_it_was_shown_and_what_it_pays(int level, string taps, string reported)
    {
        // Marks today's free spin as used, so that the wheel in the last case offers the video.
        using var game = TestGame.AtHome(new Setup { Level = level, Store = _ => StoredDate.WriteToday("LastFreeSpin") });
        Assert.Equal(reported, Reported(game.Drawing(DrawsCoins), taps));
    }

    [Theory]
    [InlineData("Home/DailyGift DailyGift/DailyTab DailyGift/Daily/Double", "DailyGift daily_gift_popup x2daily_gift")]
    [InlineData("Home/DailyGift DailyGift/EventTab DailyGift/Event/Double", "DailyGift event_reward_popup x2event_reward")]
    [InlineData("Home/Event GetPass EventPass/Video", "BundleChristmasStory BundleChristmasStory_popup BundleChristmasStory")]
    public void So_do_the_gift_ladders_and_the_event_pass(string taps, string reported)
    {
        using var game = TestGame.AtHome(Festival.With(0));
        Assert.Equal(reported, Reported(game.PassDays(1), taps));
    }

    private static string Reported(TestGame game, string taps)
    {
        // Paths are split at spaces, so an object name cannot contain one. The word "solve" plays
        // the level; anything else is waited for and then tapped.
        foreach (var tap in taps.Split(' '))
            _ = tap == "solve" ? game.Solve() : game.Pass(2).WaitFor(tap).Tap(tap);
        // Single fails on no event as well as on two, so a path must lead to exactly one offer.
        var request = game.Host.Events().Single(sent => sent.Name == "ADS_REWARD_REQUEST");
        var impression = game.Host.Events().Single(sent => sent.Name == "ADS_REWARD_IMPRESSION");
        return $"{request["location"]} {impression["location"]} {impression["type"]}";
    }
}
