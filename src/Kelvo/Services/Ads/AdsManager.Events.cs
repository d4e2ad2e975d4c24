/*
 * Lets code subscribe to ad news through static events, without needing an AdsManager instance.
 * The handlers live in one AdListeners object taken from App.State. Init connects the adapter's
 * availability signal to RelayAvailability, which turns an ad type into a yes or no for the
 * matching event. Banner and full-screen news comes in through the two internal Raise methods
 * instead.
 */
namespace Kelvo.Ads;

// What the ads layer announces.
public partial class AdsManager
{
    public static event Action<bool>? EventOnBannerAdsChanged
    {
        add => Listeners.Banner += value;
        remove => Listeners.Banner -= value;
    }

    public static event Action<bool>? EventOnInterstitialAdsChanged
    {
        add => Listeners.Interstitial += value;
        remove => Listeners.Interstitial -= value;
    }

    public static event Action<bool>? EventOnRewardAdsChanged
    {
        add => Listeners.Reward += value;
        remove => Listeners.Reward -= value;
    }

    public static event Action<bool>? EventOnOfferWallChanged
    {
        add => Listeners.OfferWall += value;
        remove => Listeners.OfferWall -= value;
    }

    public static event Action? EventOnFullScreenAdsShown
    {
        add => Listeners.FullScreenShown += value;
        remove => Listeners.FullScreenShown -= value;
    }

    private static AdListeners Listeners => App.State<AdListeners>();

    /// <summary>
    /// The value tells whether a banner is shown, while the other bool events tell whether an ad is
    /// available.
    /// </summary>
    internal static void RaiseBannerChanged(bool isShown) => Listeners.Banner?.Invoke(isShown);

    internal static void RaiseFullScreenAdShown() => Listeners.FullScreenShown?.Invoke();

    /// <summary>
    /// Asks the adapter about the type as a whole, with no unit named, and skips the internet check
    /// that the manager's own questions make. Other types, banners included, raise nothing here.
    /// </summary>
    private static void RelayAvailability(BaseAdsAdapter adapter, AdsType type)
    {
        if (type == AdsType.Interstitial)
            Listeners.Interstitial?.Invoke(adapter.IsInterstitialAdAvailable());
        else if (type == AdsType.RewardedVideo)
            Listeners.Reward?.Invoke(adapter.IsRewardAdAvailable());
        else if (type == AdsType.OfferWall)
            Listeners.OfferWall?.Invoke(adapter.IsOfferWallAvailable());
    }

    private sealed class AdListeners
    {
        public Action<bool>? Banner;
        public Action<bool>? Interstitial;
        public Action<bool>? Reward;
        public Action<bool>? OfferWall;
        public Action? FullScreenShown;
    }
}
