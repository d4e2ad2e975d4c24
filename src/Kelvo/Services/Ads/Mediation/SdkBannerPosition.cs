namespace Kelvo.Ads;

/// <summary>Where a mediation SDK can put a banner.</summary>
public enum SdkBannerPosition
{
    TopLeft,
    TopCenter,
    TopRight,
    Centered,
    CenterLeft,
    CenterRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
