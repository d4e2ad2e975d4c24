/*
 * Feeds strokes, fingers and button presses to a level and checks whether it is won and what the
 * player hears, sees and pays. Most tests start from game.Hint, the points of a correct stroke,
 * and spoil or shorten it. Draw makes a finished stroke, whereas Hold leaves the finger down until
 * the test lifts it or the stroke is cut off. PlayerController and SoundManager are reached
 * through their static instances, which belong to the game just built.
 */
namespace DoodleDuo.Tests;

public sealed class DrawingTests
{
    private static bool HasWon => PlayerController.Ins.IsWin;

    [Fact]
    public void A_stroke_that_strays_or_is_cut_off_fails_with_feedback_and_the_next_one_works()
    {
        using var game = TestGame.AtLevel(3);
        var hint = game.Hint;
        // The stroke covers the whole answer twice but strays far to the right in between, and
        // that alone must make it fail.
        game.Draw([.. hint, new Vector2(900, 0), .. hint]);
        // Losing focus cuts off a stroke that would have won if lifted. It counts as a failure,
        // hence two sounds and two vibrations in all.
        game.Hold(hint).Host.Runtime.SetFocus(false);
        game.Pass(0.1);
        Assert.False(HasWon);
        Assert.Equal((2, 2), (game.Sounds.Count(sound => sound == "sounds/fail"), game.Host.Vibrations));

        game.Draw(hint);
        Assert.True(HasWon);
        Assert.Equal("sounds/win", game.Sounds[^1]);

        // The lost stroke was never finished, so it does not count.
        Assert.Equal("2", game.Host.Events().Single(logged => logged.Name == "END")["draw"]);
    }

    [Fact]
    public void A_stroke_that_misses_is_seen_to_miss_in_a_silent_room_and_goes_when_the_next_begins()
    {
        using var game = TestGame.AtLevel(3, new Setup { Store = prefs => prefs.SetInt("IsSoundOn", 0) });
        var missed = game.Find("MissedStroke");
        var ink = missed.Get<InkLine>();
        var hint = game.Hint;
        // Three ways to miss: too short, straying at the end, and the right shape 270 units too
        // far left.
        Vector2[][] misses = [[.. hint.Take(hint.Count / 4)], [.. hint, new Vector2(900, 0)], [.. hint.Select(point => point - new Vector2(270, 0))]];
        foreach (var miss in misses)
        {
            game.Draw(miss).Pass(0.1);
            // Ink points are in world units and have to be scaled up before they are compared with
            // the stroke. The offset in X on the next line shows the missed stroke being shaken.
            Assert.Equal(miss[^1], ink.Points[^1] * Stage.UnitsPerWorldUnit);
            Assert.NotEqual(0, missed.Position.X);
            game.Pass(1);
            Assert.Equal((0, 0f), (ink.Points.Count, missed.Opacity));
        }

        // Here the next stroke begins without the second's wait, so the old ink must go because of
        // it and not because its time is up.
        game.Draw([.. hint, new Vector2(900, 0)]).Hold(hint.Take(2));
        Assert.Empty(ink.Points);
        game.Draw(hint);
        Assert.True(HasWon);
        Assert.Empty(ink.Points);
    }

    [Fact]
    public void The_clue_keeps_its_time_while_a_popup_covers_the_level()
    {
        // Half a minute passes in the popup. Were it counted, the clue would be gone at the first
        // check; it is still there after 15 seconds of play and gone after 21.
        using var game = TestGame.AtLevel(3).Tap("Pause").Pass(30).Tap("Settings/Resume").Pass(15);
        Assert.Equal(1, game.Find("Clue").Opacity);
        Assert.Equal(0, game.Pass(6).Find("Clue").Opacity);
    }

    [Fact]
    public void Only_the_first_finger_draws_and_not_one_that_began_on_a_button()
    {
        using var game = TestGame.AtLevel(3);
        // The points after the first would win, but the finger went down on a button, so no stroke
        // starts and nothing is heard.
        game.Draw([game.Find("Skip").CanvasCenter, .. game.Hint]);
        Assert.DoesNotContain(game.Sounds, sound => sound is "sounds/draw" or "sounds/fail");

        game.Hold(game.Hint);
        // The second finger moves while the first rests. The drawing sound must fall silent, and
        // lifting the first finger must still win.
        App.Input.Press(7, new Vector2(-300, 300));
        App.Input.Move(7, new Vector2(-300, 0));
        game.Pass(0.2);
        Assert.False(SoundManager.Ins.DrawSource.IsPlaying);
        App.Input.Lift(PointerInput.Mouse);
        game.Step();
        Assert.True(HasWon);
    }

