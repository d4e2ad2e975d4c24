/*
 * Covers the offers around coins and ads: removing ads by watching videos, topping up a purse that
 * is too short for a hint, and the balance counter. The cases watch videos through the helpers of
 * RewardSteps and read the result from the labels, the saved data or the events the host recorded.
 */
namespace DoodleDuo.Tests;

public sealed class OfferPopupTests
{
    [Fact]
    public void Videos_toward_removing_ads_are_counted_across_a_restart()
    {
        using var game = TestGame.AtHome().Tap("Home/RemoveAds").WatchVideo("RemoveAds/Watch");
        game.Restart().Tap("Home/RemoveAds");
        Assert.Equal("1/3 ADS", game.Text("RemoveAds/Count"));

        // With the one before the restart these make three, which completes the offer and closes
        // it.
        game.WatchVideo("RemoveAds/Watch").WatchVideo("RemoveAds/Watch");
        Assert.False(game.Shows("RemoveAds"));
        // Single also fails if the purchase is reported twice.
        Assert.Equal(
            "TrackingIAP type='remove_ads' purchase_time=1 location='remove_ads_popup'",
            game.Host.Events().Single(sent => sent.Name == "TrackingIAP").ToString());
        game.Restart();
        Assert.Equal((5, 0), (GameData.Ins.CountLevelRemoveAds, GameData.Ins.GetIapUnlockInfo("RemoveAds")!.AdsCount));
    }

    [Fact]
    public void A_video_tops_up_a_short_purse_and_drawing_goes_on()
    {
        using var game = TestGame.AtLevel(6, new Setup { Coins = 19 }).Tap("Hint").WatchVideo("NotEnoughCoin/Video");
        // The video adds 10 to the 19 coins, and nothing has been spent on the hint.
        Assert.Equal(29, game.Coins);
        Assert.True(game.Solve().Shows("Win"));
    }

    [Fact]
    public void The_balance_counts_to_each_new_value_from_the_number_on_show()
    {
        using var game = TestGame.AtHome(new Setup { Coins = 100 });
        game.Progress.GetCoin(100);
        // Halfway from 100 to 200 the label should read about 150.
        Assert.InRange(Shown(after: 0.5), 145, 155);

        game.Progress.GetCoin(-200);
        // Counts down from the 150 on show, so half a second later it is near 75. Starting from
        // the true balance of 200 would give about 100, outside the range.
        Assert.InRange(Shown(after: 0.5), 68, 82);
        Assert.Equal(0, Shown(after: 0.6));

        // Each call moves the game's time on, so the waits add up: the last reading comes 1.1
        // seconds after the coins were taken.
        int Shown(double after) => int.Parse(game.Pass(after).Text("Coins/Balance"));
    }
}
