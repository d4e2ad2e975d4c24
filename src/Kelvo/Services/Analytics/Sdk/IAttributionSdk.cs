namespace Kelvo.Analytics;

/// <summary>The service that tells which campaign brought a player, and credits us for the players we send on.</summary>
public interface IAttributionSdk
{
    string DeviceId { get; }

    void Init(string developerKey, string appId, IAttributionListener listener);

    void Start();

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);

    void UpdateUninstallToken(string token);

    void RecordCrossPromoImpression(string appId, string campaign);

    /// <summary>Records the click, and hands the promoted game's store link to <paramref name="receiver"/>.</summary>
    void AttributeAndOpenStore(string appId, string campaign, IAttributionListener? receiver);
}
