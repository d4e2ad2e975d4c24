namespace Kelvo.Analytics;

/// <summary>What an <see cref="IAttributionSdk"/> reports back. A listener takes only the news it cares for.</summary>
public interface IAttributionListener
{
    void OnConversionData(string data) { }

    void OnConversionDataFailed(string error) { }

    void OnAppOpenAttribution(string data) { }

    void OnAppOpenAttributionFailed(string error) { }

    void OnInviteLink(string link) { }

    void OnInviteLinkFailed(string error) { }

    void OnStoreLink(string link) { }
}
