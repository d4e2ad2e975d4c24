/*
 * Checks how the settings and the ads record are saved to one encoded file, read back, and kept up
 * when the player leaves. The constructor calls Restart, so each test begins with a running scene.
 * A test changes GameData, lets time pass or raises a focus, pause or quit signal, and calls
 * Restart again to see what reached the disk. All runs of a test share one host and so one data
 * folder.
 */
using System.Text.Json;
using Kelvo;
using LocalServices;

namespace DoodleDuo.Tests;

public sealed class KelvoManagerTests : IDisposable
{
    private readonly HeadlessHost host = new(SourceTree.Content);

    public KelvoManagerTests() => Restart();

    private string MainFile => Path.Combine(host.DataFolder, "mwovjtpamcjaytifnhyqlbprths");

    private string BackupFile => Path.Combine(host.DataFolder, "_mwovjtpamcjaytifnhyqlbprths");

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheFirstAutosaveWritesBothRecordsInTheExactFormat()
    {
        GameData.Ins.Data.IapUnlockInfo = [new IapUnlockInfo { Key = "Coins1", AdsCount = 1 }];
        // The autosave falls due between 4.9 and 5.1 seconds, so the file must be missing now and
        // present after the next 0.2.
        host.Pass(4.9);
        Assert.False(File.Exists(MainFile));
        host.Pass(0.2);

        // The file is XORed with the bytes of the device id, repeated over its length, so the same
        // XOR turns it back into text.
        var key = System.Text.Encoding.UTF8.GetBytes(host.Device.Id);
        var bytes = File.ReadAllBytes(MainFile).Select((b, i) => (byte)(b ^ key[i % key.Length]));
        var text = System.Text.Encoding.UTF8.GetString([.. bytes]);
        var settings = """
            {"IapUnlockInfo":[{"Key":"Coins1","IsUnlocked":false,"AdsCount":1}],"FullAdsRate":100,"StartPopup":null,
            "UsePlayButton":false,"level_back_to_main":null,"CountLevelRemoveAds":0,"EnableVibration":true,"HapticType":4,
            "RateLevels":[8,20],"ads_order_config":[],"level_order_config":[],"difficultyBeforeHintScale":1,
            "difficultyAfterHintScale":1,"XmasEvent":false,"snow_effect":false,"new_win_popup":false,"collect_sound":false,
            "collect_effect":false,"gameplay_unlock_challenge":true,"draw_volume":10}
            """;
        var ads = """
            {"RemoveAds":false,"RewardAdsViewed":0,"UseInterstitialForReward":false,
            "TotalOfferwallCreditRewarded":{"_keys":["Credits"],"_values":[0]},"AdsDownloadTimeout":-1}
            """;
        // The outer object keeps names and values in two parallel lists. Each value is itself JSON
        // held as a string, which is why its quotes are escaped.
        Assert.Equal($$"""{"_keys":["GameDataSave","ads"],"_values":["{{Escaped(settings)}}","{{Escaped(ads)}}"]}""", text);
        Assert.False(File.Exists(BackupFile));

        // The line breaks in the expected text are there for reading only and must go before the
        // comparison.
        static string Escaped(string json) => json.ReplaceLineEndings("").Replace("\"", "\\\"");
    }

    [Fact]
    public void AnOlderRecordKeepsItsProgressAndGainsWhatIsNew()
    {
        GameData.Ins.SetData("""{"IapUnlockInfo":[{"Key":"Retired","AdsCount":3},{"Key":"Coins2","AdsCount":2}],"RateLevels":null}""");

        // Saved entries come first and in their saved order, and known ones the record lacks
        // follow. Coins2 was saved, so it is not added a second time.
        Assert.Equal(["Retired", "Coins2", "Coins1", "Coins3"], GameData.Ins.Data.IapUnlockInfo.Take(4).Select(info => info.Key));
        // The null list in the record gives way to the usual levels, 8 and 20.
        Assert.Equal((2, "8;20"), (GameData.Ins.GetIapUnlockInfo("Coins2")!.AdsCount, GameData.Ins.rating_level));
        // A value of the wrong type costs only its own field: the rate is 100, and the flag after
        // it is still read.
        GameData.Ins.SetData("""{"FullAdsRate":"many","UsePlayButton":true}""");
        Assert.Equal((100, true), (GameData.Ins.FullAdsRate, GameData.Ins.UsePlayButton));
        // A root that is not an object has no fields to rescue, so it throws.
        Assert.Throws<JsonException>(() => GameData.Ins.SetData("[]"));
    }