    [Fact]
    public void The_drawing_sound_takes_the_remote_share_of_its_volume_and_rests_with_the_finger()
    {
        using var game = TestGame.AtLevel(3, new Setup { RemoteConfig = """{ "draw_volume": 5 }""" });
        var sound = SoundManager.Ins.DrawSource;
        // Read before the first stroke, because drawing changes the volume. A setting of 5 gives
        // half of it.
        var fullVolume = sound.Volume;
        var hint = game.Hint;

        game.Hold(hint.Take(3));
        Assert.Equal((true, fullVolume / 2), (sound.IsPlaying, sound.Volume));
        game.Step();
        Assert.True(sound.IsPlaying);
        // The sound outlasts a single still frame but not a further 0.15 seconds.
        game.Pass(0.15);
        Assert.False(sound.IsPlaying);

        // Played again, it is still half the scene's volume, not half of the half.
        App.Input.Move(PointerInput.Mouse, hint[3]);
        game.Step();
        Assert.Equal((true, fullVolume / 2), (sound.IsPlaying, sound.Volume));
    }

    [Fact]
    public void The_tutorial_hand_leaves_with_a_stroke_and_returns_when_it_fails()
    {
        using var game = TestGame.AtLevel(2);
        Assert.True(game.Shows("Hand") && game.Shows("Hints") && !game.Shows("Hint"));
        game.Hold(game.Hint.Take(3));
        Assert.False(game.Shows("Hand"));
        App.Input.Lift(PointerInput.Mouse);
        Assert.True(game.Step().Shows("Hand"));
        Assert.True(game.Tap("Replay").Pass(0.5).Shows("Hand"));

        // The tutorial ends with level 2. On level 3 the hand is gone and the hint button shows
        // instead, and a further poke changes nothing in the 5 coins won.
        game.Solve().Tap("Win/NoThanks").PokeAt(default);
        Assert.True(!game.Shows("Hand") && !game.Shows("Hints") && game.Shows("Hint"));
        Assert.Equal(5, game.Coins);
    }

    [Fact]
    public void A_hint_costs_twenty_once_and_switches_to_the_other_difficulty()
    {
        // At 300 even the exact stroke fails, and at 100 it passes. The hint is poked twice but
        // charged once: 59 - 20 = 39, where a second charge would leave 19.
        var setup = new Setup { Coins = 59, RemoteConfig = """{ "difficulty_before_hint": 300, "difficulty_after_hint": 100 }""" };
        using var game = TestGame.AtLevel(3, setup);
        game.Draw(game.Hint);
        Assert.False(HasWon);
        game.Poke("Hint").Poke("Hint").Draw(game.Hint);
        Assert.Equal((39, true), (game.Coins, HasWon));
    }

    [Fact]
    public void A_hint_that_cannot_be_paid_for_stops_drawing_only_while_its_popup_shows()
    {
        // One coin short of the price, so the popup comes and no hint is given.
        using var game = TestGame.AtLevel(3, new Setup { Coins = 19 }).Tap("Hint");
        Assert.True(game.Shows("NotEnoughCoin") && !game.Shows("Hints"));
        game.Back().Draw(game.Hint);
        Assert.Equal((19, true), (game.Coins, HasWon));
    }

    /// <summary>
    /// The third entry picks the picture for level 3. Picture 777 does not exist, so the level
    /// falls back to its own.
    /// </summary>
    [Theory]
    [InlineData("1;2;7", "Level7")]
    [InlineData("1;2;777", "Level3")]
    public void The_remote_order_picks_the_picture_unless_it_is_missing_and_never_the_number(string order, string picture)
    {
        using var game = TestGame.AtLevel(3, new Setup { RemoteConfig = $$"""{ "level_order": "{{order}}" }""" });
        Assert.True(game.Shows($"Levels/{picture}"));
        Assert.Equal("Level 3", game.Text("Header/Level"));
        Assert.Equal(4, game.Solve().Progress.curTopLevel);
    }

    [Fact]
    public void The_wedding_is_played_in_default_clothes_but_the_win_panel_is_not()
    {
        using var game = TestGame.AtLevel(91, new Setup
        {
            Store = prefs =>
            {
                // The top is unlocked and worn. Level 91 overrides it for the couple in the level,
                // while the couple on the win panel keeps it.
                prefs.SetString("BoyTopSkinUnlock", "1-1-");
                prefs.SetInt("BoyTopSkin", 1);
            },
        });
        SkeletonView[] couples = [GameManager.Ins.charAnim, GameManager.Ins.winAnim];
        Assert.Equal(["boy-top-0", "boy-top-1"], couples.Select(couple => couple.Skeleton.GetAttachment("boy-torso")));
    }
}
