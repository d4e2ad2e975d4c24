/*
 * Checks that the player's progress is stored, reloaded and repaired correctly. Tests change it
 * through DynamicDataManager or write raw values into App.Prefs, restart the rig, and compare the
 * stored text with what the new manager has loaded. Progress looks up the current manager on each
 * use, so it stays right after a restart has replaced the scene.
 */
using System.Globalization;

namespace DoodleDuo.Tests;

public sealed class DynamicDataManagerTests : IDisposable
{
    private readonly ProgressRig rig = new();

    private static DynamicDataManager Progress => DynamicDataManager.Ins;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void EveryChangeIsStoredUnderItsKeyAndSurvivesAPowerCut()
    {
        // The balance ends at 50, since the skin below costs 50 of these 100 coins.
        Progress.GetCoin(100);
        Progress.OnLevelComplete(11);
        Progress.OnUnlockSkin(CharType.Girl, CataType.Top, 2, PriceType.Coin, 50);
        Progress.UpdateSkin(CharType.Girl, CataType.Top, 2);
        Progress.Grant(new Gift(DailyGiftType.Skin, CharType.Boy, CataType.Head, 12));
        Progress.Grant(new Gift(DailyGiftType.Deco, DecoCataType.Lamp, 3));
        Progress.UpdateDeco(DecoCataType.Lamp, 3);
        Progress.OnChallengeUnlock(1);
        Progress.OnChallengeLevelCompltete(10, 1);
        Progress.OnChallengeComplete(1);
        // 25 tokens pass the tiers at 10 and 20 but not the one at 35, hence the event level of 2
        // below.
        Progress.Grant(new Gift(DailyGiftType.EventToken, 25));
        Progress.OnEventFreePrizeGet(1);
        Progress.OnEventVipBuy();
        rig.RestartAfterFrame();

        string[] numbers = ["NumCoin", "CurTopLevel", "PrePlayLevel", "GirlTopSkin", "NumToken", "BuyEventVip"];
        Assert.Equal([50, 12, 12, 2, 25, 1], numbers.Select(key => App.Prefs.GetInt(key)));
        // A list is stored as one number per id, each followed by a hyphen. Girl top 2 therefore
        // gives 1-0-1-, where the leading 1 is item 0, owned without a purchase. CurUseDeco is
        // indexed by category instead, and holds the id in use there.
        Assert.All(
            new Dictionary<string, string>
            {
                ["GirlTopSkinUnlock"] = "1-0-1-0-0-0-0-0-0-0-0-0-0-",
                ["BoyHeadSkinUnlock"] = "1-0-0-0-0-0-0-0-0-0-0-0-1-",
                ["LampUnlock"] = "1-0-0-1-0-0-0-",
                ["CurUseDeco"] = "0-0-0-0-3-0-0-",
                ["ChallengeUnlock"] = "0-1-",
                ["ChallengeCurLevel"] = "0-10-",
                ["ChallengeClear"] = "0-1-",
                ["EventFreePrize"] = "0-1-" + string.Concat(Enumerable.Repeat("0-", 28)),
            },
            stored => Assert.Equal(stored.Value, App.Prefs.GetString(stored.Key)));
        Assert.Equal((50, 12, 2, 2), (Progress.numCoin, Progress.PlayLevel, Progress.GirlTopSkinId, Progress.curEventLevel));
        Assert.Equal((3, 10), (Progress.GetCurUseDeco(DecoCataType.Lamp), Progress.GetCurChallengeLevel(1)));
        Assert.True(Progress.Owns(new Gift(DailyGiftType.Skin, CharType.Boy, CataType.Head, 12)));
        Assert.False(Progress.Owns(new Gift(DailyGiftType.Skin, CharType.Girl, CataType.Head, 12)));
        Assert.Empty(rig.Warnings);
    }

    /// <summary>
    /// The text O gives a 1 followed by zeros, and keeps that 1 even for a length of 0. Short lists
    /// are padded with zeros. In the last case the empty entry reads as 0, and the cut at three
    /// entries drops the x.
    /// </summary>
    [Theory]
    [InlineData("O", 3, "1,0,0")]
    [InlineData("O", 0, "1")]
    [InlineData("1-0-", 4, "1,0,0,0")]
    [InlineData("0--12-x-", 3, "0,0,12")]
    public void AListIsCutOrPaddedToTheContent(string text, int max, string expected)
    {
        List<int> list = [];
        DynamicDataManager.LoadDataFromString(list, text, max, IsFirstOne: true);
        Assert.Equal(expected, string.Join(',', list));
    }

