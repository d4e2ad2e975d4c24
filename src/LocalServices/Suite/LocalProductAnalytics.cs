using Kelvo.Analytics;

namespace LocalServices;

internal sealed class LocalProductAnalytics(EventJournal journal) : IProductAnalyticsSdk
{
    private bool isCollecting;

    // The journal holds one player's events, so it needs no name for them.
    public void SetUserId(string userId) { }

    public void SetCollectionEnabled(bool isEnabled) => isCollecting = isEnabled;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (isCollecting)
            journal.Append("product", name, parameters);
    }
}
