namespace Kelvo.Ads;

public enum AdsType
{
    Banner,
    Interstitial,
    RewardedVideo,

    /// <summary>An interstitial shown in place of a rewarded video. Only analytics tells it apart.</summary>
    InterstitialRewardedVideo,
    OfferWall,

    /// <summary>The number of types; to a preload task it means all of them.</summary>
    NUM,
}
