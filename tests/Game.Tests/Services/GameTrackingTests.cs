/*
 * Runs the services headless and checks the names and parameters of the analytics events they log.
 * Two tests use the fixture's bare services and compare whole event lines or count them, while the
 * other plays levels through TestGame and reads just the name and the stage. In the fixture's
 * tests Start must be followed by a Step, because the services begin their work with the next
 * frame.
 */
using Kelvo.Ads;

namespace DoodleDuo.Tests;

public sealed class GameTrackingTests : ServicesFixture
{
    [Fact]
    public void TheEndEventsPutEachStatisticUnderItsKey()
    {
        Start();
        Host.Step();
        // Nearly all the numbers differ, so two swapped arguments would show in the text: 9 must
        // land under playing_time, 4 under draw, 8 under time, 2 under draw_hint and 3 under
        // draw_inside.
        GameTracking.TrackingEnd(15, 9, 4, 8, hint: true, skip: false, 2, draw_area: true, draw_in_result_area: false, 3);
        GameTracking.TrackingChallengeEnd(
            5, 9, 4, 8, "win", hint: false, skip: true, 2, draw_area: true, draw_in_result_area: false, 3);

        Assert.Equal(
            [
                "login",
                "END stage=15 playing_time=9.0 draw=4 time=8 hint='True' draw_hint=2 skip='False' draw_area='True'"
                + " draw_in_result_area='False' draw_inside=3",
                "END_CHALLENGE stage=5 draw=4 playing_time=9.0 time=8 hint='False' draw_hint=2 result='win' skip='True'"
                + " draw_local='True' draw_inside=3 max_stage=1",
            ],
            Written());
        Assert.NotEmpty(Host.Events()[^1][LoggedEvent.AttributionIdKey]);
    }

    [Fact]
    public void LevelsAreReportedByTheirOwnNumbersWhateverPictureTheyPlay()
    {
        // The remote order puts 7 in third place, yet both events must carry 3.
        using (var main = TestGame.AtLevel(3, new Setup { RemoteConfig = """{ "level_order": "1;2;7" }""" }).Solve())
            Assert.Equal(["PLAY 3", "END 3"], LevelEvents(main));

        // The third level of the second challenge is the thirteenth picture of the challenges.
        using var challenge = TestGame
            .AtHome(new Setup { Level = 14, Store = prefs => prefs.SetString("ChallengeCurLevel", "0-2-") })
            .Tap("Home/Challenges").Tap("ChallengeList/Challenge1/Play").Solve();
        // The two events number one level differently: 13 counts through the pictures of all
        // challenges, 3 counts within the challenge.
        Assert.Equal(["PLAY_CHALLENGE 13", "END_CHALLENGE 3"], LevelEvents(challenge));

        static IEnumerable<string> LevelEvents(TestGame game) => game.Host.Events()
            .Where(sent => sent.Name.StartsWith("PLAY") || sent.Name.StartsWith("END"))
            .Select(sent => $"{sent.Name} {sent["stage"]}");
    }

    [Fact]
    public void TheEighthAndTwelfthInterstitialsAreMarkedAcrossRestarts()
    {
        for (var run = 0; run < 2; run++)
        {
            Start();
            Host.Step();
            GameTracking.I.TrackAdsView(AdsType.RewardedVideo);
            // Seven views a run make fourteen in all, so the eighth is the first of the second run
            // and is reached only if the count was saved. The rewarded view before them must not
            // add to it.
            for (var view = 0; view < 7; view++)
                GameTracking.I.TrackAdsView(AdsType.Interstitial);
            Host.Step();
        }

        var written = Written();
        // Counts the impressions logged ahead of a mark, so a mark written before its own
        // impression would give 7 instead of 8.
        int ViewsBefore(string mark) =>
            written[..written.IndexOf(mark)].Count(line => line == "ADS_INTERSTITIAL_IMPRESSION max_stage=1");
        Assert.Equal(["ADS_IS_8", "ADS_IS_12"], written.Where(line => line.StartsWith("ADS_IS_")));
        Assert.Equal((8, 12), (ViewsBefore("ADS_IS_8"), ViewsBefore("ADS_IS_12")));
        Assert.Equal(2, App.Prefs.GetInt("ads_rv_count"));
    }
}
