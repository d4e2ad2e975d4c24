/*
 * Plays whole levels through TestGame and checks the level, coins, panels and events that each way
 * out of a level leads to. Each test builds its own game, usually at a chosen level, drives it by
 * chained taps, strokes and waits, and then reads the same game's state. The steps depend on their
 * order, since a wait often has to bring up the button that the next tap needs. Remote settings
 * are passed in as JSON where a test needs ads out of the way or another design.
 */
namespace DoodleDuo.Tests;

public sealed class LevelLoopTests
{
    private const string NoInterstitials = """{ "ads_order": "0;1000" }""";

    [Fact]
    public void Ten_levels_pay_five_each_across_a_restart_and_lead_to_thirteen()
    {
        using var game = TestGame.AtLevel(1, new Setup { RemoteConfig = NoInterstitials });
        for (var level = 1; level <= 10; level++)
        {
            Assert.Equal($"Level {level}", game.Text("Header/Level"));
            game.Solve();
            // Levels 5 and 10 open a gift box, which is skipped and so adds no coins. In between,
            // the bar gains a fifth per level: level 7 gives 7 % 5 * 20 = 40%.
            if (level % 5 == 0)
                game.Pass(2).Tap("GiftBox/Skip");
            else
                Assert.Equal($"{level % 5 * 20}%", game.Text("Win/GiftBar"));
            game.Pass(3).Tap(level == 10 ? "RewardBox/NoThanks" : "Win/NoThanks");
            Assert.Equal(5 * level, game.Coins);
            // The restart falls between two gifts, so the checks for level 7 (35 coins, bar at
            // 40%) fail if coins or gift progress are lost.
            if (level == 6)
                game.Restart().Play();
        }

        // Winning level 10 leads to 13, not 11, and the same jump shows in the stored top level.
        Assert.Equal((13, 13), (game.Level, game.Progress.curTopLevel));
        Assert.True(game.Shows("ChallengeIntro"));
        Assert.Equal("50", game.Pass(2).Text("Coins/Balance"));
    }

    [Fact]
    public void Leaving_a_first_clear_pays_it_and_a_replay_pays_nothing()
    {
        // Going back from the win panel without choosing a button still pays the 5 coins of a
        // first clear.
        using var game = TestGame.AtLevel(4).Solve().Tap("Play/Back");
        Assert.Equal(5, game.Coins);

        game.Tap("LevelSelect/Level4").Solve();
        Assert.Equal("Next", game.Text("Win/Next"));
        // A replay has nothing to pay, so the reward, the video offer and the gift bar are all
        // absent and the balance stays at 5.
        Assert.False(game.Shows("Win/Reward") || game.Shows("Win/X4") || game.Shows("Win/GiftBar"));
        game.Tap("Win/Next");
        Assert.Equal((5, 5), (game.Level, game.Coins));
    }

    [Fact]
    public void The_video_pays_twenty_only_when_seen_out_and_spares_the_interstitial()
    {
        using var game = TestGame.AtLevel(8).Solve();
        // An ad closed early pays nothing and leaves the player on level 8, where the same offer
        // can be taken again.
        game.Poke("Win/X4").Pass(1).CloseAd().Pass(3);
        Assert.Equal((8, 0), (game.Level, game.Coins));

        game.Poke("Win/X4").WatchAd().Pass(3);
        // The 20 coins replace the usual 5. The interstitial that would follow level 8, as the
        // next test shows, does not come after a watched video.
        Assert.Equal((9, 20, false), (game.Level, game.Coins, game.Shows("Ad")));
    }

    [Fact]
    public void The_scheduled_interstitial_follows_level_eight_and_play_goes_on_after_it()
    {
        using var game = TestGame.AtLevel(7).Solve().Tap("Win/NoThanks").Pass(3);
        Assert.False(game.Shows("Ad"));
        game.Solve().Tap("Win/NoThanks");
        Assert.True(game.Shows("LoadingPopup"));
        // The last solve is of level 9, so a top level of 10 shows that play resumed properly
        // after the ad.
        Assert.Equal(10, game.WatchAd().Solve().Progress.curTopLevel);
    }

