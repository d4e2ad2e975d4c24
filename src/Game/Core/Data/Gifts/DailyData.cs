namespace DoodleDuo;

/// <summary>Everything that one day's claim pays.</summary>
public sealed class DailyData
{
    public List<Gift> giftData = [];
}
