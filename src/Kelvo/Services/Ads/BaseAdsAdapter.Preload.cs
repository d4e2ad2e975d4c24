/*
 * Runs the tasks that keep ad units loaded. StartAdsThread starts one task for each type, or a
 * single one for all of them; a task takes units from its own PreloadQueue and hands them to Load,
 * which calls DownloadAd and then watches the type's state frame by frame. AdDownloadCallback,
 * called with the SDK's result or by Load on a time-out, changes that state and so ends the wait.
 * Units must be registered before the tasks look for them, since a task that finds none ends.
 */
using Kelvo.Analytics;

namespace Kelvo.Ads;

// Keeps the units loaded, with one load at a time for each type.
public partial class BaseAdsAdapter
{
    /// <summary>A remote time-out counts only above this many seconds.</summary>
    private const int RemoteTimeoutFloor = 30;

    /// <summary>Extra seconds of back-off, by the number of failures in a row.</summary>
    private static readonly int[] sAdsErrorDelayTime = [0, 2, 4, 6];

    /// <summary>
    /// Both arrays are indexed by type and written together in SetLoad, so Downloading goes with a
    /// pending unit. AdsType.NUM is their length, and as an index it throws.
    /// </summary>
    private readonly AdsLoadState[] mAdsLoadStateArray = new AdsLoadState[(int)AdsType.NUM];
    private readonly AdStatusHandler?[] mCurrentDownloadArray = new AdStatusHandler?[(int)AdsType.NUM];
    private FrameTask? mAdsThreadHolder;

    /// <summary>Starts preloading; later calls do nothing.</summary>
    public virtual void StartAdsThread()
    {
        if (mConfig is not { Platform: { } platform } config || mAdsThreadHolder != null)
            return;
        AdsType[] startOrder = platform.LoadMultipleAds
            ? [AdsType.RewardedVideo, AdsType.Interstitial, AdsType.Banner, AdsType.OfferWall]
            : [AdsType.NUM];

        // A second apart, so that they do not all pull on the network while the game starts.
        foreach (var (delay, type) in startOrder.Index())
        {
            var task = Run(CRAutoRequestThread(config, type, delay));
            mAdsThreadHolder ??= task;
        }
    }

    public AdStatusHandler? GetCurrentDownload(AdsType type) => mCurrentDownloadArray[(int)type];

    public AdsLoadState GetCurrentAdsLoadState(AdsType type) => mAdsLoadStateArray[(int)type];

    public bool IsAnyAdsDownload() => mCurrentDownloadArray.Any(unit => unit != null);

    public void ForceFreeCurrentDownload(AdsType type) => SetLoad(type, AdsLoadState.Idle, null);

    protected virtual void DownloadAd(AdStatusHandler unit) => SetLoad(unit._Type, AdsLoadState.Downloading, unit);

    protected virtual void AdDownloadCallback(AdsType type, bool result, string? message)
    {
        if (GetCurrentDownload(type) is not { } unit)
            return;
        // This empties the slot, so a second result for the same load stops at the check above.
        SetLoad(type, result ? AdsLoadState.Loaded : AdsLoadState.Error, null);
        unit.OnAdAvailabilityUpdate(result);
        if (!result)
            TrackingManager.I.TrackAdsDownloadFail(type, message);
    }

    private static float LoadTimeout(BaseAdapterConfig config) =>
        AdsManager.I.GetAdsDownloadTimeout() is > RemoteTimeoutFloor and var remote ? remote : config.AdsDownloadTimeout;

    private void SetLoad(AdsType type, AdsLoadState state, AdStatusHandler? pending)
    {
        mAdsLoadStateArray[(int)type] = state;
        mCurrentDownloadArray[(int)type] = pending;
    }

    private IEnumerable<Wait> CRAutoRequestThread(BaseAdapterConfig config, AdsType type, float delayTime)
    {
        if (delayTime > 0)
            yield return Wait.Seconds(delayTime);
        if (!mAdHighPriorityList.Exists(IsMine))
            yield break;
        // FindAll copies, so a unit registered later does not enter this queue.
        var queue = new PreloadQueue(mAdHighPriorityList.FindAll(IsMine), mAdLowPriorityList.FindAll(IsMine));
        var failures = 0;
        while (true)
        {
            if (Utility.DelayHasInternet() && queue.Next() is { } unit)
            {
                foreach (var wait in Load(config, unit))
                    yield return wait;
                // Read by the unit's own type, because type may be NUM, which is no valid index.
                // Idle, as ForceFreeCurrentDownload leaves it, matches neither branch, so no
                // back-off follows.
                var outcome = GetCurrentAdsLoadState(unit._Type);
                if (outcome == AdsLoadState.Loaded)
                    failures = 0;
                else if (outcome == AdsLoadState.Error)
                    yield return Wait.Seconds(config.AdsErrorRetryInterval + ExtraDelay(failures++));
            }

            // Without this wait, being offline or having nothing to load would spin the loop
            // within one frame.
            yield return Wait.Frame;
        }

        bool IsMine(AdStatusHandler unit) => type == AdsType.NUM || unit._Type == type;

        // Gets the count from before the current failure: with the default interval of 3 seconds,
        // failures in a row wait 3, 5, 7 and then 9 seconds each.
        static int ExtraDelay(int failures) => sAdsErrorDelayTime[Math.Min(failures, sAdsErrorDelayTime.Length - 1)];
    }

    private IEnumerable<Wait> Load(BaseAdapterConfig config, AdStatusHandler unit)
    {
        // Waiting before DownloadAd keeps the time spent behind a full-screen ad out of loadTime.
        yield return Wait.Until(() => !FullscreenAdShowing);
        var type = unit._Type;
        var loadTime = 0f;
        DownloadAd(unit);
        while (GetCurrentAdsLoadState(type) == AdsLoadState.Downloading)
        {
            loadTime += App.Clock.Delta;
            if (loadTime >= LoadTimeout(config))
                AdDownloadCallback(type, false, "timeout");
            else
                yield return Wait.Frame;
        }

        if (GetCurrentAdsLoadState(type) != AdsLoadState.Loaded)
            yield break;
        var eventName = $"ADS_{type.ToString().ToUpperInvariant()}_DOWNLOAD";
        TrackingManager.I.TrackEvent(eventName, new Dictionary<string, object> { ["value"] = loadTime });
    }
}
