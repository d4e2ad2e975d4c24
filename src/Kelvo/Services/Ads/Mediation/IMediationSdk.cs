namespace Kelvo.Ads;

/// <summary>
/// An ads mediation SDK. Whatever it is asked, it answers through the listener: on the main thread, on a later frame.
/// </summary>
public interface IMediationSdk
{
    void Initialize(string sdkKey, IMediationListener listener);

    void SetMuted(bool isMuted);

    void SetUserId(string userId);

    /// <summary>Loads an interstitial or a rewarded video, which is good for one show.</summary>
    void Load(AdsType type, string unitId);

    bool IsReady(AdsType type, string unitId);

    void Show(AdsType type, string unitId);

    /// <summary>Loads a banner, which stays hidden until it is shown.</summary>
    void CreateBanner(string unitId, SdkBannerPosition position);

    void ShowBanner(string unitId);

    void HideBanner(string unitId);
}
