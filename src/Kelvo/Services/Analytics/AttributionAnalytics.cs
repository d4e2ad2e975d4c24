using Kelvo.RemoteServices;

namespace Kelvo.Analytics;

/// <summary>The attribution back end. It hears only ad views, ad clicks and what the custom rules derive.</summary>
public sealed class AttributionAnalytics : Component, IAnalytic, IAttributionListener
{
    public bool InitSuccess { get; set; }

    public string UDID => InitSuccess ? Sdk.DeviceId : "";

    private static IAttributionSdk Sdk => App.Require<IAttributionSdk>();

    /// <param name="args">The developer key and the app id.</param>
    public void Init(string[] args)
    {
        var (key, appId) = (args[0], args[1]);
        if (key == "" || appId == "" || App.Find<IAttributionSdk>() == null)
            return;
        Sdk.Init(key, appId, this);
        Sdk.Start();
        InitSuccess = true;

        // The service notices an uninstall when a silent push to this token bounces.
        if (PushMessaging.PushMessagingToken is { Length: > 0 } token)
            Sdk.UpdateUninstallToken(token);
        else
            PushMessaging.EventOnTokenReceived += OnPushTokenReceived;
    }

    public void TrackEvent(string eventName) => TrackEvent(eventName, []);

    public void TrackEvent(string eventName, Dictionary<string, object> parameters)
    {
        if (InitSuccess)
            Sdk.SendEvent(eventName, parameters.ToDictionary(pair => pair.Key, pair => ParameterText.Of(pair.Value)));
    }

    public void ApplicationOnPause(bool paused) { }

    public void OnStoreLink(string link) => App.OpenLink(link);

    protected override void OnDestroyed() => PushMessaging.EventOnTokenReceived -= OnPushTokenReceived;

    private void OnPushTokenReceived(PushToken received) => Sdk.UpdateUninstallToken(received.Token);
}
