/*
 * Plays the event panel through a headless game: tokens earned in levels unlock tiers, and each
 * tier has a free prize and a pass prize. Cases start from Festival, which stores a token count
 * and opens the panel, or from a level or collection panel when the way in or out matters. Prizes
 * are tapped as a player would, then the game is restarted to see what was saved. Tier 1 is
 * reached at 10 tokens, tier 2 at 20 and tier 3 at 35, and most starting counts here sit on or
 * just under those steps.
 */
namespace DoodleDuo.Tests;

public class EventPanelTests
{
    /// <summary>
    /// The free prize of tier 3, so 35 tokens are enough to claim it.
    /// </summary>
    private static readonly Gift WinterCarpet = new(DailyGiftType.Deco, DecoCataType.Carpet, 6);

    [Fact]
    public void From_the_first_token_to_the_last_tier_every_prize_is_paid_once()
    {
        // Each win pays 5 tokens and 5 coins when the video offer is declined, so this gives 10 of
        // both. The 10 coins return in the final sum.
        using var game = TestGame.AtLevel(3, Festival.With(0)).Solve().Tap("Win/NoThanks").Solve().Tap("Win/NoThanks");
        game.OpenEvent("EventBox");
        // Ten tokens just reach tier 1, so the bar starts again at 0 of the 10 that lead to tier
        // 2.
        Assert.Equal(("0/10", "2"), (game.Text("Event/Progress"), game.Text("Progress/Next")));
        Assert.True(game.Shows("Tier1/Free/Claim") && game.Shows("Tier1/Pass/Lock") && game.Shows("Tier2/Free/Lock"));

        // Closing this first ad early must not count: the loop below still finds 0/8.
        game.Tap("GetPass").Tap("EventPass/Video").CloseAd();
        // The count is read before each video, so it runs from 0/8 to 7/8, and the eighth video
        // closes the popup and unlocks the pass prizes.
        for (var videos = 0; videos < 8; videos++)
        {
            Assert.False(game.Progress.IsBuyEventVip);
            Assert.Equal($"{videos}/8 ADS", game.Text("EventPass/Videos"));
            game.Pass(2).Tap("EventPass/Video").WatchAd();
        }

        Assert.False(game.Shows("EventPass"));
        Assert.True(game.Shows("Tier1/Pass/Claim"));
        Assert.Equal("SHOP", game.Text("GetPass"));

        // These come on top of the 10 tokens already earned, so the total passes the top tier. The
        // bar must stand full at 160/160 and not run on.
        game.Progress.OnTokenGet(Festival.TopTierTokens);
        game.Restart().OpenEvent();
        Assert.Equal(("160/160", "30"), (game.Text("Event/Progress"), game.Text("Progress/Next")));
        var tiers = game.Progress.eventGiftData.giftData;
        // The first tap claims, Ok dismisses the prize, and the second tap on the same card must
        // bring up nothing.
        foreach (var card in tiers.SelectMany(tier => new[] { $"Tier{tier.index}/Free", $"Tier{tier.index}/Pass" }))
            Assert.False(game.ScrollTo(card).Tap(card).Tap("Prize/Ok").Tap(card).Shows("Prize"));

        game.Pass(2).Tap("Event/Back");
        // With all prizes claimed the event has nothing left to offer, and its button leaves the
        // home screen.
        Assert.False(game.Shows("Home/Event"));
        // The expected payout is summed from the tier data, so changed prizes need no change here.
        // Key true holds the coin gifts, key false the items that are owned.
        var gifts = tiers.SelectMany(tier => tier.freeGiftInfo.Concat(tier.vipGiftInfo))
            .ToLookup(gift => gift.type == DailyGiftType.Coin);
        // Read after a restart, so the coins must have been saved and not paid again on loading.
        // The 10 are from the two wins.
        Assert.Equal(10 + gifts[true].Sum(gift => gift.num), game.Restart().Coins);
        Assert.All(gifts[false], gift => Assert.True(game.Progress.Owns(gift)));
        // Prizes are put to use as well as owned.
        Assert.Equal((12, 6), (game.Progress.GirlTopSkinId, game.Progress.GetCurUseDeco(DecoCataType.Couch)));
    }

