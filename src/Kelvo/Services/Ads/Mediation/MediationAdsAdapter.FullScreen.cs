/*
 * Carries a full-screen ad from the request to a single true or false for the caller. A show
 * method stores the callback and the unit, starts a timeout task and asks the SDK. OnDisplayed
 * stops that task, and OnHidden, OnDisplayFailed or the timeout leads through LeaveScreen to
 * Report. A rewarded video that closes before its reward is known goes through CRWaitForReward
 * first; mFullScreenAdShowing stays set until Report, so preloading waits out that pause too.
 */
namespace Kelvo.Ads;

// One full-screen show, from its request to its one result.
public sealed partial class MediationAdsAdapter
{
    private const float DisplayTimeoutSeconds = 7;

    /// <summary>An SDK may freeze the game while it prepares an ad, so time alone does not prove that it has given up.</summary>
    private const int DisplayTimeoutFrames = 90;

    private const float LateRewardSeconds = 1;

    private FrameTask? mAdsInterstitialTimeoutThread;
    private FrameTask? mAdsRewardTimeoutThread;
    private FrameTask? mDelayRewardCheckThread;
    /// <summary>
    /// Reset when a show is requested, displayed and reported, so a reward that arrives after its
    /// show was reported does not count for the next one.
    /// </summary>
    private bool mHaveRewarded;

    public override bool ShowAdsInterstitial(Action<bool>? callback, string? unitId = null)
    {
        if (FindShowable(AdsType.Interstitial, unitId) is not { } unit)
            return false;
        // Stored only once a unit is found, so a refused show leaves a waiting callback in place.
        mInterstitialAdCallback = callback;
        mCurrentFullscreenAd = unit;
        StopTimeout(AdsType.Interstitial);
        mAdsInterstitialTimeoutThread = Run(CRAdsInterstitialTimeoutThread());
        Sdk.Show(AdsType.Interstitial, unit._Id);
        return true;
    }

    public override bool ShowAdsReward(Action<bool>? callback, string? unitId = null)
    {
        if (FindShowable(AdsType.RewardedVideo, unitId) is not { } unit)
            return false;
        mRewardAdCallback = callback;
        mCurrentFullscreenAd = unit;
        mHaveRewarded = false;
        StopTimeout(AdsType.RewardedVideo);
        mAdsRewardTimeoutThread = Run(CRAdsRewardTimeoutThread());
        Sdk.Show(AdsType.RewardedVideo, unit._Id);
        return true;
    }

    void IMediationListener.OnDisplayed(AdsType type, string unitId)
    {
        App.Audio.ListenerVolume = 0;
        mFullScreenAdShowing = true;
        if (type == AdsType.RewardedVideo)
            mHaveRewarded = false;
        // The timeout covers only the wait for the ad to appear; the ad itself may run longer.
        StopTimeout(type);
        AdsManager.RaiseFullScreenAdShown();
    }

    void IMediationListener.OnDisplayFailed(AdsType type, string unitId, int errorCode) => FailShow(type);

    void IMediationListener.OnRewarded(string unitId) => mHaveRewarded = true;

    void IMediationListener.OnHidden(AdsType type, string unitId)
    {
        LeaveScreen(type);
        if (type == AdsType.Interstitial || mHaveRewarded)
        {
            Report(type, true);
            return;
        }

        mDelayRewardCheckThread?.Stop();
        mDelayRewardCheckThread = Run(CRWaitForReward());
    }

    private IEnumerable<Wait> CRAdsInterstitialTimeoutThread() => FailUnlessStopped(AdsType.Interstitial);

    private IEnumerable<Wait> CRAdsRewardTimeoutThread() => FailUnlessStopped(AdsType.RewardedVideo);

    private IEnumerable<Wait> FailUnlessStopped(AdsType type)
    {
        var firstFrame = App.Clock.Frame;
        yield return Wait.RealSeconds(DisplayTimeoutSeconds);
        // Both limits must pass. At 60 frames a second, 7 seconds are 420 frames and this wait
        // ends at once; at 10 they are only 70, so it lasts until the 91st, about 9 seconds in.
        yield return Wait.Until(() => App.Clock.Frame - firstFrame > DisplayTimeoutFrames);
        FailShow(type);
    }

    /// <summary>Some networks report the reward just after the ad has closed.</summary>
    private IEnumerable<Wait> CRWaitForReward()
    {
        var deadline = App.Clock.RealTime + LateRewardSeconds;
        yield return Wait.Until(() => mHaveRewarded || App.Clock.RealTime >= deadline);
        Report(AdsType.RewardedVideo, mHaveRewarded);
    }

    private void StopTimeout(AdsType type) =>
        (type == AdsType.Interstitial ? mAdsInterstitialTimeoutThread : mAdsRewardTimeoutThread)?.Stop();

    private void FailShow(AdsType type)
    {
        // Comes first, so that the unit is marked as spent before Report runs a callback that may
        // ask for another ad.
        LeaveScreen(type);
        Report(type, false);
    }

    private void LeaveScreen(AdsType type)
    {
        StopTimeout(type);
        App.Audio.ListenerVolume = 1;

        // Shown or failed, the unit is spent, and the preload task fetches it again.
        mCurrentFullscreenAd?.OnAdAvailabilityUpdate(false);
        mCurrentFullscreenAd = null;
    }

    /// <summary>Tidies up before it calls back, so that a callback that throws, or shows another ad, finds a clean slate.</summary>
    private void Report(AdsType type, bool result)
    {
        // A reference to the field itself, so clearing it below empties the adapter's field, and a
        // second Report for the same type calls nobody.
        ref var waiting = ref type == AdsType.Interstitial ? ref mInterstitialAdCallback : ref mRewardAdCallback;
        var callback = waiting;
        waiting = null;
        mFullScreenAdShowing = false;
        mHaveRewarded = false;
        callback?.Invoke(result);
    }
}
