using Kelvo.Analytics;
using Kelvo.RemoteServices;

namespace Kelvo.Ads;

/// <summary>The half of an ad adapter that is the same for every SDK: the units, their preloading, and the state of a show.</summary>
public partial class BaseAdsAdapter : Component
{
    protected BaseAdapterConfig? mConfig;
    protected BannerPosition mBannerPosition = BannerPosition.Bottom;
    protected Action<bool>? mRewardAdCallback;
    protected Action<bool>? mInterstitialAdCallback;
    protected Action<Dictionary<string, object>?>? mOfferWallCallback;
    protected bool mBannerAdVisibility;
    protected bool mFullScreenAdShowing;
    protected AdStatusHandler? mCurrentFullscreenAd;

    /// <summary>For adapters whose SDK announces availability by itself.</summary>
    internal event Action<AdsType>? AvailabilityChanged;

    /// <summary>The SDK has started and the units are registered.</summary>
    public bool IsInited { get; private set; }

    /// <summary>Holds from the request for a show until its result is known.</summary>
    public bool FullscreenAdShowing => mFullScreenAdShowing || mCurrentFullscreenAd != null;

    public virtual void Init(params object[] parameters)
    {
        UpdateDownloadList();
        IsInited = true;
    }

    public virtual void SetBannerPosition(BannerPosition position) => mBannerPosition = position;

    public virtual void ShowAdsBanner() => mBannerAdVisibility = true;

    public virtual void HideAdsBanner() => mBannerAdVisibility = false;

    /// <summary>True if the show was accepted, and then the callback hears its result once.</summary>
    public virtual bool ShowAdsInterstitial(Action<bool>? callback, string? unitId = null)
    {
        mInterstitialAdCallback = callback;
        return false;
    }

    /// <inheritdoc cref="ShowAdsInterstitial"/>
    public virtual bool ShowAdsReward(Action<bool>? callback, string? unitId = null)
    {
        mRewardAdCallback = callback;
        return false;
    }

    public virtual bool ShowOfferWall(string? placement) => false;

    public virtual void CheckOfferwallReward() { }

    public virtual void SetCustomUserId(string id) { }

    public void AddRewardCallback(Action<bool> callback) => mRewardAdCallback += callback;

    public void AddInterstitialCallback(Action<bool> callback) => mInterstitialAdCallback += callback;

    public void SetOfferWallCallback(Action<Dictionary<string, object>?> callback) => mOfferWallCallback = callback;

    protected void AnnounceAvailability(AdsType type) => AvailabilityChanged?.Invoke(type);

    protected override void OnWake() => Run(CRWaitForTrackingId());

    private IEnumerable<Wait> CRWaitForTrackingId()
    {
        yield return Wait.Until(() => TrackingManager.IsInstanceValid && TrackingManager.I.IsInited);
        yield return Wait.Until(() => RemoteServicesInstance.HasInstance);
        var request = App.Require<IInstallationsSdk>().GetIdAsync();
        yield return Wait.For(request);
        if (request is { IsCompletedSuccessfully: true, Result: { Length: > 0 } id })
            SetCustomUserId(id);
    }
}