    [Fact]
    public void DamagedValuesAreLoggedAndReadAsDefaultsWhileTheRestStands()
    {
        (string Key, string Text)[] texts =
        [
            ("BoyTopSkinUnlock", "1-1-x-"), ("CurUseDeco", "7-2-"), ("ChallengeCurLevel", "11-4-"), ("LastFreeSpin", "soon"),
            ("NumToken", "many"), ("ChallengeUnlock", "99999999999-"),
        ];
        (string Key, int Number)[] numbers = [("GirlHeadSkin", 13), ("BoyHeadSkin", -1), ("PrePlayLevel", 101)];
        // Only the bad entry of a list falls back: 1-1-x- loads as 1, 1, 0 and 11-4- as 0, 4. The
        // skin ids 13 and -1 load as 0, and level 101, one past the last, as 1.
        Array.ForEach(texts, stored => App.Prefs.SetString(stored.Key, stored.Text));
        Array.ForEach(numbers, stored => App.Prefs.SetInt(stored.Key, stored.Number));
        // Wall item 0 is stored as locked but must load as owned.
        App.Prefs.SetString("WallUnlock", "0-0-1-");
        // A number stored as text is still read as 11, and without a warning.
        App.Prefs.SetString("CurTopLevel", "11");
        rig.RestartAfterFrame();

        Assert.Equal([1, 1, 0], Progress.boyTopSkinUnlock[..3]);
        Assert.Equal([1, 0, 1], Progress.GetCurOwnDeco(DecoCataType.Wall)[..3]);
        Assert.Equal([0, 2, 0], Progress.curUseDeco[..3]);
        Assert.Equal([0, 4], Progress.challengeCurLevel);
        Assert.Equal([0, 1], Progress.challengeUnlock);
        Assert.Equal((0, 0, 0), (Progress.GirlHeadSkinId, Progress.boyHeadSkinId, Progress.numToken));
        // An unreadable date counts as two days ago.
        Assert.Equal((11, 1, 2), (Progress.curTopLevel, Progress.prePlayLevel, StoredDate.DaysSince(Progress.lastFreeSpin)));
        Assert.All(
            texts.Select(stored => stored.Key).Concat(numbers.Select(stored => stored.Key)),
            key => Assert.Contains(rig.Warnings, warning => warning.Contains(key)));
        Assert.DoesNotContain(rig.Warnings, warning => warning.Contains("CurTopLevel"));

        // This change writes the repaired list over the damaged text, which must then still be
        // found in the set_aside table.
        Progress.OnUnlockSkin(CharType.Boy, CataType.Top, 3, PriceType.Video, 0);
        rig.RestartAfterFrame();
        Assert.Equal("1-1-0-1-", App.Prefs.GetString("BoyTopSkinUnlock")[..8]);
        Assert.Equal("1-1-x-", KeptValue("BoyTopSkinUnlock"));
    }

    /// <summary>
    /// Plain addition would wrap here: int.MaxValue - 2 + 5 gives -2147483646. The second restart
    /// shows that the limit itself is stored and loads again.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 2, 5, int.MaxValue)]
    [InlineData(int.MinValue + 2, -5, int.MinValue)]
    public void ABalanceStopsAtItsLimitInsteadOfWrapping(int stored, int change, int expected)
    {
        App.Prefs.SetInt("NumCoin", stored);
        App.Prefs.SetInt("NumToken", stored);
        rig.RestartAfterFrame();

        Progress.GetCoin(change);
        Progress.OnTokenGet(change);
        rig.RestartAfterFrame();
        Assert.Equal((expected, expected), (Progress.numCoin, Progress.numToken));
    }

    [Fact]
    public void ReplaysNeverLowerTheTopLevelAndTheLastLevelDecidesWherePlayGoesOn()
    {
        // Completing level 40 moves the top to 41. The replay of level 3 sets only prePlayLevel,
        // to 4, so PlayLevel stays at the top.
        Progress.OnLevelComplete(40);
        Progress.OnLevelComplete(3);
        Assert.Equal((41, 4, 41), (Progress.curTopLevel, Progress.prePlayLevel, Progress.PlayLevel));

        // Skipping the last level leaves play on it. Completing it puts the top at 101, beyond the
        // levels there are, and play goes on at 1.
        Progress.OnLevelSkip(ProgressRig.Levels);
        Assert.Equal(ProgressRig.Levels, Progress.PlayLevel);
        Progress.OnLevelComplete(ProgressRig.Levels);
        rig.RestartAfterFrame();
        Assert.Equal((ProgressRig.Levels + 1, 1), (Progress.curTopLevel, Progress.PlayLevel));
    }

