using Kelvo.Analytics;

namespace LocalServices;

/// <param name="storePage">A game's id completes it to the address of that game's store page.</param>
internal sealed class LocalAttribution(EventJournal journal, string deviceId, string storePage) : IAttributionSdk
{
    private bool isStarted;

    public string DeviceId => deviceId;

    // No account stands behind the journal, so any key will do.
    public void Init(string developerKey, string appId, IAttributionListener listener) { }

    public void Start() => isStarted = true;

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        if (isStarted)
            journal.Append("attribution", name, values.Select(pair => new AnalyticsParameter(pair.Key, pair.Value)));
    }

    // An uninstalled game leaves nobody on this machine to tell.
    public void UpdateUninstallToken(string token) { }

    public void RecordCrossPromoImpression(string appId, string campaign) => SendPromo("cross_promo_impression", appId, campaign);

    public void AttributeAndOpenStore(string appId, string campaign, IAttributionListener? receiver)
    {
        SendPromo("cross_promo_click", appId, campaign);
        if (storePage.Length > 0)
            receiver?.OnStoreLink(storePage + Uri.EscapeDataString(appId));
    }

    private void SendPromo(string name, string appId, string campaign) =>
        SendEvent(name, new Dictionary<string, string> { ["app_id"] = appId, ["campaign"] = campaign });
}
