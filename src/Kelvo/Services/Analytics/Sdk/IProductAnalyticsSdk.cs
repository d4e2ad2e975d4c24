namespace Kelvo.Analytics;

/// <summary>The product analytics of the remote-services suite.</summary>
public interface IProductAnalyticsSdk
{
    void SetUserId(string userId);

    void SetCollectionEnabled(bool isEnabled);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