    [Fact]
    public void ASkinReportsTheBalanceBeforePayingAndADecorationAfter()
    {
        // The balance runs 100, 70, 45. The skin's event must carry the 100 from before its price
        // was taken, the decoration's the 45 left afterwards.
        Progress.GetCoin(100);
        Progress.OnUnlockSkin(CharType.Boy, CataType.Head, 1, PriceType.Coin, 30);
        Progress.OnUnlockDeco(DecoCataType.Wall, 2, PriceType.Coin, 25);
        // No frame passes between the purchases and this restart, unlike with RestartAfterFrame.
        rig.Restart();

        Assert.Equal(
            [
                "BUY_CLOTHER type='Head' gender='Boy' id=1 price_type='Coin' price='30'",
                "UNLOCK_SKIN unlock_skin_id='1' unlock_skin_detail='Boy, Head' unlock_skin_time='1' unlock_skin_save='100'",
                "UNLOCK_DECO unlock_deco_id='2' unlock_deco_detail='Wall' unlock_deco_time='1' unlock_deco_save='45'",
            ],
            rig.Host.Events().Where(sent => sent.Name != "login").Select(sent => sent.ToString()));
    }

    [Fact]
    public void BadgesShowOnlyForWhatCanBeHadNow()
    {
        // With the video skins owned, only skins with another price can raise the badge.
        // Decorations are untouched, so theirs stays on.
        foreach (var category in Progress.skinData.skinCataDatas)
        {
            foreach (var skin in category.skinDatas.Where(skin => skin.priceType == PriceType.Video))
                Progress.OnUnlockSkin(category.character, category.cata, skin.Id);
        }

        Assert.Equal((false, true), (Progress.CheckUnlockableSkin(), Progress.CheckUnlockableDeco()));
        // The cheapest skin left costs 30 coins: 29 must not show the badge, one more must.
        Progress.GetCoin(29);
        Assert.False(Progress.CheckUnlockableSkin());
        Progress.GetCoin(1);
        Assert.True(Progress.CheckUnlockableSkin());
    }

    /// <summary>
    /// The first London case spans 22 h 40 min but crosses local midnight, so it counts 1; the
    /// second spans 24 h 40 min within one long autumn day and counts 0. From Denver to Tokyo,
    /// 04:00 on the 15th becomes 01:00 on the 16th, again 1. The stored text is local midnight with
    /// the offset valid at that moment.
    /// </summary>
    [Theory]
    [InlineData("Europe/London", "2026-03-29T00:30Z", "Europe/London", "2026-03-29T23:10Z", "2026-03-29T00:00:00.0000000+00:00", 1)]
    [InlineData("Europe/London", "2026-10-24T23:10Z", "Europe/London", "2026-10-25T23:50Z", "2026-10-25T00:00:00.0000000+01:00", 0)]
    [InlineData("Asia/Tokyo", "2026-06-15T10:00Z", "America/Denver", "2026-06-15T20:00Z", "2026-06-15T00:00:00.0000000+09:00", 0)]
    [InlineData("America/Denver", "2026-06-15T10:00Z", "Asia/Tokyo", "2026-06-15T16:00Z", "2026-06-15T00:00:00.0000000-06:00", 1)]
    public void DaysAreCalendarDaysInAnyZoneAndCulture(string from, string spun, string to, string later, string stored, int days)
    {
        var culture = CultureInfo.CurrentCulture;
        // Thai culture counts years in the Buddhist era, 2569 for 2026, so a date written with the
        // current culture would not match the expected text.
        CultureInfo.CurrentCulture = new CultureInfo("th-TH");
        try
        {
            SetClock(from, spun);
            Progress.OnFreeSpin();
            SetClock(to, later);
            rig.RestartAfterFrame();

            Assert.Equal((stored, days), (App.Prefs.GetString("LastFreeSpin"), StoredDate.DaysSince(Progress.lastFreeSpin)));
        }
        finally
        {
            // Restored even when an assertion throws, so that later tests do not run in Thai
            // culture.
            CultureInfo.CurrentCulture = culture;
        }
    }

    private void SetClock(string zone, string now)
    {
        rig.Host.Calendar.Zone = TimeZoneInfo.FindSystemTimeZoneById(zone);
        // The caller has already switched the current culture, so parsing names its own.
        rig.Host.Calendar.Now = DateTimeOffset.Parse(now, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Reads the value kept for a key directly from the database file, past App.Prefs. The result
    /// is null when no row exists or the value is not text.
    /// </summary>
    private string? KeptValue(string key)
    {
        // Without pooling, disposing the connection closes the file instead of leaving it open for
        // reuse.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(rig.Host.DataFolder, "prefs.db")};Pooling=false");
        connection.Open();
        using var command = new Microsoft.Data.Sqlite.SqliteCommand($"SELECT value FROM set_aside WHERE key = '{key}'", connection);
        return command.ExecuteScalar() as string;
    }
}
