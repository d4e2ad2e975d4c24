/*
 * Turns ad callbacks, from request to click, load failure or skip, into named events for the hub's
 * TrackEvent, and sends some impressions and every click to the attribution back end as well,
 * through TrackLimitedEvent. Rewarded requests and impressions leave their parameters in one
 * shared field, which later clicks and skips read. The order of calls therefore decides what those
 * events carry, and for interstitials even their name.
 */
using Kelvo.Ads;

namespace Kelvo.Analytics;

// The ads layer's news, as events.
public partial class TrackingManager
{
    private const string Unknown = "unknown";

    // A click or a skip knows nothing of its placement, so it borrows the last rewarded request's or impression's.
    private Dictionary<string, object>? mRewardAdsTrackingCacheData;

    public virtual void TrackAdsReady(AdsType type, Dictionary<string, object>? args = null)
    {
        if (type == AdsType.RewardedVideo)
            mRewardAdsTrackingCacheData = args;
        if (type != AdsType.InterstitialRewardedVideo)
            TrackEvent(AdEvent(type, "REQUEST"), args);
    }

    public virtual void TrackAdsView(AdsType type, Dictionary<string, object>? args = null)
    {
        var isRewarded = type is AdsType.RewardedVideo or AdsType.InterstitialRewardedVideo;
        // A banner or plain interstitial impression clears the field, and a null here makes
        // TrackAdsClick report an interstitial's click under the plain name. The caller's
        // dictionary is kept by reference, so anything added to it later goes out with the click
        // too.
        mRewardAdsTrackingCacheData = isRewarded ? args : null;
        TrackEvent(AdEvent(type, "IMPRESSION"), args);
        if (isRewarded)
            TrackLimitedEvent("af_ad_view_rewarded");
        else if (type == AdsType.Interstitial)
            TrackLimitedEvent("af_ad_view_interstitial");
    }

    public virtual void TrackAdsClick(AdsType type)
    {
        switch (type)
        {
            // An interstitial that stands in for a rewarded video reports its click as any other interstitial does.
            case AdsType.Interstitial when mRewardAdsTrackingCacheData != null:
                TrackEvent(AdEvent(AdsType.InterstitialRewardedVideo, "CLICK"), mRewardAdsTrackingCacheData);
                break;
            case AdsType.RewardedVideo:
                TrackEvent(AdEvent(type, "CLICK"), mRewardAdsTrackingCacheData);
                break;
            case AdsType.Banner or AdsType.Interstitial:
                TrackEvent(AdEvent(type, "CLICK"));
                break;
        }

        // Sent for InterstitialRewardedVideo and OfferWall too, which match no case above and so
        // send no main event.
        TrackLimitedEvent("af_ad_click", new() { ["af_adrev_ad_type"] = type.ToString() });
    }

    public virtual void TrackAdsDownloadFail(AdsType type, string? message = null)
    {
        if (type != AdsType.InterstitialRewardedVideo)
            TrackEvent(AdEvent(type, "LOADFAIL"), "error", string.IsNullOrEmpty(message) ? Unknown : message);
    }

    public virtual void TrackAdsRewardSkip(Dictionary<string, object>? args = null)
    {
        // Merge lets the cached values win and writes them into the caller's dictionary: args with
        // location "shop" over a cached "home" go out as "home".
        var context = mRewardAdsTrackingCacheData ?? new() { ["location"] = Unknown, ["type"] = Unknown };
        TrackEvent(AdEvent(AdsType.RewardedVideo, "SKIP"), Merge(args ?? [], context));
    }

    private static string AdEvent(AdsType type, string step) => type switch
    {
        AdsType.Banner => $"ADS_BANNER_{step}",
        AdsType.Interstitial => $"ADS_INTERSTITIAL_{step}",
        AdsType.RewardedVideo => $"ADS_REWARD_{step}",
        AdsType.InterstitialRewardedVideo => $"ADS_REWARD_INTERSTITIAL_{step}",
        AdsType.OfferWall => $"ADS_OFFERWALL_{step}",
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };
}
