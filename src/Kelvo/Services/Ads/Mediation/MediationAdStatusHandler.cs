namespace Kelvo.Ads;

public sealed class MediationAdStatusHandler(IMediationSdk sdk, AdsType type, string id) : AdStatusHandler(type, id)
{
    // The SDK cannot be asked about a banner, so its last load result stands.
    protected override bool BannerAdAvailable() => _Available;

    protected override bool InterstitialAdAvailable() => sdk.IsReady(AdsType.Interstitial, _Id);

    protected override bool RewardAdAvailable() => sdk.IsReady(AdsType.RewardedVideo, _Id);
}
