/*
 * Covers the skin panel and the room panel, where items are bought, worn or placed, and the ways
 * that lead from their cells to the shop, a video, the challenges, the login and the event. Cases
 * tap cells by name and then look at the balance, the cell's marks and the picture on the home
 * screen. Where a kind of item is needed that the data lacks, its entry is changed after the game
 * has started. Many cases end by going back, to prove that the way home is intact.
 */
namespace DoodleDuo.Tests;

public sealed class CollectionPanelTests
{
    /// <summary>
    /// What Item1 of the room panel stands for when it opens on the curtains. It costs 35 coins.
    /// </summary>
    private static readonly Gift Curtain1 = new(DailyGiftType.Deco, DecoCataType.Curtain, 1);

    [Fact]
    public void ASkinBoughtWithTheLastCoinIsWornAndStaysOnAfterACrash()
    {
        // The 50 coins are exactly the price of the second head.
        using var game = TestGame.AtHome(new Setup { Coins = 50 }).Tap("Home/Skins").Tap("SkinPanel/Girl").Tap("SkinPanel/Head");
        Assert.True(game.Shows("Item1/Badge"));
        Assert.False(Wears(game, CharType.Girl, CataType.Head, 2));

        game.Tap("Item2");
        Assert.Equal(0, game.Coins);
        Assert.True(Wears(game, CharType.Girl, CataType.Head, 2));
        Assert.True(game.Shows("Item2/InUse"));
        // The badge marks what the balance can buy, so spending the last coin must also clear it
        // from the neighbouring cell.
        Assert.False(game.Shows("Item0/InUse") || game.Shows("Item2/Coin") || game.Shows("Item1/Badge"));

        // What is owned changes back and forth for nothing, and what is worn ignores the click.
        game.Tap("Item0").Tap("Item2").Tap("Item2");
        // One sound for the purchase and one for each of the two changes; the last tap hits what
        // is already worn and makes none.
        Assert.Equal(3, game.Sounds.Count(sound => sound == "sounds/skin"));
        // A crash skips the orderly exit, so the purchase must have been saved when it was made.
        game.Restart(crash: true);
        Assert.Equal(0, game.Coins);
        Assert.True(Wears(game, CharType.Girl, CataType.Head, 2));
    }

    [Fact]
    public void ADecorationWipesInUndisturbedAndStaysAfterACrash()
    {
        using var game = TestGame.AtHome(new Setup { Coins = 100 }).Tap("Home/Room").Tap("RoomPanel/Lamp").Tap("Item1").Pass(0.2);
        Picture incoming = game.Find("Home/Lamp").Get<Picture>(), outgoing = game.Find("Home/OldLamp").Get<Picture>();
        Assert.InRange(incoming.FillAmount, 0.3f, 0.6f);
        // The old and the new picture share one moving edge, so their fills add up to 1 throughout
        // the wipe.
        Assert.Equal(1, incoming.FillAmount + outgoing.FillAmount, 0.001f);
        var sparks = game.Find("Effects/Furniture");
        // The sparks must lie within the lamp that is being drawn in.
        Assert.True(sparks.Get<ParticleEmitter>().IsPlaying && incoming.Owner.Contains(sparks.CanvasCenter));

        // Taps another lamp and another tab in the middle of the wipe. Both must be ignored, so
        // after 0.6 seconds in all the first lamp is complete and the lamps are still selected.
        game.Tap("Item2").Tap("RoomPanel/Wall").Pass(0.4);
        Assert.Equal((1f, 0f, DecoCataType.Lamp), (incoming.FillAmount, outgoing.FillAmount, game.Screens.DecoPanel.curCata));

        game.Restart(crash: true);
        // Only one lamp was paid for, at 25 coins.
        Assert.Equal(75, game.Coins);
        Assert.Same(game.Progress.decoData.Find(DecoCataType.Lamp, 1).Show, game.Find("Home/Lamp").Get<Picture>().Sprite);
    }