    [Fact]
    public void Quitting_pays_the_coins_in_flight_and_the_prize_on_show_once()
    {
        using var game = Festival.AtPanel(35).Tap("Tier2/Free").Tap("Prize/Ok").Tap("Tier3/Free");
        // The 10 coins of tier 2 are still flying and the carpet is only on show, so neither has
        // been credited yet.
        Assert.Equal((0, false), (game.Coins, game.Progress.Owns(WinterCarpet)));

        // The first restart pays what was pending, and the second would reveal a pending entry
        // that was not cleared.
        game.Restart().Restart();
        Assert.Equal((10, true), (game.Coins, game.Progress.Owns(WinterCarpet)));
        Assert.Equal(6, game.Progress.GetCurUseDeco(DecoCataType.Carpet));
        Assert.True(game.OpenEvent().Shows("Tier3/Free/Tick"));
    }

    [Fact]
    public void A_prize_of_several_gifts_takes_a_tap_for_each_and_leaving_hands_out_the_rest()
    {
        using var game = Festival.AtPanel(10);
        var tiers = game.Progress.eventGiftData.giftData;
        // Makes the free prize of tier 1 three gifts long: its own 10 coins, the 25 coins of the
        // pass side and the carpet of tier 3.
        tiers[0].freeGiftInfo.AddRange([.. tiers[0].vipGiftInfo, .. tiers[2].freeGiftInfo]);

        Assert.Equal("10", game.Tap("Tier1/Free").Text("Prize/Amount"));
        Assert.Equal("25", game.Tap("Prize/Ok").Text("Prize/Amount"));
        // Leaves while the 25 coins are on show and the carpet has not been seen. Both must still
        // be paid, which makes 10 + 25 = 35 coins.
        game.Back().Pass(2);
        Assert.Equal((35, true), (game.Coins, game.Progress.Owns(WinterCarpet)));
        Assert.False(game.OpenEvent().Shows("Prize"));
    }

    [Theory]
    [InlineData("Tier2/Free", "TokenNotice")]
    [InlineData("Tier2/Pass", "TokenNotice")]
    [InlineData("Tier1/Pass", "PassNotice")]
    public void A_locked_prize_says_why_until_a_tap_a_wait_or_leaving(string card, string notice)
    {
        // With 19 tokens tier 1 is reached and tier 2 is one token short. Both cards of tier 2
        // therefore ask for tokens, while the pass card of tier 1 lacks only the pass.
        using var game = Festival.AtPanel(19);
        // The notice still stands after 2 seconds and is gone by 2.5.
        Assert.True(game.Tap(card).Pass(2).Shows(notice));
        Assert.False(game.Pass(0.5).Shows(notice));
        // Only 0.6 seconds pass in all, too few for the notice to time out, so it is the tap that
        // removes it.
        Assert.False(game.Tap(card).Pass(0.3).Tap(notice).Pass(0.3).Shows(notice));
        Assert.False(game.Tap(card).Back().OpenEvent().Shows(notice));
        Assert.Equal(0, game.Restart().Coins);
    }

    /// <summary>
    /// Offsets grow by 212 for each tier after the second: 20 tokens reach tier 2 and leave the
    /// track at 0, 35 reach tier 3 and give 212, and the top tier gives 28 * 212 = 5936. The banner
    /// names a big prize still ahead, and stays on tier 30 at the end.
    /// </summary>
    [Theory]
    [InlineData(20, 0, "Tier 5 reward")]
    [InlineData(35, 212, "Tier 5 reward")]
    [InlineData(270, 2120, "Tier 15 reward")]
    [InlineData(Festival.TopTierTokens, 5936, "Tier 30 reward")]
    public void It_opens_on_the_last_tier_reached_and_advertises_the_next_big_prize(int tokens, float scrolled, string banner)
    {
        using var game = Festival.AtPanel(tokens).Pass(1.5);
        Assert.Equal((scrolled, banner), (game.Find("Track/Content").Position.Y, game.Text("Event/Banner")));
    }

    [Theory]
    [InlineData(CharType.Girl, 12, "Tier30")]
    [InlineData(CharType.Boy, 12, "Tier12")]
    [InlineData(CharType.Boy, 3, "Tier2")]
    public void Opened_for_an_item_it_scrolls_to_the_tier_that_offers_it(CharType character, int head, string middleRow)
    {
        using var game = TestGame.AtHome(Festival.With(100));
        game.Screens.OnSkinEventButtonClick(new Gift(DailyGiftType.Skin, character, CataType.Head, head));
        // This way in does not pass through OpenEvent, which waits for the scrolling, so the wait
        // is made here.
        game.Pass(2);
        // Compares places on the canvas: the row must lie across the centre of the visible track,
        // whatever the scroll offset is.
        Assert.True(game.Find(middleRow).Contains(game.Find("Track").CanvasCenter));
        Assert.True(game.Tap("Event/Help").Shows("EventHelp"));
    }

