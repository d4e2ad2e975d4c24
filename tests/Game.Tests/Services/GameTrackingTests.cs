using Kelvo.Ads;

namespace DoodleDuo.Tests;

public sealed class GameTrackingTests : ServicesFixture
{
    [Fact]
    public void TheEndEventsPutEachStatisticUnderItsKey()
    {
        Start();
        Host.Step();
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
    public void TheEighthAndTwelfthInterstitialsAreMarkedAcrossRestarts()
    {
        for (var run = 0; run < 2; run++)
        {
            Start();
            Host.Step();
            GameTracking.I.TrackAdsView(AdsType.RewardedVideo);
            for (var view = 0; view < 7; view++)
                GameTracking.I.TrackAdsView(AdsType.Interstitial);
            Host.Step();
        }

        var written = Written();
        int ViewsBefore(string mark) =>
            written[..written.IndexOf(mark)].Count(line => line == "ADS_INTERSTITIAL_IMPRESSION max_stage=1");
        Assert.Equal(["ADS_IS_8", "ADS_IS_12"], written.Where(line => line.StartsWith("ADS_IS_")));
        Assert.Equal((8, 12), (ViewsBefore("ADS_IS_8"), ViewsBefore("ADS_IS_12")));
        Assert.Equal(2, App.Prefs.GetInt("ads_rv_count"));
    }
}
