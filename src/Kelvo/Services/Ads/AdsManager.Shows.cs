/*
 * Shows banners, interstitials and rewarded videos through the adapter, and answers whether one is
 * ready. Placement names become unit ids through UnitFor before they reach the adapter.
 * ShowRewardVideo tries a rewarded video first and then, if allowed, an interstitial. Either way
 * it hooks up OnRewardAdsViewed, which counts the view and takes down the loading overlay that the
 * show put up.
 */
using Kelvo.Analytics;
using Kelvo.UI;

namespace Kelvo.Ads;

// Banners, interstitials and rewarded videos.
public partial class AdsManager
{
    public bool IsFullscreenAdShowing() => _Adapter is { FullscreenAdShowing: true };

    public void ShowBanner()
    {
        if (!IsAdsRemoved())
            _Adapter?.ShowAdsBanner();
    }

    /// <summary>
    /// Not tied to IsAdsRemoved, so a banner already on screen can still be taken down after ads
    /// are removed.
    /// </summary>
    public void HideBanner() => _Adapter?.HideAdsBanner();

    public void SetBannerPosition(BannerPosition position) => _Adapter?.SetBannerPosition(position);

    public virtual bool IsInterstitialAvailabie(string? placement = null) =>
        _Adapter != null && Utility.HasInternet() && _Adapter.IsInterstitialAdAvailable(UnitFor(AdsType.Interstitial, placement));

    /// <summary>The callback always hears a result: at once if the show is refused.</summary>
    public bool ShowInterstitial(Action<bool>? callback, string reason, string? placement = null)
    {
        if (Utility.HasInternet() && !IsAdsRemoved() && !IsFullscreenAdShowing())
        {
            TrackRequest(AdsType.Interstitial, reason);
            // A missing adapter gives null, which is not true, so it ends in the same refusal
            // below as an adapter that says no.
            if (_Adapter?.ShowAdsInterstitial(callback, UnitFor(AdsType.Interstitial, placement)) == true)
            {
                // An accepted show need not be on screen yet, so the view is reported only if it
                // is.
                if (IsFullscreenAdShowing())
                    TrackingManager.I.TrackAdsView(AdsType.Interstitial, new() { ["location"] = reason });
                return true;
            }
        }

        callback?.Invoke(false);
        return false;
    }

    /// <summary>With a location, the question is reported as a request for a video.</summary>
    public virtual bool IsRewardAvailable(string? location = null, string? placement = null, bool rewardAdOnly = false)
    {
        if (_Adapter == null || !Utility.HasInternet())
            return false;
        TrackQuestion(AdsType.RewardedVideo, location);
        return _Adapter.IsRewardAdAvailable(UnitFor(AdsType.RewardedVideo, placement))
            || (MaySubstitute(rewardAdOnly) && _Adapter.IsInterstitialAdAvailable());
    }

    /// <summary>The callback hears whether the reward was earned. A refused show returns false and never calls it.</summary>
    public bool ShowRewardVideo(
        Action<bool>? callback, string location, string item_type, string? placement = null, bool rewardAdOnly = false)
    {
        // Refuses both when there is no adapter and when another full-screen ad is up.
        if (_Adapter is not { FullscreenAdShowing: false } adapter)
            return false;
        AdsType shown;
        if (adapter.ShowAdsReward(callback, UnitFor(AdsType.RewardedVideo, placement)))
        {
            shown = AdsType.RewardedVideo;
            // Added only after the adapter has accepted, so a refused show is never counted.
            adapter.AddRewardCallback(OnRewardAdsViewed);
        }
        else if (MaySubstitute(rewardAdOnly) && adapter.ShowAdsInterstitial(callback))
        {
            shown = AdsType.InterstitialRewardedVideo;
            adapter.AddInterstitialCallback(OnRewardAdsViewed);
        }
        else
        {
            return false;
        }

        ShowLoadingScreen(true);
        TrackingManager.I.TrackAdsView(shown, new() { ["location"] = location, ["type"] = item_type });
        return true;
    }

    protected virtual void OnRewardAdsViewed(bool result)
    {
        if (result)
            Edit().RewardAdsViewed++;
        else
            TrackingManager.I.TrackAdsRewardSkip(null);
        ShowLoadingScreen(false);
    }

    protected static void TrackRequest(AdsType type, string location) =>
        TrackingManager.I.TrackAdsReady(type, new() { ["location"] = location });

    private void TrackQuestion(AdsType type, string? location)
    {
        // Questions asked while a full-screen ad is up are not reported as requests.
        if (!string.IsNullOrEmpty(location) && !IsFullscreenAdShowing())
            TrackRequest(type, location);
    }

    /// <summary>
    /// The caller's rewardAdOnly overrules the saved setting.
    /// </summary>
    private bool MaySubstitute(bool rewardAdOnly) => !rewardAdOnly && _UseInterstitialForRewardAd;

    private void ShowLoadingScreen(bool isShown)
    {
        // The flag guards hiding as well as showing, so it must not be switched off while the
        // overlay is up.
        if (_ShowSimpleLoadingScreen)
            CanvasManager.ShowSystemLoadingPopup(isShown);
    }
}