    /// <summary>
    /// The counter goes up before each step, so the number read back tells which step saved last.
    /// In "focus pause" the pause adds no save and 1 remains; in "pause resume pause" the return to
    /// the game makes the second pause save again, giving 3.
    /// </summary>
    [Theory]
    [InlineData("focus", 1)]
    [InlineData("pause", 1)]
    [InlineData("focus pause", 1)]
    [InlineData("pause resume pause", 3)]
    [InlineData("focus quit", 2)]
    [InlineData("focus frames", 2)]
    public void LeavingSavesOnceAndAQuitAlways(string steps, int saved)
    {
        foreach (var step in steps.Split(' '))
        {
            GameData.Ins.CountLevelRemoveAds++;
            Action act = step switch
            {
                "focus" => () => host.Runtime.SetFocus(false),
                "pause" or "resume" => () => host.Runtime.SetPaused(step == "pause"),
                "frames" => () => host.Pass(5.1),
                _ => host.Runtime.Quit,
            };
            act();
        }

        // Among these cases only an autosave that finds an earlier record leaves a backup; saving
        // twice by pausing or quitting does not.
        Assert.Equal(steps.EndsWith("frames"), File.Exists(BackupFile));
        Restart();
        Assert.Equal(saved, GameData.Ins.CountLevelRemoveAds);
    }

    [Fact]
    public void AQuitGrantsWhatIsOwedOnceAndInTimeForBothStores()
    {
        // Settling twice pays 1 once, the cancelled 10 is never paid, and the grant that throws
        // does not hold up the 100 after it, so the coins come to 101.
        var settled = PendingGrants.Owe(() => AddCoins(1));
        settled.Settle();
        settled.Settle();
        PendingGrants.Owe(() => AddCoins(10)).Cancel();
        PendingGrants.Owe(() => throw new InvalidOperationException());
        PendingGrants.Owe(() => AddCoins(100));
        PendingGrants.Owe(() => GameData.Ins.CountLevelRemoveAds += 5);
        host.Runtime.Quit();
        // A second quit must neither pay again nor repeat the error.
        host.Runtime.Quit();
        Assert.Single(host.Errors);
        host.Errors.Clear();
        Restart();

        // One sum lives in the preferences and the other in GameData, so this also proves that the
        // grants ran before either was saved for the last time.
        Assert.Equal((101, 5), (App.Prefs.GetInt("NumCoin"), GameData.Ins.CountLevelRemoveAds));

        static void AddCoins(int coins) => App.Prefs.SetInt("NumCoin", App.Prefs.GetInt("NumCoin") + coins);
    }

    /// <summary>
    /// Begins a new run over the same data folder. The local SDKs are installed first, and the
    /// scene is put together off the stage, so every service has its fields set before the scene
    /// goes under the root. The closing step gives them their first frame.
    /// </summary>
    private void Restart()
    {
        host.Start();
        LocalSuite.Install();
        LocalAds.Install();
        var scene = new SceneObject("Scene");
        var ads = new GameAds
        {
            _Config = FrameworkGlobalConfig.Load(),
            loadingParent = scene,
            loadingTemplate = new Template<SceneObject>("Loading", made => made),
        };
        scene.Add(new GameTracking());
        // The initializer is evaluated first, so GameData and GameAds join the scene ahead of the
        // manager that refers to them.
        scene.Add(new KelvoManager { GameData = scene.Add(new GameData()), GameAds = scene.Add(ads) });
        scene.MoveUnder(App.Stage.Root);
        host.Step();
    }
}