    [Fact]
    public void The_countdown_turns_to_hours_on_the_last_day_and_the_decorations_come_down_after_it()
    {
        using var game = Festival.AtPanel(0);
        // Leaves 2 days and 3 hours 30 minutes. The minutes are dropped while days are shown.
        game.Host.Calendar.Now = new DateTimeOffset(2021, 1, 3, 20, 30, 0, TimeSpan.Zero);
        Assert.Equal("Ends in 2d 3h", game.Step().Text("Event/Countdown"));
        // Two days later 3h 30min remain. The clock runs on while the game steps, so 29 is
        // accepted too.
        Assert.Matches("^Ends in 3h (29|30)min$", game.PassDays(2).Step().Text("Event/Countdown"));
        Assert.True(game.Restart().Shows("WinterDecor/Tree"));

        // One more day is longer than the 3.5 hours left, so the event has ended by this start.
        game.PassDays(1).Restart();
        Assert.False(game.Shows("WinterDecor/Tree") || game.Shows("Home/Event"));
    }

    [Theory]
    [InlineData("Home/Levels")]
    [InlineData("Home/Skins")]
    [InlineData("Home/Room")]
    [InlineData("Home/Shop")]
    public void The_first_way_home_leads_through_the_panel_and_its_help_once(string screen)
    {
        // Writes IsFirstEventShow, a different key from the IsFirstShowEvent that Festival.With
        // sets. Here both the detour and the help are expected.
        using var game = TestGame.AtHome(new Setup { EventOpen = true, Store = prefs => prefs.SetInt("IsFirstEventShow", 0) });
        // Back from the screen lands on the event panel, with its help on top, in place of home.
        game.Tap(screen).Back();
        Assert.True(game.Shows("Event/Track") && game.Shows("EventHelp"));
        Assert.True(game.Tap("EventHelp/Ok").Tap("Event/Back").Shows("Home/Play"));

        // The detour must be remembered across a restart, and so must the help when the panel is
        // opened by hand.
        Assert.False(game.Restart().Tap(screen).Back().Shows("Event/Track"));
        Assert.False(game.OpenEvent().Shows("EventHelp"));
    }

    [Fact]
    public void A_prize_fetched_from_the_room_panel_returns_there_and_then_home()
    {
        using var game = TestGame.AtHome(Festival.With(35)).Tap("Home/Room");
        game.Screens.OnSkinEventButtonClick(WinterCarpet);
        game.Pass(1).Tap("Tier3/Free").Tap("Prize/Ok").Tap("Event/Back");
        // The event panel was opened over the room panel, so its back button returns there and not
        // home.
        Assert.True(game.Screens.DecoPanel.Owner.IsShown);
        // One more step back reaches home, where the claimed carpet already lies in the room.
        Assert.Equal("room/carpet-6.svg", game.Back().Find("Furnishings/Carpet").Get<Picture>().Sprite!.Name);
        Assert.True(game.Play().Shows("EventBox"));
    }

    [Fact]
    public void Back_retraces_the_way_from_a_level_through_the_panel_to_the_shop()
    {
        using var game = TestGame.AtLevel(3, Festival.With(10, hasPass: true)).OpenEvent("EventBox");
        // The level must not take drawing while the panel covers it.
        Assert.False(PlayerController.Ins.IsPlaying);
        // With the pass already held, this button leads to the shop.
        game.Tap("GetPass");
        Assert.True(game.Screens.ShopPanel.Owner.IsShown && !game.Shows("Event/Track"));

        // Solving only works if the level became playable again after the shop, the panel and the
        // prize were left in turn.
        game.Back().Tap("Tier1/Pass").Tap("Prize/Ok").Tap("Event/Back").Solve();
        game.OpenEvent("EventBox").Back();
        // Returning to the win screen must not set the solved level playing again.
        Assert.True(game.Shows("Win") && !PlayerController.Ins.IsPlaying);
    }
}
