namespace DoodleDuo.Tests;

[Trait("Category", "Window")]
public sealed class KillTests : IDisposable
{
    private const int StartCoins = 100_000;
    private const int LongestLifeMilliseconds = 16_000;

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("doodleduo-kill-");

    public void Dispose() => data.Delete(recursive: true);

    /// <summary>
    /// DOODLEDUO_KILLS sets the number of rounds, three unless told, and DOODLEDUO_SEED their moments. .ci/kills runs a
    /// thousand.
    /// </summary>
    [FactNeeding("Xvfb", "xdotool", "import")]
    public void Whatever_the_window_showed_as_bought_or_won_survives_a_kill_at_any_moment()
    {
        using var display = new VirtualDisplay();
        var moments = new Random(Setting("DOODLEDUO_SEED", 1));
        for (var round = Setting("DOODLEDUO_KILLS", 3); round > 0; round--)
        {
            // The folder is kept from round to round, with whatever the last kill left in it, and only the progress is wound back.
            var setup = new Setup { Level = 2, Coins = StartCoins };
            using var twin = TestGame.AtHome(setup with { Arrange = host => (host.Calendar.Now, host.Calendar.Zone) = (DateTimeOffset.Now, TimeZoneInfo.Local) });
            using (var prefs = OpenPrefs())
            {
                prefs.DeleteAll();
                setup.StoreIn(prefs);
                prefs.Commit();
            }

            using var game = new RealGame(display, data.FullName);
            using var killer = new Timer(_ => game.Kill(), null, moments.Next(LongestLifeMilliseconds), Timeout.Infinite);
            var (sawPurchase, sawLevel) = Play(game, twin);
            Assert.DoesNotContain(game.Outcome.Errors, line => !line.Contains("No audio device"));

            using var stored = OpenPrefs();
            var owns = stored.GetString("BoyTopSkinUnlock").StartsWith("1-1-");
            Assert.True(owns || !sawPurchase, "The purchase was lost.");
            Assert.Equal(owns, stored.GetInt("NumCoin") < StartCoins);
            Assert.InRange(stored.GetInt("CurTopLevel"), sawLevel, sawLevel + 1);

            // Every file is whole wherever the kill fell, so none had to be kept aside as unreadable.
            Assert.Empty(data.GetFiles("*.damaged-*"));
        }
    }

    private static int Setting(string name, int fallback) => int.TryParse(Environment.GetEnvironmentVariable(name), out var value) ? value : fallback;

    private static (bool SawPurchase, int SawLevel) Play(RealGame game, TestGame twin)
    {
        if (!game.Tap(twin, "Home/Skins") || !game.Tap(twin, "SkinPanel/Item1") || !game.Sees(twin.Pass(2), "SkinPanel/Item1"))
            return (false, 2);
        var level = 2;
        if (!game.Tap(twin, "SkinPanel/Back") || !game.Sees(twin, "Home/Skins"))
            return (true, level);
        game.Draw([twin.Find("Home/Play").CanvasCenter]);
        for (twin.Play(); level < 5 && game.Sees(twin, "Skip");)
        {
            game.Draw(twin.Hint);
            if (!game.Sees(twin.Solve(), "Win/NoThanks"))
                break;
            level++;

            // A kill may fall just before the tap, which the twin then must not take alone.
            if (!game.Tap(twin, "Win/NoThanks"))
                break;
        }

        return (true, level);
    }

    private Preferences OpenPrefs() => new(data.FullName, warning => Assert.Fail(warning));
}