    /// <summary>
    /// Both cases take the reward box's video for 20 coins. Solving adds the win's 5 to make 25,
    /// while skipping the level by video earns only the 20.
    /// </summary>
    [Theory]
    [InlineData(false, 20)]
    [InlineData(true, 25)]
    public void A_chapters_end_goes_home_when_it_is_listed_and_pays_the_win_only_after_a_win(bool wins, int coins)
    {
        var setup = new Setup { RemoteConfig = """{ "level_back_to_main_test": "30" }""" };
        using var game = TestGame.AtLevel(30, setup);
        _ = wins ? game.Solve() : game.Poke("Skip").WatchAd();
        game.Pass(2).Tap("GiftBox/Skip").Pass(3).Poke("RewardBox/Video").WatchAd();
        Assert.True(game.Shows("Home") && !game.Shows("Canvas/Play/Header"));
        // The chapter ends at level 30 and the next level to play is 33, a jump like the one from
        // 10 to 13.
        Assert.Equal((33, coins), (game.Progress.curTopLevel, game.Coins));
    }

    [Fact]
    public void The_old_design_swaps_its_buttons_with_each_gift_and_the_new_one_holds_its_refusal_back()
    {
        using (var old = TestGame.AtLevel(6).Solve())
            Assert.True(old.Find("Win/X4").CanvasCenter.X > old.Find("Win/NoThanks").CanvasCenter.X);

        var offers = 0;
        // Whether the video is offered depends on the seed, so twenty seeds are tried and the
        // offers counted.
        for (var seed = 0; seed < 20; seed++)
        {
            using var game = TestGame.AtLevel(6, new Setup { Seed = seed, RemoteConfig = """{ "new_win_popup": true }""" }).Solve();
            var isOffered = game.Shows("Win/X4");
            offers += isOffered ? 1 : 0;
            // Straight after the win the refusal is hidden in both cases. Next shows at once only
            // when there is no offer to refuse.
            Assert.Equal((!isOffered, false), (game.Shows("Win/Next"), game.Shows("Win/NoThanks")));
            // The two seconds give the refusal time to appear. Either button pays the plain 5
            // coins.
            Assert.Equal(5, game.Pass(2).Tap(isOffered ? "Win/NoThanks" : "Win/Next").Coins);
        }

        // At least one seed must make the offer and at least eight must not, so a design that
        // offers it every time or not at all fails.
        Assert.InRange(offers, 1, 12);
    }

    [Fact]
    public void Nothing_can_leave_between_the_winning_stroke_and_the_panel_or_start_during_the_exit()
    {
        using var game = TestGame.AtLevel(3);
        // Back is pressed after the winning stroke but before the panel is up, and the panel must
        // come all the same.
        game.Draw(game.Hint).Back();
        Assert.True(game.Shows("Win/NoThanks"));

        // The second poke lands 0.4 seconds into the exit. If it started level 1, curLevel would
        // not be null at the end.
        game.Poke("Play/Back").Pass(0.4).Poke("LevelSelect/Level1").Settle().Pass(1);
        Assert.True(game.Shows("LevelSelect"));
        Assert.Null(GameManager.Ins.curLevel);
    }

    /// <summary>
    /// Skipping leads to the level after the given one, so the offer is expected on reaching 14 and
    /// 18 but not 16.
    /// </summary>
    [Theory]
    [InlineData(13, true)]
    [InlineData(15, false)]
    [InlineData(17, true)]
    public void Removing_ads_is_offered_at_every_fourth_level_and_drawing_goes_on_after_it(int levelBefore, bool isOffered)
    {
        // With the top level at 40, the levels under test are replays, and skipping one must leave
        // the top level alone.
        using var game = TestGame.AtLevel(40, new Setup { RemoteConfig = NoInterstitials });
        GameManager.Ins.OnSelectLevel(levelBefore, GameManager.NoChallenge);
        game.Pass(0.5).Poke("Skip").WatchAd();
        Assert.Equal((levelBefore + 1, 40), (game.Level, game.Progress.curTopLevel));
        // The popup and drawing exclude each other: while the offer is up, IsPlaying has to be
        // false.
        Assert.Equal((isOffered, !isOffered), (game.Shows("Popups/RemoveAds"), PlayerController.Ins.IsPlaying));
        if (isOffered)
            Assert.True(game.Back().Solve().Shows("Win/Next"));
    }

