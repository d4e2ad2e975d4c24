/*
 * Says where the game wants its banner; MediationAdsAdapter translates it to an SdkBannerPosition.
 */
namespace Kelvo.Ads;

public enum BannerPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}
