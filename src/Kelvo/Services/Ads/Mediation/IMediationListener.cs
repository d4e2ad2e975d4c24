namespace Kelvo.Ads;

/// <summary>What an <see cref="IMediationSdk"/> reports. A banner is only ever loaded and clicked.</summary>
public interface IMediationListener
{
    void OnStarted();

    void OnLoaded(AdsType type, string unitId);

    void OnLoadFailed(AdsType type, string unitId, int errorCode);

    void OnDisplayed(AdsType type, string unitId);

    void OnDisplayFailed(AdsType type, string unitId, int errorCode);

    void OnClicked(AdsType type, string unitId);

    /// <summary>May come before or after <see cref="OnHidden"/>.</summary>
    void OnRewarded(string unitId);

    void OnHidden(AdsType type, string unitId);
}
