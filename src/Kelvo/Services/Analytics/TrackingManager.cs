using System.Globalization;

namespace Kelvo.Analytics;

/// <summary>
/// The hub that every analytics event passes. Parameters reach the back ends in the order they were added; the hub adds its
/// own to the caller's dictionary. Events sent before the hub's first frame go nowhere.
/// </summary>
public partial class TrackingManager : SingletonMono<TrackingManager>
{
    private const string AttributionIdKey = "appsflyer_id";

    public FrameworkGlobalConfig? _Config;

    private readonly List<IAnalytic> Analytics = [];
    private readonly List<IAnalytic> LimitedAnalytics = [];
    private Dictionary<string, List<CustomRuleEvent>> attributionCustomEventList = [];

    public static AttributionAnalytics? AttributionObject => App.Find<AttributionAnalytics>();

    /// <summary>The attribution service's name for this device; empty if that back end has not started.</summary>
    public string AttributionId { get; private set; } = "";

    public bool IsInited { get; private set; }

    public virtual string AttributionKey => ServiceSettings.Current.AttributionKey;

    public virtual string AttributionAppId =>
        _Config?.GetiOSAppId(App.Host.Device.AppId) is { } id and not 0 ? id.ToString(CultureInfo.InvariantCulture) : "";

    public void TrackEvent(string eventName, Dictionary<string, object>? parameters = null)
    {
        parameters ??= [];
        TrackCustomRuleLimitedEvent(eventName, parameters);
        if (AttributionId.Length > 0)
            parameters[AttributionIdKey] = AttributionId;
        foreach (var backEnd in Analytics)
            backEnd.TrackEvent(eventName, parameters);
    }

    public void TrackEvent(string eventName, string key, string value) => TrackEvent(eventName, [key, value]);

    /// <param name="keysAndValues">Each key followed by its value.</param>
    public void TrackEvent(string eventName, string[] keysAndValues)
    {
        var parameters = new Dictionary<string, object>();
        foreach (var pair in keysAndValues.Chunk(2))
            parameters[pair[0]] = pair[1];
        TrackEvent(eventName, parameters);
    }

    /// <summary>Sends to the attribution back end alone, without rules.</summary>
    public void TrackLimitedEvent(string eventName, Dictionary<string, object> parameters)
    {
        foreach (var backEnd in LimitedAnalytics)
            backEnd.TrackEvent(eventName, parameters);
    }

    /// <inheritdoc cref="TrackLimitedEvent(string, Dictionary{string, object})"/>
    public void TrackLimitedEvent(string eventName)
    {
        foreach (var backEnd in LimitedAnalytics)
            backEnd.TrackEvent(eventName);
    }

    public void TrackCustomRuleLimitedEvent(string eventName, Dictionary<string, object>? parameters)
    {
        foreach (var rule in attributionCustomEventList.GetValueOrDefault(eventName) ?? [])
        {
            if (rule.ProcessEvent(parameters) is { } derived)
                TrackLimitedEvent(derived);
        }
    }

    /// <summary>Replaces the rules with the valid ones of a JSON array. Other text throws, and the old rules hold.</summary>
    public virtual void UpdateCustomRuleData(string? data)
    {
        var rules = string.IsNullOrEmpty(data) ? [] : JsonHelper.getJsonArray<CustomRuleEvent?>(data, KelvoRecords.Default);
        attributionCustomEventList = rules.OfType<CustomRuleEvent>()
            .Where(rule => rule.Build())
            .GroupBy(rule => rule.eventName!)
            .ToDictionary(group => group.Key, group => group.ToList());
    }

    protected virtual void InitTracking()
    {
        var attribution = Owner.Child(nameof(AttributionAnalytics)).Add(new AttributionAnalytics());
        App.Provide(attribution);
        LimitedAnalytics.Add(attribution);
        attribution.Init([AttributionKey, AttributionAppId]);
        AttributionId = attribution.UDID;

        var product = new ProductAnalytics();
        Analytics.Add(product);
        product.Init([]);
        IsInited = true;
    }

    protected override void OnFirstFrame() => InitTracking();

    protected override void OnPause(bool paused)
    {
        foreach (var backEnd in Analytics)
            backEnd.ApplicationOnPause(paused);
    }

    private static Dictionary<string, object> Merge(Dictionary<string, object> target, Dictionary<string, object>? additional)
    {
        foreach (var (key, value) in additional ?? [])
            target[key] = value;
        return target;
    }
}