    [Fact]
    public void ADecorationWithoutAPictureEmptiesItsLayerUntilAnotherIsChosen()
    {
        using var game = TestGame.AtHome(new Setup { Coins = 35 }).Tap("Home/Room");
        // Removes the picture from the loaded data before the purchase; the 35 coins are just
        // enough for it.
        game.Progress.decoData.Find(DecoCataType.Curtain, 1).Show = null;
        Assert.False(game.Tap("Item1").Pass(0.6).Shows("Home/Curtain"));
        Assert.Equal(1, game.Tap("Item0").Pass(0.6).Find("Home/Curtain").Get<Picture>().FillAmount);
        // The layer used for the wipe must not linger once the curtain is back.
        Assert.False(game.Shows("Home/OldCurtain"));
    }

    [Fact]
    public void OneCoinShortBuysNothingUntilThePopupsVideoMakesUpForIt()
    {
        // One coin short of the price of 35.
        using var game = TestGame.AtHome(new Setup { Coins = 34 }).Tap("Home/Room").Tap("Item1");
        Assert.True(game.Shows("NotEnoughCoin"));
        game.Back();
        Assert.Equal((34, false, true), (game.Coins, game.Progress.Owns(Curtain1), game.Shows("RoomPanel")));

        Assert.False(game.Shows("Item1/Badge"));
        // The video adds 10 coins, which makes 44. The badge then shows that the item can be
        // bought, and that the video did not buy it.
        game.Pass(4).Tap("Item1").Tap("NotEnoughCoin/Video").WatchAd();
        Assert.True(game.Shows("Item1/Badge"));
    }

    [Fact]
    public void TheCoupleTakeNoClicksWhileTheyAreFadedAway()
    {
        using var game = TestGame.AtHome();
        // Taken while the boy is visible, to click the same spot later when he has faded.
        var boy = game.Find("Home/BoyTop").CanvasCenter;
        game.Tap("Home/Room").PokeAt(boy).Settle();
        Assert.Equal(["RoomPanel"], OpenPanels(game));
        // The click goes through to the couch behind him and selects its category.
        Assert.Equal(DecoCataType.Couch, game.Screens.DecoPanel.curCata);

        game.Back().PokeAt(boy).Settle();
        Assert.Equal(["SkinPanel"], OpenPanels(game));
    }

    [Theory]
    [InlineData("Home/Skins", "Item7")]
    [InlineData("Home/Room", "Item4")]
    public void AVideoItemNeedsTheWholeVideo(string entry, string cell)
    {
        using var game = TestGame.AtHome(new Setup { Coins = 500 }).Pass(4).Tap(entry);
        // Closing the ad after one second must earn nothing, even after waiting; the video mark
        // stays on the cell.
        game.Tap(cell).Pass(1).CloseAd().Pass(5);
        Assert.True(game.Shows($"{cell}/Video"));
        game.Tap(cell).WatchAd().WaitFor($"{cell}/InUse");
        Assert.Equal((500, false), (game.Coins, game.Shows($"{cell}/Video")));
    }

    [Theory]
    [InlineData("Skins", "SkinPanel")]
    [InlineData("Room", "RoomPanel")]
    public void TheShopReturnsToThePanelItWasOpenedFromWithFreshPrices(string entry, string panel)
    {
        using var game = TestGame.AtHome().Tap($"Home/{entry}");
        // Both panels' data are changed so that either row of the theory finds a shop item in its
        // second cell.
        game.Progress.skinData.Find(CharType.Boy, CataType.Top, 2).IsToShop = true;
        game.Progress.decoData.Find(DecoCataType.Curtain, 2).IsToShop = true;

        game.Tap("Item2");
        Assert.True(game.Screens.ShopPanel.Owner.IsShown);
        Assert.Empty(OpenPanels(game));
        // Coins arrive while the shop hides the panel, so its badges must be refreshed on return.
        game.Progress.GetCoin(40);

        // The counter opens the shop anew, which must not lose the way back.
        game.Tap("Coins").Back();
        Assert.Equal([panel], OpenPanels(game));
        Assert.True(game.Shows($"{panel}/Item1/Badge"));

        game.Tap("Coins").Back();
        Assert.Equal([panel], OpenPanels(game));
        // A level can still be started from home, so no panel or shop was left in the way.
        Assert.Equal(1, game.Back().Play().Level);
    }

