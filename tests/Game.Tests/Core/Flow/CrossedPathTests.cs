/*
 * Plays whole scenes through the game's buttons, pointer input and clock, each with two events
 * that overlap or come in an unusual order. Most tests start a game at a level or at home, chain
 * taps, waits and changes of day, then check which screens show and what coins and level result.
 * Preferences are filled through the setup's Store when a test needs an older saved state.
 */
using Workbench;

namespace DoodleDuo.Tests;

/// <summary>Two things at once, or in an order that nobody planned.</summary>
public sealed class CrossedPathTests
{
    /// <summary>
    /// Differs from the pointer id of the mouse, which holds the stroke in the test that uses this.
    /// </summary>
    private const long SecondFinger = 1;
    /// <summary>
    /// The index of the challenge in the progress lists.
    /// </summary>
    private const int Pirates = 1;

    [Fact]
    public void A_short_monkey_run_is_clean_and_the_same_each_time()
    {
        Tally first = new(), second = new();
        // Play returns null when it finds no trouble. The second run starts only if the first was
        // clean, so the assertion covers both, and the tallies are then compared.
        Assert.Null(new Monkey(seed: 3, first).Play(steps: 300) ?? new Monkey(seed: 3, second).Play(steps: 300));
        Assert.Equal(first.ToString(), second.ToString());
    }

    [Theory]
    [InlineData("GiftBox/Skip")]
    [InlineData("GiftBox/Claim")]
    public void The_gift_box_waits_while_the_shop_slides_over_it(string button)
    {
        using var game = TestGame.AtLevel(5).Solve().Pass(2);
        // The plus is poked at its position on the canvas instead of tapped by name, and the gift
        // box button is tapped straight after it, while the shop is on its way in.
        game.PokeAt(game.Find("Coins/Plus").CanvasCenter).Tap(button).Tap("Shop/Back");
        Assert.True(game.Shows("GiftBox"));
    }

    [Fact]
    public void A_challenge_chosen_in_a_new_days_greeting_starts_and_puts_the_skin_panel_away()
    {
        using var game = TestGame.AtHome(new Setup { Level = 14 }).Tap("Home/Skins").Tap("Canvas/Coins").PassDays(1).Tap("Shop/Back");
        game.Tap("ChallengeList/Challenge1/Play").Settle();
        // Checked as a pair: the level must be on screen and the skin panel gone.
        Assert.Equal((true, false), (game.Shows("Play/Header"), game.Shows("SkinPanel")));
        Assert.True(game.Tap("DailyGift/Close").Tap("RemoveAds/Close").Back().Shows("Home/Buttons"));
    }

    [Fact]
    public void Escape_in_the_frame_after_a_video_does_not_come_before_its_reward()
    {
        // Nothing is stepped here between closing the video and going back, so Escape arrives
        // before the reward has had time to settle. The win must still pay its 20 coins and lead
        // on to level 4.
        using var game = TestGame.AtLevel(3).Solve().Poke("Win/X4").Pass(6).Poke("Ad/Close").Back();
        Assert.Equal((20, 4, true), (game.Coins, game.Level, game.Shows("Play/Header")));
    }

    [Fact]
    public void A_reward_that_comes_after_the_level_has_ended_does_not_end_another()
    {
        // The reward is held back until the player has left by the other button. It may still pay
        // its coins, but the level must stay at 4 and not move on to 5.
        using var game = TestGame.AtLevel(3).Solve().RewardLate("Win/X4", meanwhile: "Win/NoThanks");
        Assert.Equal((20, 4), (game.Coins, game.Level));
        // Here the late reward is for skipping, and the player has gone back home meanwhile, so
        // the top level must not rise either.
        Assert.Equal(4, game.RewardLate("Skip", meanwhile: "Play/Back").Progress.curTopLevel);
    }

    [Theory]
    [InlineData("Skip")]
    [InlineData("Replay")]
    public void A_button_pressed_by_a_second_finger_drops_the_stroke(string button)
    {
        using var game = TestGame.AtLevel(3);
        // The whole hint is drawn and still held down; letting it go untouched would win the
        // level.
        game.Hold(game.Hint);
        App.Input.Press(SecondFinger, game.Find(button).CanvasCenter);
        App.Input.Lift(SecondFinger);
        game.Step().Step();
        // The first finger lifts only after the button has acted, so a stroke that had survived
        // the press would be judged now.
        App.Input.Lift(PointerInput.Mouse);
        Assert.False(game.Pass(2).Shows("Win"));
    }

    /// <summary>
    /// The second entry of each list belongs to the challenge at index 1. With 4 stored and not
    /// cleared, its announcement must lead to level 5; with it cleared, no announcement may appear,
    /// which is the null.
    /// </summary>
    [Theory]
    [InlineData("0-4-", "0-0-", 5)]
    [InlineData("0-10-", "0-1-", null)]
    public void A_challenge_begun_before_its_announcement_does_not_start_over(string levels, string cleared, int? resumesAt)
    {
        using var game = TestGame.AtHome(new Setup { Level = 13, Store = Store });
        game.Progress.challengeUnlock[Pirates] = 0;
        // Null stands for no announcement; otherwise its Play button is tapped and the level that
        // opens is compared.
        Assert.Equal(resumesAt, game.Play().Shows("ChallengeIntro") ? game.Tap("ChallengeIntro/Play").Settle().Level : null);

        void Store(Preferences prefs)
        {
            prefs.SetString("ChallengeCurLevel", levels);
            prefs.SetString("ChallengeClear", cleared);
        }
    }

    [Fact]
    public void A_clock_set_back_under_the_open_wheel_gives_no_second_free_spin()
    {
        using var game = TestGame.AtHome(new Setup { Level = 21, Store = _ => StoredDate.WriteToday("LastFreeSpin") });
        // The last free spin is stored as today. A day later the wheel opens with a free spin,
        // then the clock goes back two days, to the day before the stored date, and the spin is
        // taken.
        game.PassDays(1).Tap("Home/Spin").PassDays(-2).Tap("Wheel/Free/Spin");
        Assert.True(game.Shows("Wheel/Video"));
    }

    [Fact]
    public void A_clock_set_back_into_the_event_finds_its_ladder_as_it_was()
    {
        using var game = TestGame.AtHome(new Setup { EventOpen = true, Store = prefs => prefs.SetInt("EventRewardNum", 7) });
        // Forty days on, the game is restarted, then the clock goes back 35 days, which leaves it
        // five days after the start. No reward may be waiting then.
        Assert.False(game.PassDays(40).Restart().PassDays(-35).Screens.CheckEventReward());
    }
}