    [Fact]
    public void The_shop_returns_to_the_level_and_lets_it_be_drawn_on_only_until_it_is_won()
    {
        using var game = TestGame.AtLevel(3).Tap("Canvas/Coins");
        Assert.False(game.Shows("Canvas/Play/Header"));

        // Solving after the first visit proves that drawing was allowed again. After the second
        // visit the level is already won, so it must stay closed to strokes.
        game.Back().Solve().Tap("Canvas/Coins").Back();
        Assert.False(PlayerController.Ins.IsPlaying);
        // The tuple is evaluated from left to right, so Coins is read after the tap has paid the
        // win.
        Assert.Equal((4, 5), (game.Tap("Win/NoThanks").Level, game.Coins));
    }

    [Fact]
    public void Leaving_a_challenge_level_leads_home_to_the_list_and_then_to_a_gift_that_is_due()
    {
        using var game = TestGame.AtHome(new Setup { Level = 14 });
        game.Screens.OnChallengeLevelSelect(1, 0);
        // A day passes inside the challenge, which makes a daily gift due. It has to wait until
        // the list is closed.
        game.Settle().PassDays(1).Back();
        Assert.True(game.Shows("Home") && game.Shows("ChallengeList") && !game.Shows("Popups/DailyGift"));
        Assert.True(game.Back().Shows("Popups/DailyGift"));
    }

    [Fact]
    public void Past_the_last_level_comes_the_popup_then_home_and_play_starts_over()
    {
        using var game = TestGame.AtLevel(100, new Setup { RemoteConfig = NoInterstitials }).Solve();
        game.Pass(2).Tap("GiftBox/Skip").Pass(3).Tap("RewardBox/NoThanks").Tap("ComingSoon/Close").Pass(1);
        // Closing one popup may uncover or bring up another, so Back is repeated until the stack
        // is empty.
        while (game.Screens.popups.Count > 0)
            game.Back();
        Assert.Equal(1, game.Play().Level);
    }

    [Fact]
    public void A_played_sequence_reports_its_events_in_order()
    {
        // Twenty coins pay for exactly one hint. The poke at the hint's start is a stroke of its
        // own, so stage 3 reports draw=2, of which one came after the hint.
        using var game = TestGame.AtLevel(3, new Setup { Coins = 20 });
        game.PokeAt(game.Hint[0]).Tap("Hint").Pass(2).Solve().Tap("Win/NoThanks");
        game.Poke("Skip").WatchAd().Tap("Pause").Tap("Settings/Quit");
        // Events before the first PLAY belong to the start of the game, and download events are
        // left out of the comparison.
        var events = game.Host.Events().SkipWhile(logged => logged.Name != "PLAY")
            .Where(logged => !logged.Name.EndsWith("_DOWNLOAD"));
        string[] expected =
        [
            "PLAY stage=3",
            "END stage=3 playing_time=2.0 draw=2 time=2 hint='True' draw_hint=1 skip='False'"
                + " draw_area='True' draw_in_result_area='True' draw_inside=2",
            "PLAY stage=4",
            "ADS_REWARD_REQUEST location='skiplevel' max_stage=4",
            "ADS_REWARD_IMPRESSION location='skiplevel' type='level' max_stage=4",
            "@af_ad_view_rewarded",
            "END stage=4 playing_time=5.0 draw=0 time=5 hint='False' draw_hint=0 skip='True'"
                + " draw_area='False' draw_in_result_area='False' draw_inside=0",
            "PLAY stage=5",
            "QUIT_CLICK max_stage=5",
        ];
        Assert.Equal(expected, events.Select(logged => logged.ToString()));
    }
}
