namespace DoodleDuo;

/// <summary>Whether the seasonal event is on.</summary>
public static class LiveEvent
{
    public const int TierCount = 30;

    /// <summary>The local midnight at which it ends.</summary>
    public static readonly DateTime EndDate = new(2021, 1, 6);

    public static bool IsInSeason => App.Clock.Today < DateOnly.FromDateTime(EndDate);

    public static bool IsRunning => IsInSeason && GameData.Ins.XmasEvent;

    public static bool PaysTokens => IsRunning && DynamicDataManager.Ins.curEventLevel < TierCount;
}
