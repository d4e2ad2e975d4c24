/*
 * Follows an ad from the request to its callback, with the tests playing the SDK's reports of
 * display, reward, closing and failure. Callbacks add to one results list, so comparing the whole
 * list checks both the outcome and that it came only once. StartLoaded prepares an interstitial
 * and, unless told otherwise, a video; the banner is requested but not delivered.
 */
using Kelvo.Ads;

namespace Kelvo.Tests;

public sealed class AdShowTests : ScriptedAdsFixture
{
    private const AdsType Video = AdsType.RewardedVideo;

    private readonly List<bool> results = [];

    /// <summary>
    /// The reward comes before the close, half a second after it, 1.2 s after it and so too late,
    /// or not at all. Comparisons with null are false, so the last row skips both reports.
    /// </summary>
    [Theory]
    [InlineData(-1.0, true)]
    [InlineData(0.5, true)]
    [InlineData(1.2, false)]
    [InlineData(null, false)]
    public void ARewardCountsUntilASecondAfterTheClose(double? rewardAfterClose, bool isEarned)
    {
        StartLoaded();
        Assert.True(Ads.ShowRewardVideo(results.Add, "shop", "coin"));
        Sdk.Report.OnDisplayed(Video, "r");
        // An ad that has appeared may run for longer than the limit that ends a show which never
        // appears.
        Host.Pass(20);
        Assert.Equal(0, App.Audio.ListenerVolume);
        if (rewardAfterClose < 0)
            Sdk.Report.OnRewarded("r");
        Sdk.Report.OnHidden(Video, "r");
        if (rewardAfterClose > 0)
        {
            Host.Pass(rewardAfterClose.Value);
            Sdk.Report.OnRewarded("r");
        }

        Host.Pass(2);
        Assert.Equal([isEarned], results);
        Assert.Equal((1f, isEarned ? 1 : 0, false), (App.Audio.ListenerVolume, Ads.GetRewardAdsViewNumber(), Ads.IsFullscreenAdShowing()));
        Assert.Equal(isEarned ? [] : ["ADS_REWARD_SKIP location='shop' type='coin'"], Written("SKIP"));
        // One load filled the ad that was shown, and the second refills the unit after it closes.
        Assert.Equal(2, Sdk.Loads.Count(load => load.Unit == "r"));
    }

    [Fact]
    public void AShowThatNeverAppearsBlocksOthersUntilBothTimeAndFramesHavePassed()
    {
        StartLoaded();
        Assert.True(Ads.ShowInterstitial(results.Add, "next"));
        // One step of 60 s uses up the time limit in a single frame, so the show still counts as
        // pending and blocks the video. The ordinary frames that follow let it end.
        Host.Step(seconds: 60);
        Assert.False(Ads.ShowRewardVideo(results.Add, "shop", "coin"));
        Assert.Empty(results);
        Host.Pass(1.6);
        Assert.Equal([false], results);
        Assert.False(Ads.IsInterstitialAvailabie());

        Assert.True(Ads.ShowRewardVideo(results.Add, "shop", "coin"));
        // A video that never appears is given about seven seconds: nothing is reported at 6.9, and
        // the failure has arrived by 7.1.
        Host.Pass(6.9);
        Assert.Single(results);
        Host.Pass(0.2);
        Assert.Equal([false, false], results);
    }

    [Fact]
    public void AFailedShowLeavesNoTimeOutBehindToCutTheNextOneShort()
    {
        StartLoaded();
        Ads.ShowInterstitial(results.Add, "next");
        Sdk.Report.OnDisplayFailed(AdsType.Interstitial, "i", 1);
        Ads.ShowRewardVideo(results.Add, "shop", "coin");
        Sdk.Report.OnDisplayed(Video, "r");
        // Ten seconds outlast the limit of the failed interstitial, so a timer left over from it
        // would add a second false and turn the sound back on.
        Host.Pass(10);

        Assert.Equal([false], results);
        Assert.Equal((0f, true), (App.Audio.ListenerVolume, Ads.IsFullscreenAdShowing()));
    }

    [Fact]
    public void AnInterstitialStandsInForAMissingVideoOnlyWhenAllowed()
    {
        StartLoaded(hasVideo: false);
        Assert.False(Ads.IsRewardAvailable() || Ads.ShowRewardVideo(results.Add, "shop", "coin"));
        Ads.SetUseInterstitialForReward(true);
        Assert.False(Ads.IsRewardAvailable(rewardAdOnly: true) || Ads.ShowRewardVideo(results.Add, "shop", "coin", rewardAdOnly: true));

        Assert.True(Ads.IsRewardAvailable() && Ads.ShowRewardVideo(results.Add, "shop", "coin"));
        Sdk.Report.OnDisplayed(AdsType.Interstitial, "i");
        Sdk.Report.OnHidden(AdsType.Interstitial, "i");
        // The interstitial earns the reward by being closed; no OnRewarded report is needed.
        Assert.Equal([true], results);
        Assert.Equal(["ADS_REWARD_INTERSTITIAL_IMPRESSION location='shop' type='coin'"], Written("IMPRESSION"));
    }

    [Fact]
    public void RemovingAdsStopsBannersAndInterstitialsButNotVideos()
    {
        StartLoaded();
        Ads.ShowBanner();
        // A banner asked for before it has loaded is remembered and appears on delivery.
        Assert.False(Sdk.BannerShows);
        Sdk.Deliver(AdsType.Banner, "b");
        Assert.True(Sdk.BannerShows);

        Ads.GrantRemoveAds();
        Ads.HideBanner();
        Ads.ShowBanner();
        Assert.False(Sdk.BannerShows || Ads.ShowInterstitial(results.Add, "next"));
        // A refused interstitial still calls back with false, unlike a refused video, and no
        // request event is written for it.
        Assert.Equal([false], results);
        Assert.Empty(Written("REQUEST"));
        Assert.True(Ads.ShowRewardVideo(null, "shop", "coin"));
    }

    [Fact]
    public void WithoutAConfigurationEverythingIsRefusedButTheRecordIsKept()
    {
        Host.ExpectsErrors = true;
        Start(units: null);

        Assert.Equal(["AdsManager does not have correct Ads Config"], Host.Errors);
        Assert.False(Ads.ShowInterstitial(results.Add, "next") || Ads.ShowRewardVideo(results.Add, "shop", "coin"));
        // Both calls run, because the first returns false, but only the interstitial reports its
        // refusal through the callback.
        Assert.Equal([false], results);
        Assert.True(Ads.DataChanged);
        // Compares the exact text, so renaming, reordering or adding a field of the saved record
        // makes this fail.
        Assert.Equal(
            """{"RemoveAds":false,"RewardAdsViewed":0,"UseInterstitialForReward":false,"TotalOfferwallCreditRewarded":"""
            + """{"_keys":["Credits"],"_values":[0]},"AdsDownloadTimeout":-1}""",
            Json.Write(Ads.GetData(), Ads.Records));
    }

    private void StartLoaded(bool hasVideo = true)
    {
        Start(new() { RewardedVideoId = "r", InterstitialId = "i", BannerlId = "b" });
        // The loads must have gone out before their results are delivered, and a delivered ad
        // takes about a second to become available, hence the wait at the end.
        Host.Pass(2.1);
        if (hasVideo)
            Sdk.Deliver(Video, "r");
        Sdk.Deliver(AdsType.Interstitial, "i");
        Host.Pass(1.1);
    }
}
