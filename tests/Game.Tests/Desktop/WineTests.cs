/*
 * Plays the Windows build under wine against the same headless twin as the Linux tests, through
 * RealGame and a virtual display. Keys and strokes go to the real game alone, and the twin is
 * moved by its own calls, such as Back for Escape, before Sees compares the two. One test lets the
 * game choose its data folder, and so writes into the wine prefix and not into the scratch folder.
 * WineFact skips the tests where no Windows build is named.
 */
namespace DoodleDuo.Tests;

/// <summary>The published Windows game, played under wine in a virtual screen. WINEPREFIX should name a wine folder of its own.</summary>
[Trait("Category", "Window")]
public sealed class WineTests : IDisposable
{
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("doodleduo-wine-");

    private string Data => Path.Combine(scratch.FullName, "data");

    public void Dispose() => scratch.Delete(recursive: true);

    [WineFact]
    public void A_fresh_install_wins_level_one_quits_on_escape_and_comes_back_at_level_two()
    {
        using var display = new VirtualDisplay();
        using var twin = TestGame.FirstLaunch();
        using (var game = new RealGame(display, Data, executable: RealGame.WindowsExecutable))
        {
            Assert.True(game.Tap(twin, "Policy/Ok"));
            twin.Pass(12);
            Assert.True(game.Sees(twin, "Panel4/Picture"));
            game.Draw([Vector2.Zero]);
            twin.Tap("Story");
            Assert.True(game.Sees(twin, "Level/Number") && game.Sees(twin, "Skip"));
            game.Draw(twin.Hint);
            Assert.True(game.Tap(twin.Solve(), "Win/NoThanks"));
            Assert.True(game.Sees(twin.Pass(3), "Level/Number"));
            game.Press("Escape");
            Assert.True(game.Sees(twin.Back(), "LevelSelect"));
            game.Press("Escape");
            Assert.True(game.Sees(twin.Back(), "Home/Play"));
            // The twin is moved on first, because CloseGreetings asks it which popups are up.
            CloseGreetings(game, twin.Pass(2));
            // The third Escape is pressed at Home, where it quits with code 0. The twin is not
            // told; its Restart below stands for both the end and the new start.
            game.Press("Escape");
            Assert.Equal(0, game.Outcome.Code);
        }

        using var again = new RealGame(display, Data, executable: RealGame.WindowsExecutable);
        CloseGreetings(again, twin.Restart());
        again.Draw([twin.Find("Home/Play").CanvasCenter]);
        Assert.True(again.Sees(twin.Play().Pass(1), "Level/Number") && again.Sees(twin, "Clue"));
        Assert.Equal(2, twin.Level);
    }

    // The popups that Home may greet a player with.
    private static void CloseGreetings(RealGame game, TestGame twin)
    {
        // Where is lazy, so the second popup is looked for after the first has been closed. Listed
        // the other way round, a popup that appears later could be missed.
        foreach (var close in new[] { "DailyGift/Close", "RemoveAds/Close" }.Where(twin.Shows))
            Assert.True(game.Tap(twin, close));
    }

    [WineFact]
    public void Without_a_data_folder_it_keeps_its_data_in_the_local_application_data()
    {
        // Wine's own default prefix is used when the variable is not set. The folder is then
        // looked up from the Linux side, where drive C is the directory drive_c.
        var prefix = Environment.GetEnvironmentVariable("WINEPREFIX") ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".wine");
        var folder = Path.Combine(prefix, "drive_c", "users", Environment.UserName, "AppData", "Local", "DoodleDuo");
        // A second of slack, since file times can be coarser than the clock.
        var started = DateTime.UtcNow.AddSeconds(-1);
        using var display = new VirtualDisplay();
        using var game = new RealGame(display, dataFolder: null, executable: RealGame.WindowsExecutable);
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); !IsWritten("prefs.db") || !IsWritten("game.log"); Thread.Sleep(200))
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), $"Nothing was written to {folder}.");

        // The prefix outlasts a test run, so old files may lie there. The log must therefore be
        // fresh: for a start at 12:00:00, one written at 11:59:59 or later counts. For the
        // database it is enough to exist.
        bool IsWritten(string file) => File.Exists(Path.Combine(folder, file)) && (file == "prefs.db" || File.GetLastWriteTimeUtc(Path.Combine(folder, file)) >= started);
    }

    [WineFact]
    public void A_missing_or_damaged_content_file_ends_it_with_one_line_naming_the_file()
    {
        using var display = new VirtualDisplay();
        // The name cannot be null here, since WineFact skips the test without one.
        RealGame.AssertBrokenContentIsNamed(display, RealGame.WindowsExecutable!, scratch.FullName);
    }

    private sealed class WineFactAttribute : FactNeedingAttribute
    {
        public WineFactAttribute()
            : base("Xvfb", "xdotool", "import", "wine")
        {
            // Keeps a reason that the base class has already given, and adds this one just where
            // there is none.
            if (RealGame.WindowsExecutable == null)
                Skip ??= "DOODLEDUO_WINE_EXE names no published Windows game.";
        }
    }
}
