/*
 * Plays the built game in a window on a virtual display and compares its picture with a headless
 * twin. A windowed test sets up the display and the twin, then starts the game; RealGame.Tap acts
 * on both, while Draw, Press and Signal reach just the real one, so the twin has to be moved by a
 * call of its own. Sees draws the twin once and waits for the real game to catch up, which is why
 * the twin moves first. The using declarations undo themselves in reverse, so the game ends before
 * the display it draws on.
 */
using System.Runtime.CompilerServices;

namespace DoodleDuo.Tests;

[Trait("Category", "Window")]
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no two tests share this folder.
    /// </summary>
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("doodleduo-window-");

    /// <summary>
    /// Just a path: nothing here creates the folder, so a test can check that a refused start has
    /// not made it.
    /// </summary>
    private string Data => Path.Combine(scratch.FullName, "data");

    public void Dispose() => scratch.Delete(recursive: true);

    [FactNeeding("Xvfb", "xdotool", "import")]
    public void A_first_launch_is_played_through_level_two_by_mouse_and_comes_back_at_level_three()
    {
        using var display = new VirtualDisplay();
        using var twin = TestGame.FirstLaunch();
        using (var game = new RealGame(display, Data))
        {
            Assert.True(game.Tap(twin, "Policy/Ok"));
            twin.Pass(12);
            Assert.True(game.Sees(twin, "Panel4/Picture"));
            // A single point makes a click, and zero is the middle of the canvas. The twin's
            // counterpart is the tap on the story below.
            game.Draw([Vector2.Zero]);
            twin.Tap("Story");
            for (var level = 1; level <= 2; level++)
            {
                Assert.True(game.Sees(twin, "Level/Number") && game.Sees(twin, "Skip"));
                // The hint's line with a point added: on a canvas 720 wide, x = 400 lies 40 beyond
                // the right edge. The twin is not told of this stroke; the plain hint that follows
                // is the one that its Solve answers.
                game.Draw([.. twin.Hint, new Vector2(400, 0)]);
                game.Draw(twin.Hint);
                // Solve runs before Tap does, so the twin already shows the win when the real game
                // is compared with it and then clicked.
                Assert.True(game.Tap(twin.Solve(), "Win/NoThanks"));
            }

            Assert.True(game.Sees(twin.Pass(3), "Hint"));
            game.Signal("TERM");
            Assert.Equal(0, game.Outcome.Code);
            // RealGame turns sound off, so this one warning is expected, and a second line of any
            // kind fails.
            Assert.StartsWith("WARN No audio device", Assert.Single(game.Outcome.Errors));
        }

        // The first game has been disposed, and this one starts on the same folder, so what it
        // shows comes from what the first one saved.
        using var again = new RealGame(display, Data);
        Assert.True(again.Tap(twin.Restart(), "DailyGift/Close") && again.Tap(twin, "RemoveAds/Close"));
        // Draw and not Tap, since the twin enters the level through Play on the next line and must
        // not be clicked as well.
        again.Draw([twin.Find("Home/Play").CanvasCenter]);
        Assert.True(again.Sees(twin.Play().Pass(1), "Level/Number") && again.Sees(twin, "Clue"));
        // These numbers are the twin's. The real game is held to them through the pictures
        // compared above.
        Assert.Equal((3, 10), (twin.Level, twin.Coins));
        again.Signal("INT");
        Assert.Equal(0, again.Outcome.Code);
    }

    // Some runtimes fall over code that is made while the game runs, so neither the game nor its tests may make any.
    [Fact]
    public void Neither_the_game_nor_its_tests_may_make_code_at_run_time()
    {
        // This asks the test process itself. The game is another process, so its switch is read
        // from the configuration beside its executable, as text, down to the space after the
        // colon.
        Assert.False(RuntimeFeature.IsDynamicCodeSupported);
        var settings = File.ReadAllText(Path.ChangeExtension(RealGame.Executable, ".runtimeconfig.json"));
        Assert.Contains("\"System.Runtime.CompilerServices.RuntimeFeature.IsDynamicCodeSupported\": false", settings);
    }

    [FactNeeding("Xvfb", "xdotool", "import")]
    public void A_missing_or_damaged_content_file_ends_it_with_one_line_naming_the_file()
    {
        using var display = new VirtualDisplay();
        RealGame.AssertBrokenContentIsNamed(display, RealGame.Executable, scratch.FullName);
    }

    [FactNeeding("Xvfb", "xdotool", "import")]
    public void Any_order_of_window_sizes_leaves_the_game_drawing_and_a_hang_up_quits_it_in_order()
    {
        // Each row is one run of sizes without a check in between. The first two rows hold the
        // same sizes in opposite order, since the outcome may depend on the size before.
        string[][] orders =
        [
            ["360x1280", "1280x300"],
            ["1280x300", "360x1280"],
            ["32000x32000"],
            ["1x1", "8193x90", "90x8193", "1x1280"],
            ["2000x2000", "719x1281", "100x3000", "3000x100"],
        ];
        using var display = new VirtualDisplay();
        using var twin = TestGame.FirstLaunch();
        using var game = new RealGame(display, Data);
        Assert.True(game.Sees(twin, "Policy/Ok"));
        foreach (var order in orders)
        {
            // The canvas size ends each row because Sees compares pixel by pixel, without scaling,
            // and accepts the window only when it lies wholly on the screen. The first row thus
            // runs 360x1280, 1280x300, canvas size.
            Assert.True(game.Resize([.. order, $"{Stage.Width}x{Stage.Height}"]), $"The game ended on {string.Join(", ", order)}.");
            Assert.True(game.Sees(twin, "Policy/Ok"));
        }

        game.Signal("HUP");
        Assert.Equal(0, game.Outcome.Code);
        // Of the sizes above, just these three may be reported as shrunk; a line about 3000x100,
        // say, would fail.
        Assert.All(game.Outcome.Errors, line => Assert.Matches("No audio device|The window is shrunk from (32000x32000|8193x90|90x8193)", line));
        Assert.Contains("The window is shrunk", File.ReadAllText(Path.Combine(Data, "game.log")));
    }

    [FactNeeding("Xvfb", "xdotool", "import")]
    public void Losing_the_display_right_after_a_win_quits_in_order_and_says_why_in_one_line()
    {
        // One setup feeds both games: the twin takes it directly, the real one reads it from the
        // store written below.
        var setup = new Setup { Level = 2 };
        // The twin's calendar is set to the machine's time and zone, so that nothing that depends
        // on the date sets the two apart.
        using var twin = TestGame.AtHome(setup with { Arrange = host => (host.Calendar.Now, host.Calendar.Zone) = (DateTimeOffset.Now, TimeZoneInfo.Local) });
        Directory.CreateDirectory(Data);
        using (var prefs = new Preferences(Data, warning => Assert.Fail(warning)))
        {
            setup.StoreIn(prefs);
            prefs.Commit();
        }

        // Started once the store is committed and closed, so that the game finds level 2 in it.
        using var display = new VirtualDisplay();
        using var game = new RealGame(display, Data);
        Assert.True(game.Sees(twin, "Home/Play"));
        game.Draw([twin.Find("Home/Play").CanvasCenter]);
        Assert.True(game.Sees(twin.Play(), "Skip"));
        game.Draw(twin.Hint);
        Assert.True(game.Sees(twin.Solve(), "Win/NoThanks"));
        // Follows the first sight of the win with no pause, so the win must have been saved by
        // then or be saved on the way out.
        display.Kill();

        Assert.Equal(1, game.Outcome.Code);
        Assert.Contains("The display is lost", Assert.Single(game.Outcome.Errors, line => !line.Contains("No audio device")));
        Assert.Contains("The display is lost", File.ReadAllText(Path.Combine(Data, "game.log")));
        Assert.True(File.Exists(Path.Combine(Data, Kelvo.SaveGameManager.MANDATORY_SAVE_NAME)));
        using var stored = new Preferences(Data, warning => Assert.Fail(warning));
        // The store began at level 2, so 3 shows that the win outlived the lost display.
        Assert.Equal(3, stored.GetInt("CurTopLevel"));
    }

    [FactNeeding("Xvfb", "xdotool", "import")]
    public void A_start_that_cannot_work_ends_with_one_line_and_changes_nothing()
    {
        using var display = new VirtualDisplay();
        // Without a display there is nowhere to look for a message box, and CloseRefusal needs one
        // to search.
        AssertRefused(new RealGame(null, Data), "no display", inABox: false);
        AssertRefused(new RealGame(display, Data, size: "huge"), "--size");
        // Has to come before the folder is opened below, which would spoil the check.
        Assert.False(Directory.Exists(Data));
        // Linux lets nobody create folders under /proc, so this fails even for root.
        AssertRefused(new RealGame(display, "/proc/doodleduo"), "Cannot write");
        // Held until the method ends, so the game started next finds the folder taken.
        using var held = DataFolder.Open(Data);
        AssertRefused(new RealGame(display, Data), "Another copy");

        // Started from no terminal, as from a desktop, the player is told in a box as well; with no display, there is none.
        static void AssertRefused(RealGame game, string reason, bool inABox = true)
        {
            using (game)
            {
                // The box goes first: the process lives on while it is open, and Outcome would
                // wait for an end that does not come.
                if (inABox)
                    Assert.True(game.CloseRefusal());
                Assert.Equal(1, game.Outcome.Code);
                Assert.Contains(reason, Assert.Single(game.Outcome.Errors));
            }
        }
    }
}
