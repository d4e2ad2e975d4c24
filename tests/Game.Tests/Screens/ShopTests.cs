/*
 * Plays the shop, where everything is paid for by watching videos. Watch scrolls to a row and sees
 * its video to the end, and Rows reads the visible rows in order, so tests can compare counters,
 * balances and the list itself. Several tests restart the game to see what was stored.
 */
namespace DoodleDuo.Tests;

public sealed class ShopTests
{
    [Fact]
    public void APackCountsCompletedVideosAcrossARestartAndThenStartsAgain()
    {
        using var game = Open();
        // The second video is closed early and must not count, so the row stays at 1/3.
        Watch(game, "Coins2").Tap("Coins2/Watch").CloseAd();
        Assert.Equal(("1/3", 0), (game.Text("Coins2/Watch"), game.Coins));

        // The one video from before the restart and these two make three: the pack pays 90 and its
        // counter returns to 0/3. The free row then adds 10.
        Watch(game.Restart().Tap("Home/Shop"), "Coins2", times: 2);
        Assert.Equal(("0/3", 90), (game.Text("Coins2/Watch"), game.Coins));
        Assert.Equal(100, Watch(game, "FreeCoins").Coins);
    }

    [Fact]
    public void TheNextVideoIsReadyAsSoonAsTheLastHasClosed()
    {
        using var game = Open();

        // Only a tenth of a second passes between closing one video and asking for the next, so a
        // reward missing from the total means that a video was not ready.
        for (var i = 0; i < 4; i++)
            game.Poke("FreeCoins/Watch").WaitFor("Ad").Pass(5.5).Poke("Ad/Close").Pass(0.1);

        Assert.Equal(4 * ShopFreeItem.Coins, game.Coins);
    }

    [Fact]
    public void ABundlePaysItsCoinsAndSkinsOnceAndIsGoneForGood()
    {
        using var game = Open();

        // The game restarts while the reward box is still open and unclaimed, so coins and skins
        // must have been stored before the box appeared.
        Watch(game, "BundlePrincess", times: 6).WaitFor("RewardBox").Restart().Tap("Home/Shop").Tap("Shop/More");

        Assert.Equal(150, game.Coins);
        Assert.True(game.Progress.CheckOwnSkin(CharType.Girl, CataType.Top, 11) && game.Progress.CheckOwnSkin(CharType.Girl, CataType.Head, 11));
        Assert.Equal("RemoveAds FreeCoins BundlePrince Coins1 Coins2 Coins3 Coins4 Coins5 Less", Rows(game));
    }

    [Fact]
    public void RemovingAdsHidesTheOfferUntilTheAllowanceIsUsedUp()
    {
        using var game = Open();
        Assert.Equal("2/3 ADS", Watch(game, "RemoveAds", times: 2).Text("Shop/RemoveAds/Watch"));

        // The third video grants five levels without ads. The offer disappears from shop and home,
        // and once the allowance is 0 it returns with its count at 0/3.
        Watch(game, "RemoveAds");
        Assert.Equal((5, false), (GameData.Ins.CountLevelRemoveAds, game.Shows("Shop/RemoveAds")));
        Assert.False(game.Back().Shows("Home/RemoveAds"));

        GameData.Ins.CountLevelRemoveAds = 0;
        Assert.Equal("0/3 ADS", game.Tap("Home/Shop").Text("Shop/RemoveAds/Watch"));
    }

    [Theory]
    [InlineData(false, "Coins2 More", "Coins2 Coins3 Coins4 Coins5 Less")]
    [InlineData(true, "Coins2 FreeTokens Tokens1 More", "Coins2 Coins3 Coins4 Coins5 FreeTokens Tokens1 Tokens2 Tokens3 Less")]
    public void ShowMoreAndTheEventDecideHowTheListEnds(bool isEventOpen, string shortEnd, string longEnd)
    {
        using var game = Open(isEventOpen);

        Assert.EndsWith(shortEnd, Rows(game));
        Assert.EndsWith(longEnd, Rows(game.ScrollTo("Shop/More").Tap("Shop/More")));
        Assert.EndsWith(shortEnd, Rows(game.ScrollTo("Shop/Less").Tap("Shop/Less")));
    }

    [Fact]
    public void TheEventDoublesCoinPacksAndSellsTokens()
    {
        using var game = Open(isEventOpen: true);
        // During the event two videos for the first pack pay 100 coins, the doubled amount that
        // the row announces.
        Assert.Equal(("100 coins", 100), (game.Text("Coins1/Amount"), Watch(game, "Coins1", times: 2).Coins));

        // The box is claimed before the next row is used. Tokens are counted apart from coins,
        // which stay at 100.
        Watch(game, "Tokens1", times: 2).WaitFor("RewardBox/Claim").Tap("RewardBox/Claim");
        Watch(game, "FreeTokens").WaitFor("RewardBox/Claim").Tap("RewardBox/Claim");

        Assert.Equal((170, 100), (game.Progress.numToken, game.Coins));
    }

    private static TestGame Open(bool isEventOpen = false) => TestGame.AtHome(new Setup { EventOpen = isEventOpen }).Tap("Home/Shop");

    /// <summary>
    /// Scrolls again in each round, as the list may have changed after a reward, and returns the
    /// game so that calls can be chained.
    /// </summary>
    private static TestGame Watch(TestGame game, string row, int times = 1)
    {
        for (var i = 0; i < times; i++)
            game.ScrollTo($"Shop/{row}").Tap($"Shop/{row}/Watch").WatchAd();
        return game;
    }

    /// <summary>
    /// Joins object names and not labels, so the order can be compared as one line of text.
    /// </summary>
    private static string Rows(TestGame game) =>
        string.Join(' ', game.Find("Shop/Content").Children.Where(row => row.IsShown).Select(row => row.Name));
}
