/*
 * Tests the seven-day gift ladder and the event's own ladder by moving the game's calendar and
 * reading what was paid. Most tests begin with Due, which opens the popup on a day when a gift is
 * waiting; the first uses the greeting at Home instead. Coins show what was paid, and
 * curNumDailyGift how many days have been claimed, so that a gift paid twice or a day skipped
 * shows up.
 */
namespace DoodleDuo.Tests;

public sealed class DailyGiftTests
{
    [Fact]
    public void Nine_days_of_logins_pay_the_seven_days_once_each()
    {
        using var game = TestGame.AtHome(new Setup { Greetings = true });
        var paid = new List<int>();
        for (var day = 1; day <= 9; day++)
        {
            var before = game.Coins;
            // Claimed twice in a row, to show that a hasty second press pays nothing more. On days
            // 8 and 9 there is no button, and the difference stays 0.
            if (game.Shows("DailyGift/Claim"))
                game.Poke("DailyGift/Claim").Tap("DailyGift/Claim");
            paid.Add(game.Coins - before);
            // A restart on the same day must not offer the gift again.
            Assert.False(game.Restart().Shows("DailyGift/Claim"));
            game.PassDays(1).Restart();
        }

        Assert.Equal([20, 30, 30, 50, 60, 80, 100, 0, 0], paid);
        Assert.True(game.Progress.CheckOwnDeco(DecoCataType.Lamp, 3));
        Assert.True(game.Progress.CheckOwnSkin(CharType.Girl, CataType.Head, 6));
        game.Tap("RemoveAds/Close").Tap("Home/DailyGift");
        Assert.All(game.Screens.DailyGiftPopup.listBox, box => Assert.True(box.pastDay.Owner.IsShown));
    }

    [Fact]
    public void A_clock_set_back_pays_nothing_until_the_last_claims_day_has_passed()
    {
        // Counting from the setup's day as 0, Due stands at day 1 and this goes back to day -2.
        // Two days on is day 0, still too early; one more is day 1, and the 20 coins are paid.
        using var game = Due().PassDays(-3).Tap("DailyGift/Claim");
        Assert.Equal(0, game.Coins);
        Assert.False(game.PassDays(2).Tap("Home/DailyGift").Shows("DailyGift/Claim"));
        Assert.Equal(20, game.Back().PassDays(1).Tap("Home/DailyGift").Tap("DailyGift/Claim").Coins);
    }

    [Fact]
    public void A_video_doubles_the_coins_and_without_one_the_gift_waits()
    {
        // With two days claimed, the third is due: 30 coins, doubled to 60, and a lamp.
        using var game = Due(claimedDays: 2).Offline().Tap("DailyGift/Double").Tap("NoVideo/Ok");
        Assert.Equal("60", game.Text("DailyGift/Doubled"));
        game.Host.Network = NetworkKind.Local;
        game.WatchVideo("DailyGift/Double");
        Assert.Equal((60, true, 3), (game.Coins, game.Progress.CheckOwnDeco(DecoCataType.Lamp, 3), game.Screens.curNumDailyGift));
    }

    /// <summary>
    /// The last number is the sum after both the player's act and the late reward: a plain claim
    /// keeps its 20 or 100, while closing without a claim leaves the video to pay 20 twice.
    /// </summary>
    [Theory]
    [InlineData(0, "DailyGift/Claim", 20)]
    [InlineData(6, "DailyGift/Claim", 100)]
    [InlineData(0, "DailyGift/Close", 40)]
    public void A_late_video_reward_never_makes_a_second_claim(int claimedDays, string meanwhile, int coins)
    {
        using var game = Due(claimedDays).RewardLate("DailyGift/Double", meanwhile);
        Assert.Equal((coins, claimedDays + 1), (game.Coins, game.Screens.curNumDailyGift));
        Assert.Empty(game.Screens.popups);
    }

    [Fact]
    public void During_the_event_its_ladder_comes_first_and_leads_on_to_the_daily_one()
    {
        using var game = Due(isEvent: true).Tap("DailyGift/DailyTab");
        Assert.Equal("40", game.Text("DailyGift/Daily/Doubled"));
        game.Tap("DailyGift/EventTab").WatchVideo("DailyGift/Event/Double").Tap("DailyGift/EventTab");
        Assert.False(game.Shows("DailyGift/Claim"));

        // The two ladders pay in different kinds, tokens for the event and coins for the day. With
        // both claimed, the box closes without a tap.
        game.Tap("DailyGift/DailyTab").Tap("DailyGift/Daily/Claim").Pass(3);
        Assert.Equal((40, 20, false), (game.Progress.numToken, game.Coins, game.Shows("DailyGift/Box")));
    }

    /// <summary>
    /// The day passed is what makes a gift due; claimedDays then picks the step of the ladder, 0
    /// being the first.
    /// </summary>
    private static TestGame Due(int claimedDays = 0, bool isEvent = false) => TestGame
        .AtHome(new Setup { EventOpen = isEvent, Store = prefs => prefs.SetInt("DailyGiftNum", claimedDays) })
        .PassDays(1).Tap("Home/DailyGift");
}
