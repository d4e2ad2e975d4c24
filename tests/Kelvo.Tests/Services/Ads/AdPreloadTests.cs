/*
 * Checks when and in what order ad units are requested, using a scripted SDK that records each
 * load and show. The tests report successes and failures themselves and move time with Host.Pass,
 * then compare the recorded units and times. Start takes the unit ids and, optionally, a saved
 * record.
 */
using Kelvo.Ads;

namespace Kelvo.Tests;

public sealed class AdPreloadTests : ScriptedAdsFixture
{
    private IEnumerable<string> Requested => Sdk.Loads.Select(load => load.Unit);

    [Fact]
    public void ALoneFailingUnitBacksOffUntilASuccessResetsIt()
    {
        Start(new() { RewardedVideoId = "r" });
        var pauses = Enumerable.Range(0, 5).Select(_ => PauseAfterFailure()).ToList();
        Sdk.Deliver(AdsType.RewardedVideo, "r");
        Host.Pass(1.1);
        Ads.ShowRewardVideo(null, "here", "coin");
        // The delivered ad must be used up before another load can start and fail, which shows
        // that the pause is back at 3.
        Sdk.Report.OnDisplayFailed(AdsType.RewardedVideo, "r", 1);
        Host.Pass(0.1);

        // The pause grows by two seconds with each failure, from 3 up to 9, and stays there.
        Assert.Equal([3, 5, 7, 9, 9, 3], [.. pauses, PauseAfterFailure()]);
        Assert.Equal(Enumerable.Repeat("ADS_REWARD_LOADFAIL error='204'", 6), Written("LOADFAIL"));
        Assert.Single(Written("ADS_REWARDEDVIDEO_DOWNLOAD"));

        int PauseAfterFailure()
        {
            var failedAt = App.Clock.Time;
            Sdk.Report.OnLoadFailed(AdsType.RewardedVideo, "r", 204);
            // Ten seconds outlast the longest pause, so the last recorded load is the retry. The
            // cast drops the fraction that the steps add.
            Host.Pass(10);
            return (int)(Sdk.Loads[^1].Time - failedAt);
        }
    }

    /// <summary>
    /// An unset value of -1 and a value of 20 both give 30 seconds, while 45 is taken as it is.
    /// </summary>
    [Theory]
    [InlineData(-1, 30)]
    [InlineData(20, 30)]
    [InlineData(45, 45)]
    public void ASilentLoadTimesOutOnceAndItsLateResultStillCounts(int remoteTimeout, int seconds)
    {
        Start(new() { RewardedVideoId = "r" });
        Ads.SetAdsDownloadTimeout(remoteTimeout);
        Host.Pass(seconds - 0.5);
        Assert.Empty(Written("LOADFAIL"));
        Host.Pass(1);
        Assert.Equal(["ADS_REWARD_LOADFAIL error='timeout'"], Written("LOADFAIL"));

        Sdk.Deliver(AdsType.RewardedVideo, "r");
        // A delivered ad is not offered at once: after 0.9 s it is still unavailable. The single
        // load at the end shows that the timeout did not request the unit again.
        Host.Pass(0.9);
        Assert.False(Ads.IsRewardAvailable());
        Host.Pass(5);
        Assert.True(Ads.IsRewardAvailable());
        Assert.Single(Sdk.Loads);
    }

    [Fact]
    public void OneTaskLoadsEveryTypeByPriorityAndAPlacementGetsItsOwnUnit()
    {
        Start(new()
        {
            LoadMultipleAds = false,
            RewardedVideoId = "r1;shop;r3",
            InterstitialId = "i1;i2",
            BannerlId = "b1",
            RewardAdPlacementConfig = "in_shop;shop;unpaired",
        });
        // Each delivery lets the next load start, so the list grows during the loop and its count
        // is read anew on each pass.
        for (var i = 0; i < Sdk.Loads.Count; i++)
        {
            var unit = Sdk.Loads[i].Unit;
            Sdk.Deliver(unit[0] switch { 'i' => AdsType.Interstitial, 'b' => AdsType.Banner, _ => AdsType.RewardedVideo }, unit);
            Host.Pass(0.1);
        }

        // The first unit of each type comes before any second one, and the third video comes last.
        Assert.Equal(["r1", "i1", "b1", "shop", "i2", "r3"], Requested);
        Host.Pass(1);
        // Four tries give three shows. The unit "shop" is kept for the placement "in_shop", so the
        // other three tries can use up only r1 and r3.
        foreach (var placement in new[] { "unpaired", null, null, "in_shop" })
        {
            if (Ads.ShowRewardVideo(null, "here", "coin", placement))
                Sdk.Report.OnDisplayFailed(AdsType.RewardedVideo, Sdk.Shows[^1], 1);
        }

        Assert.Equal(["r1", "r3", "shop"], Sdk.Shows);
        Assert.NotEmpty(Sdk.UserId!);
    }

    [Fact]
    public void NothingLoadsOfflineAndOnlyVideosOnceAdsAreRemoved()
    {
        Host.Network = NetworkKind.None;
        Start(new() { RewardedVideoId = "r", InterstitialId = "i", BannerlId = "b" }, """{"RemoveAds": true}""");
        Host.Pass(5);
        Assert.Empty(Requested);
        Host.Network = NetworkKind.MobileData;
        Host.Pass(5);
        Assert.Equal(["r"], Requested);
    }
}
