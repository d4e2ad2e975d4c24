/*
 * Checks how remote settings are fetched, read, applied and stored. Values come from a loopback
 * server named in the service settings or from a local file, and either has to be in place before
 * the step that fetches them. StartCounting starts the services and counts OnApplyParam in
 * applies, so a test can tell an applied fetch from a failed one. Most results are compared as
 * JSON of a whole GameDataSave, which also catches a change to a setting the test did not mean to
 * touch.
 */
using Kelvo;
using Kelvo.RemoteServices;
using LocalServices;

namespace DoodleDuo.Tests;

public sealed class GameRemoteConfigTests : ServicesFixture
{
    /// <summary>
    /// Counts applied fetches over the whole test and is not reset by another Start.
    /// </summary>
    private int applies;

    private static GameDataSave Settings => GameData.Ins.Data;

    /// <summary>Lists and gifts that read, but name what is not there or could not be used.</summary>
    public static TheoryData<string, string> PastTheirBounds => new()
    {
        { "level_order", $"\"{string.Join(';', Enumerable.Repeat(1, 100_000))}\"" },
        { "level_order", "\"5;99999;2147483647\"" },
        { "rating_level", $"\"{string.Join(';', Enumerable.Repeat(8, 100_000))}\"" },
        { "ads_order", $"\"{string.Join(';', Enumerable.Repeat(3, 100_000))}\"" },
        { "level_back_to_main_test", "\"4,2147483647\"" },
        { "start_popup", "\"level=-3|k=Deco,x=0,c=Wall,i=2,w=3\"" },
        { "start_popup", "\"level=0,20|k=Deco,x=0,c=Wall,i=2,w=3\"" },
        { "start_popup", "\"level=20|k=Skin,w=Girl,p=Head,i=2147483647,w=5\"" },
        { "start_popup", "\"level=20|k=Skin,w=Girl,p=Head,i=1,w=2147483647\"" },
        { "start_popup", $"\"level=20|{string.Join('.', Enumerable.Repeat("k=Deco,x=0,c=Wall,i=2,w=3", 150))}\"" },
        { "ads_download_timeout", "2147483647" },
    };

    [Fact]
    public void EveryKeyArrivesFromAServerAndOutlastsARestart()
    {
        using var server = new LoopbackServer();
        // The values mix types on purpose: text for numbers and switches, a single 5 for a list, 1
        // for true. The level_back_to_main_test value wins over level_back_to_main, so 4,9 is kept
        // and not 1.
        UseAddress(server.Serve("/config", """
            {"full_ads_rate": 40, "use_play_button": true, "level_back_to_main_test": "4,9", "level_back_to_main": "1",
             "start_popup": "level=20|k=Deco,x=0,c=Wall,i=2,w=3", "EnableVibration": "False", "HapticType": "HeavyImpact", "rating_level": 5,
             "level_order": "2;1", "ads_order": "3;2", "difficulty_before_hint": 150, "difficulty_after_hint": "80",
             "collect_effect": 1, "collect_sound": true, "new_win_popup": true, "gameplay_unlock_challenge": false,
             "draw_volume": 3, "ads_interstitial_for_reward": true, "ads_download_timeout": 45,
             "af_custom_event_v2": [{"eventName": "PLAY", "appsflyerEventName": "played"}]}
            """));
        StartCounting();
        Host.WaitForNetwork(() => applies == 1);
        GameTracking.TrackingPLay(1);
        // The custom event maps PLAY to a second name, so one tracked start gives two entries, the
        // mapped one first.
        Assert.Equal(["login", "@played", "PLAY stage=1"], Written());

        Host.Runtime.Quit();
        // The settings are compared straight after this start, with no step in between, so they
        // come from storage and not from a second fetch.
        Start();
        // IapUnlockInfo is copied because the server does not set it. The difficulties arrive as
        // percentages, so 150 becomes 1.5 and the text 80 becomes 0.8.
        var expected = new GameDataSave
        {
            IapUnlockInfo = Settings.IapUnlockInfo,
            FullAdsRate = 40,
            StartPopup = "level=20|k=Deco,x=0,c=Wall,i=2,w=3",
            UsePlayButton = true,
            level_back_to_main = "4,9",
            EnableVibration = false,
            HapticType = HapticStyle.HeavyImpact,
            RateLevels = [5],
            level_order_config = [2, 1],
            ads_order_config = [3, 2],
            difficultyBeforeHintScale = 1.5f,
            difficultyAfterHintScale = 0.8f,
            collect_effect = true,
            collect_sound = true,
            new_win_popup = true,
            gameplay_unlock_challenge = false,
            draw_volume = 3,
        };
        Assert.Equal(Json.Write(expected, GameRecords.Default), Json.Write(Settings, GameRecords.Default));
        // These two values are held by GameAds, so the comparison of the saved record does not
        // cover them.
        Assert.Equal((true, 45), (GameAds.I._UseInterstitialForRewardAd, GameAds.I.GetAdsDownloadTimeout()));
    }

