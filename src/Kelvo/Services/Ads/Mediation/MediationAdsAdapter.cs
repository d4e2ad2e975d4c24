/*
 * Passes the ads layer's requests to the mediation SDK and feeds the answers back into the base
 * adapter. Init only keeps the configuration and starts the SDK; OnStarted then runs the base
 * Init, which registers the units. DownloadAd sends a load, and OnLoaded or OnLoadFailed brings
 * its result to TakeLoadResult, which updates the unit and frees the type's slot. Banner
 * visibility is a remembered wish, applied at once if the banner is loaded and otherwise when it
 * loads.
 */
using System.Globalization;
using Kelvo.Analytics;

namespace Kelvo.Ads;

/// <summary>Binds the ads layer to the run's <see cref="IMediationSdk"/>.</summary>
public sealed partial class MediationAdsAdapter : BaseAdsAdapter, IMediationListener
{
    private bool mIsMuted;

    public BaseAdapterConfig? Config => mConfig;

    private static IMediationSdk Sdk => App.Require<IMediationSdk>();

    /// <summary>
    /// Looks only at the first default banner: while that one is not loaded the result is null,
    /// even if another is.
    /// </summary>
    private AdStatusHandler? LoadedBanner => mDefaultBannerAdList is [{ _Available: true } first, ..] ? first : null;

    public static SdkBannerPosition AdapterBannerPosition(BannerPosition position) => position switch
    {
        BannerPosition.Top => SdkBannerPosition.TopCenter,
        BannerPosition.TopLeft => SdkBannerPosition.TopLeft,
        BannerPosition.TopRight => SdkBannerPosition.TopRight,
        BannerPosition.BottomLeft => SdkBannerPosition.BottomLeft,
        BannerPosition.BottomRight => SdkBannerPosition.BottomRight,
        _ => SdkBannerPosition.BottomCenter,
    };

    /// <summary>Starts the SDK; the units are registered once it answers.</summary>
    /// <param name="parameters">The first is the <see cref="BaseAdapterConfig"/>.</param>
    public override void Init(params object[] parameters)
    {
        // Set before the SDK starts, since the registration that OnStarted triggers does nothing
        // without it. An empty argument list throws here.
        mConfig = (BaseAdapterConfig)parameters[0];
        Sdk.Initialize(mConfig.Platform?.MediationSdkKey ?? "", this);
    }

    public void SetMute(bool isMuted)
    {
        mIsMuted = isMuted;
        Sdk.SetMuted(isMuted);
    }

    public override void SetCustomUserId(string id) => Sdk.SetUserId(id);

    public override void ShowAdsBanner()
    {
        base.ShowAdsBanner();
        if (LoadedBanner is not { } banner)
            return;
        Sdk.ShowBanner(banner._Id);
        AdsManager.RaiseBannerChanged(true);
    }

    public override void HideAdsBanner()
    {
        base.HideAdsBanner();
        AdsManager.RaiseBannerChanged(false);
        if (LoadedBanner is { } banner)
            Sdk.HideBanner(banner._Id);
    }

    void IMediationListener.OnStarted()
    {
        // Repeats a mute that was set before the SDK had started.
        Sdk.SetMuted(mIsMuted);
        // A plain Init() would land in the override above and throw on its empty argument list.
        base.Init();
    }

    void IMediationListener.OnLoaded(AdsType type, string unitId)
    {
        // Has to come first, since LoadedBanner reads the availability that this updates.
        TakeLoadResult(type, unitId, true, null);
        if (type != AdsType.Banner)
            return;
        if (mBannerAdVisibility)
            ShowAdsBanner();
        else
            HideAdsBanner();
    }

    void IMediationListener.OnLoadFailed(AdsType type, string unitId, int errorCode) =>
        TakeLoadResult(type, unitId, false, errorCode.ToString(CultureInfo.InvariantCulture));

    void IMediationListener.OnClicked(AdsType type, string unitId) => TrackingManager.I.TrackAdsClick(type);

    protected override AdStatusHandler CreateAdHandler(AdsType type, string id) => new MediationAdStatusHandler(Sdk, type, id);

    protected override void DownloadAd(AdStatusHandler unit)
    {
        base.DownloadAd(unit);
        if (unit._Type == AdsType.Banner)
            Sdk.CreateBanner(unit._Id, AdapterBannerPosition(mBannerPosition));
        else if (unit._Type is AdsType.Interstitial or AdsType.RewardedVideo)
            Sdk.Load(unit._Type, unit._Id);
    }

    private void TakeLoadResult(AdsType type, string unitId, bool isLoaded, string? message)
    {
        if (GetCurrentDownload(type)?._Id == unitId)
        {
            AdDownloadCallback(type, isLoaded, message);
        }
        else if (mAdDownloadHandler.TryGetValue(unitId, out var late))
        {
            // An answer for a unit that is no longer pending, such as one that loads at 35 seconds
            // after a 30-second time-out, still updates that unit. An id that was not registered
            // is ignored.
            late.OnAdAvailabilityUpdate(isLoaded);
            ForceFreeCurrentDownload(type);
        }
    }
}
