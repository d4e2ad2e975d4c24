namespace DoodleDuo;

/// <summary>A ladder of seven daily claims: the table "DailyGiftData", or "EventDailyGiftData" for the live event.</summary>
public sealed class DailyGiftData
{
    public List<DailyData> data = [];
}