    /// <summary>
    /// Some cases would slip through a careless reader: 4294967297 wraps to 1 in 32 bits, and
    /// .NET's enum parsing accepts 99 and comma-separated names. The rate is bounded on both sides,
    /// with -1 and 101 just outside. One bad entry, such as the gap in 5;;15, rejects its whole
    /// list.
    /// </summary>
    [Theory]
    [InlineData("af_custom_event_v2", "\"{broken\"")]
    [InlineData("ads_download_timeout", "1.5")]
    [InlineData("full_ads_rate", "4294967297")]
    [InlineData("EnableVibration", "\"maybe\"")]
    [InlineData("HapticType", "\"heavyimpact\"")]
    [InlineData("HapticType", "99")]
    [InlineData("HapticType", "\"Success, Warning\"")]
    [InlineData("rating_level", "\"5;;15\"")]
    [InlineData("level_order", "\"1;99999999999\"")]
    [InlineData("full_ads_rate", "-1")]
    [InlineData("full_ads_rate", "101")]
    [InlineData("difficulty_before_hint", "2147483647")]
    [InlineData("difficulty_after_hint", "-20")]
    [InlineData("rating_level", "\"5;-15\"")]
    [InlineData("level_order", "\"2;0\"")]
    [InlineData("ads_order", "\"-3;2\"")]
    [InlineData("level_back_to_main_test", "\"4,-9\"")]
    [InlineData("start_popup", "\" \"")]
    [InlineData("start_popup", "\"level=20|k=Deco,x=0,c=Wall,i=2\"")]
    [MemberData(nameof(PastTheirBounds))]
    public void AValueThatCannotBeReadIsSkippedAlone(string key, string json)
    {
        // A good value travels with the bad one, so draw_volume = 3 proves that the rest of the
        // answer is still applied.
        WriteFile($$"""{"{{key}}": {{json}}, "draw_volume": 3}""");
        StartCounting();
        var expected = new GameDataSave
        {
            IapUnlockInfo = Settings.IapUnlockInfo,
            StartPopup = "",
            level_back_to_main = "",
            draw_volume = 3,
        };
        Host.Step();

        Assert.Equal(1, applies);
        Assert.Equal(Json.Write(expected, GameRecords.Default), Json.Write(Settings, GameRecords.Default));
        // Exactly one warning, and it names the key, so whoever maintains the settings can find
        // the bad value.
        Assert.Contains(key, Assert.Single(Host.Logged, line => line.Level == LogLevel.Warn).Message);
    }

    [Fact]
    public void WhatAnEarlierFetchStoredAndTheGameCannotUseGoesBackToItsDefaultAndTheRestStays()
    {
        Start();
        Host.Step();
        // As an older version stored them, which took whatever the server sent.
        var stored = Settings;
        (stored.FullAdsRate, stored.HapticType, stored.draw_volume, stored.UsePlayButton) = (-5, (HapticStyle)99, 3, true);
        // Each entry can be read but goes past what the game can use: a thousand gifts, a negative
        // level, a scale that is not a number. Only draw_volume and UsePlayButton hold usable
        // values.
        stored.StartPopup = $"level=20|{string.Join('.', Enumerable.Repeat("k=Deco,x=0,c=Wall,i=2,w=3", 1000))}";
        (stored.RateLevels, stored.ads_order_config, stored.level_order_config) = ([-8], [3, -2], [2, 0]);
        (stored.difficultyBeforeHintScale, stored.difficultyAfterHintScale) = (21474836.47f, float.NaN);
        // Drops what the first run logged, so the count below covers only the start that reads the
        // bad values.
        Host.Logged.Clear();
        GameData.Ins.Save();
        Host.Runtime.Quit();
        Start();
        Host.Step();

        var expected = new GameDataSave { IapUnlockInfo = Settings.IapUnlockInfo, StartPopup = "", level_back_to_main = "", draw_volume = 3, UsePlayButton = true };
        Assert.Equal(Json.Write(expected, GameRecords.Default), Json.Write(Settings, GameRecords.Default));
        // One line for each rejected field: rate, haptic type, popup, rating levels, the two
        // orders and the two scales.
        Assert.Equal(8, Host.Logged.Count(line => line.Message.Contains("starts from its default")));

        // What was stored is kept before the save that replaces it.
        var saveFile = Path.Combine(Host.DataFolder, SaveGameManager.MANDATORY_SAVE_NAME);
        // Read before the new save, since afterwards the file holds the repaired settings and only
        // the copy ending in .damaged-1 has these bytes.
        var asStored = File.ReadAllBytes(saveFile);
        Host.ExpectsErrors = true;
        GameData.Ins.Save();
        Host.Pass(6);
        Assert.Equal(asStored, File.ReadAllBytes(saveFile + ".damaged-1"));
    }