    [Theory]
    [InlineData("Skins")]
    [InlineData("Room")]
    public void AChallengeItemClosesItsPanelAndOpensTheList(string entry)
    {
        using var game = TestGame.AtHome().Tap($"Home/{entry}");
        // Turns the first item of either panel into one that is won in a challenge.
        game.Progress.skinData.Find(CharType.Boy, CataType.Top, 1).priceType = PriceType.Challenge;
        game.Progress.decoData.Find(DecoCataType.Curtain, 1).priceType = PriceType.Challenge;

        Assert.True(game.Tap("Item1").Shows("ChallengeList"));
        Assert.Empty(OpenPanels(game));
        Assert.Equal(1, game.Back().Play().Level);
    }

    [Fact]
    public void TheSocialGiftLeadsToTheLoginAndRetiresHomesButton()
    {
        using var game = TestGame.AtHome().Tap("Home/GirlTop").ScrollTo("Item10").Tap("Item10");
        // Home's own login button is still there until the gift has been received.
        Assert.True(game.Shows("SocialLogin") && game.Shows("Home/Social"));
        game.Tap("SocialLogin/Login").WaitFor("Continue").Tap("Continue").WaitFor("RewardBox/Claim").Pass(2).Tap("RewardBox/Claim");
        game.WaitUntil(() => !game.Shows("Home/Social"));
        // Read after a restart, so the gift and the missing button both come from the saved data.
        Assert.True(game.Restart().Progress.CheckOwnSkin(CharType.Girl, CataType.Top, 10));
        Assert.False(game.Shows("Home/Social"));
    }

    [Theory]
    [InlineData("Skins", "SkinPanel", "Item12")]
    [InlineData("Room", "RoomPanel", "Item6")]
    public void AnEventItemLeadsToTheEventAndBack(string entry, string panel, string cell)
    {
        using var game = TestGame.AtHome(new Setup { EventOpen = true }).Tap($"Home/{entry}").ScrollTo(cell).Tap(cell);
        // The first visit to the event opens its help, which the back key closes. The event's back
        // button then returns to the collection panel, and that panel's own button leads home.
        game.WaitFor("EventHelp").Settle().Back().Tap("Event/Back").Tap($"{panel}/Back");
        Assert.Empty(OpenPanels(game));
        Assert.True(game.Shows("Home/Play"));
    }

    [Fact]
    public void TheGridIsInShopOrderAndOutOfSeasonHasOnlyTheEventItemsOwned()
    {
        using var game = TestGame.AtHome();
        // Wall 6 is an event item, owned here although no event runs.
        game.Progress.Grant(new Gift(DailyGiftType.Deco, DecoCataType.Wall, 6));
        // Item 4 comes before 3, so the order is the shop's and not that of the ids. Curtain 6 is
        // left out, as it is neither owned nor in season.
        Assert.Equal([0, 1, 2, 4, 3, 5], Cells(game.Tap("Home/Room")));
        Assert.Contains(6, Cells(game.Tap("RoomPanel/Wall")));
    }

    [Fact]
    public void SparklesStayWithTheirCellsWhileTheOtherPanelShows()
    {
        // Goes over to the skins and back, which hides the room's cells and shows them again.
        using var game = TestGame.AtHome().Tap("Home/Room").Tap("RoomPanel/Skins").Tap("SkinPanel/Room");
        Assert.True(game.Find("RoomPanel/Item5/Sparkle").Get<ParticleEmitter>().IsPlaying);
        Assert.False(game.Shows("RoomPanel/Item1/Sparkle"));
    }

    private static IEnumerable<string> OpenPanels(TestGame game) => new[] { "SkinPanel", "RoomPanel" }.Where(game.Shows);

    /// <summary>
    /// Ids in the order of the children; hidden cells are left out.
    /// </summary>
    private static IEnumerable<int> Cells(TestGame game) => game.Screens.DecoPanel.scrollContent.Children
        .Where(cell => cell.IsShown).Select(cell => cell.Get<SkinItemButtonController>().id);

    /// <summary>
    /// Looks at the skeleton on the home screen and not at the saved choice. An empty slot counts
    /// as an empty name, so parts that clear a slot can match too.
    /// </summary>
    private static bool Wears(TestGame game, CharType character, CataType cata, int id) =>
        game.Progress.skinData.Find(character, cata, id).skinEquipDatas.All(
            part => (game.Screens.HomePanel.HomeAnim.Skeleton.GetAttachment(part.slotName) ?? "") == part.attachmentName);
}
