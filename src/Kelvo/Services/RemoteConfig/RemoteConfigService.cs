/*
 * Brings server-side settings into the running game. Once the suite's check has passed, Init
 * registers the defaults and starts the first fetch; each return from pause tries again through
 * the same gate, FetchDataAsync. CRFetch waits for the answer and hands it to FetchComplete, which
 * activates the values, queues UpdateGameParams and moves mLastLoadTime, from which the next
 * interval counts.
 */
using System.Text.Json;
using Kelvo.Ads;
using Kelvo.Analytics;
using Kelvo.Promo;

namespace Kelvo.RemoteServices;

/// <summary>Fetches the remote configuration at the start and on coming back, at most every 12 hours, and applies it.</summary>
public class RemoteConfigService : Component
{
    private const double FetchInterval = 12 * 60 * 60;

    // Comes on top of the interval.
    private const double FailurePenalty = 5 * 60;

    private bool mInited;
    private bool mIsLoading;
    /// <summary>
    /// Starts far enough back to let the first fetch through. It can also lie in the future, after
    /// a penalty or throttling.
    /// </summary>
    private double mLastLoadTime = -999999999.0;

    protected static IRemoteConfigSdk Sdk => App.Require<IRemoteConfigSdk>();

    public void Init()
    {
        SetupDefaultConfig();
        // Must come before the fetch, which is refused while this is false.
        mInited = true;
        FetchDataAsync();
    }

    /// <summary>The task that sees the fetch through; null if it is not the time for one.</summary>
    public FrameTask? FetchDataAsync() =>
        !mInited || mIsLoading || mLastLoadTime + FetchInterval > Utility.GetCurrentTimeSecond() ? null : Run(CRFetch());

    /// <summary>Applies a key if the server sent it. A value that cannot be read is skipped, and holds up no other.</summary>
    protected static void Apply(string key, Action<RemoteValue> apply)
    {
        // Default and static values are passed over, so a key that the server did not send leaves
        // the game's setting alone.
        if (Sdk.GetValue(key) is not { Source: ValueSource.Remote } value)
            return;
        try
        {
            apply(value);
        }
        catch (Exception e) when (e is FormatException or OverflowException or JsonException)
        {
            Log.Warn($"The remote value \"{key}\" is skipped: {e.Message}");
        }
    }

    protected virtual void SetupDefaultConfig() => Sdk.SetDefaults(new Dictionary<string, object>());

    protected virtual void UpdateGameParams()
    {
        Apply("ads_interstitial_for_reward", value => AdsManager.I.SetUseInterstitialForReward(value.AsBool()));
        Apply("af_custom_event_v2", value => TrackingManager.I.UpdateCustomRuleData(value.Text));
        Apply("ads_download_timeout", value => AdsManager.I.SetAdsDownloadTimeout(value.AsInt()));
        Apply("across_promo", value => KelvoPromoManager.I.OnReceivePromoData(value.Text));
    }

    protected override void OnFirstFrame() => RemoteServicesInstance.ChecAndTryInit(Init);

    protected override void OnPause(bool paused)
    {
        if (!paused)
            FetchDataAsync();
    }

    private IEnumerable<Wait> CRFetch()
    {
        var fetch = Sdk.FetchAsync();
        mIsLoading = true;
        yield return Wait.For(fetch);
        mIsLoading = false;
        FetchComplete(fetch.IsCompletedSuccessfully ? fetch.Result : FetchResult.Error);
    }

    private void FetchComplete(FetchResult result)
    {
        if (result.Status == FetchStatus.Success)
        {
            // GetValue gives the fetched values only after this, so it precedes the queued update.
            Sdk.Activate();
            MainThreadDispatcher.I.Enqueue(UpdateGameParams);
        }
        else if (result.Status == FetchStatus.Failure)
        {
            TrackingManager.I.TrackEvent("REMOTE_CONFIG_FAIL", "reason", result.Reason.ToString());
        }

        var now = Utility.GetCurrentTimeSecond();
        // An Error at second 1,000 stores 1,300, so fetches are refused until 44,500. Throttling
        // stores its end, in seconds since year 1, and the interval follows that. Invalid keeps
        // the old time, so the next return from pause may fetch again.
        mLastLoadTime = result switch
        {
            { Status: FetchStatus.Success } => now,
            { Status: FetchStatus.Pending } or { Reason: FetchFailure.Error } => now + FailurePenalty,
            { Reason: FetchFailure.Throttled } => (result.ThrottledUntil.UtcDateTime - DateTime.MinValue).TotalSeconds,
            _ => mLastLoadTime,
        };
    }
}