    [Fact]
    public void WithNothingSetTheFetchSucceedsAndAFailingSubscriberStopsNoOther()
    {
        Start();
        // The failing subscriber comes first on purpose: a plain call of the event would stop at
        // its exception and not reach the one that counts.
        GameRemoteConfig.OnApplyParam += () => throw new FormatException();
        GameRemoteConfig.OnApplyParam += () => applies++;
        Host.ExpectsErrors = true;
        Host.Pass(1);

        Assert.Equal(1, applies);
        Assert.Single(Host.Errors);
        // With nothing set there is no REMOTE_CONFIG_FAIL event, so having no values counts as a
        // successful fetch.
        Assert.Equal(["login"], Written());
    }

    [Theory]
    [InlineData("down")]
    [InlineData("hangs")]
    [InlineData("500")]
    [InlineData("404")]
    [InlineData("cut")]
    [InlineData("no web address")]
    [InlineData("[1]")]
    [InlineData("<html>")]
    [InlineData("endless")]
    [InlineData("too large")]
    [InlineData("too large a file")]
    public void ABadServerGivesOneEventAndLeavesTheStoredSettings(string fault)
    {
        // A first run stores 3. The answers below that carry a value say 7, so a bad answer that
        // was used would show in the stored setting.
        WriteFile("""{"draw_volume": 3}""");
        Start();
        Host.Step();
        Host.Runtime.Quit();

        using var server = new LoopbackServer();
        // The blanks make the first half of the answer a complete JSON object, so a cut answer has
        // to be noticed by its length and not by broken JSON.
        var values = """{"draw_volume": 7}                    """u8.ToArray();
        // The filler alone is as long as the largest answer allowed, so the whole text is over the
        // limit although it is valid JSON.
        var huge = $$"""{"draw_volume": 7, "start_popup": "{{new string('x', LocalRemoteConfig.LargestAnswer)}}"}""";
        // Faults without a line of their own, such as [1] and <html>, are served as the answer
        // itself. For 404 the server has nothing under the address.
        var address = fault switch
        {
            "endless" => server.Endless("/config", """{"draw_volume": 7, "start_popup": " """),
            "too large" => server.Serve("/config", huge),
            "too large a file" => "",
            "down" => LoopbackServer.DeadAddress,
            "hangs" => server.Hang("/config"),
            "500" => server.Serve("/config", values, status: 500),
            "404" => server.Address("/config"),
            "cut" => server.CutHalfWay("/config", values),
            "no web address" => $"file://{Host.DataFolder}/{LocalRemoteConfig.FileName}",
            _ => server.Serve("/config", fault),
        };
        UseAddress(address);
        if (fault == "too large a file")
            WriteFile(huge);
        StartCounting();
        // Shortens the wait to 200 milliseconds. The replacement must be in place after Start and
        // before the first step, where the fetch would use the usual one.
        if (fault == "hangs")
            App.Provide<IRemoteConfigSdk>(new LocalRemoteConfig(address) { Patience = TimeSpan.FromMilliseconds(200) });
        // Two logins and the failure make three entries. The extra second afterwards gives a late
        // apply or a second failure time to show up.
        Host.WaitForNetwork(() => Written().Count > 2);
        Host.Pass(1);

        Assert.Equal(["login", "login", "REMOTE_CONFIG_FAIL reason='Error'"], Written());
        Assert.Equal((0, 3), (applies, Settings.draw_volume));
        // The log must mention the size for the three oversized answers and for no other fault.
        Assert.Equal(fault.StartsWith("endless") || fault.StartsWith("too large"), Host.Logged.Any(line => line.Message.Contains("larger than")));
    }

    /// <summary>
    /// Subscribes after Start and before any step, so the first applied fetch is already counted.
    /// </summary>
    private void StartCounting()
    {
        Start();
        GameRemoteConfig.OnApplyParam += () => applies++;
    }

    /// <summary>
    /// Replaces the whole file, so values from an earlier call do not linger.
    /// </summary>
    private void WriteFile(string json) => File.WriteAllText(Path.Combine(Host.DataFolder, LocalRemoteConfig.FileName), json);

    /// <summary>
    /// Call it before Start, as the tests do, so that the services start with this address.
    /// </summary>
    private void UseAddress(string address) =>
        File.WriteAllText(Path.Combine(Host.DataFolder, ServiceSettings.FileName), $$"""{"RemoteConfigUrl": "{{address}}"}""");
}
