/*
 * Keeps each ladder's claim count and last claim date in fields and, for the next run, in the
 * preferences. LoadGiftLedger must fill the fields before the checks can be relied on. A claim
 * updates both places, and the popup is opened on the ladder that is due.
 */
namespace DoodleDuo;

// The ledger of the two gift ladders: how many days of each were claimed, and when last.
public sealed partial class CanvasManager
{
    internal const string EventTimeKey = "EventRewardGetTime";
    internal const string EventCountKey = "EventRewardNum";

    private const int LadderDays = 7;
    private const int DailyTab = 0;
    private const int EventTab = 1;
    private const string DailyTimeKey = "DailyGiftGetTime";
    private const string DailyCountKey = "DailyGiftNum";

    public int curNumDailyGift;
    public DateOnly lastGetGift;
    public int curNumEventReward;
    public DateOnly lastGetEvent;

    public bool CheckDailyGift() => IsDue(lastGetGift, curNumDailyGift);

    public bool CheckEventReward() => IsDue(lastGetEvent, curNumEventReward);

    /// <summary>
    /// The count is raised before it is stored, so field and preference agree. Whether a claim is
    /// due is not checked here, so callers must ask first.
    /// </summary>
    public void OnDailyGiftGet() => lastGetGift = RecordClaim(DailyTimeKey, DailyCountKey, ++curNumDailyGift);

    public void OnEventRewardGet() => lastGetEvent = RecordClaim(EventTimeKey, EventCountKey, ++curNumEventReward);

    public void OnDailyGiftButtonClick()
    {
        // OpenDueGift opens the popup itself when a claim waits, so the code below only shows a
        // ladder with nothing to claim.
        if (!TakePress() || OpenDueGift(null, null))
            return;
        if (LiveEvent.IsRunning)
            DailyGiftPopup.TurnOn(false, curNumEventReward, EventTab, null, null);
        else
            DailyGiftPopup.TurnOn(false, curNumDailyGift, DailyTab, null, null);
    }

    /// <summary>
    /// Missed days do not lower the count. After 6 claims a seventh falls due the next day; after 7
    /// the ladder is finished for good.
    /// </summary>
    private static bool IsDue(DateOnly lastClaim, int claims) => StoredDate.DaysSince(lastClaim) >= 1 && claims < LadderDays;

    private static DateOnly RecordClaim(string timeKey, string countKey, int claims)
    {
        StoredDate.WriteToday(timeKey);
        App.Prefs.SetInt(countKey, claims);
        return App.Clock.Today;
    }

    /// <summary>
    /// The clamp keeps a stored count within the ladder: 9 is read as 7, and -1 as 0.
    /// </summary>
    private static (DateOnly, int) ReadLadder(string timeKey, string countKey) =>
        (StoredDate.Read(timeKey), Math.Clamp(App.Prefs.GetInt(countKey), 0, LadderDays));

    private void LoadGiftLedger()
    {
        (lastGetGift, curNumDailyGift) = ReadLadder(DailyTimeKey, DailyCountKey);

        // Out of season too, since a clock that is set back would start the ladder anew.
        (lastGetEvent, curNumEventReward) = ReadLadder(EventTimeKey, EventCountKey);
    }

    /// <summary>Opens the ladder that has a claim waiting, the event's first. False if neither has.</summary>
    private bool OpenDueGift(Action? onOpened, Action? onClose)
    {
        if (LiveEvent.IsRunning && CheckEventReward())
            DailyGiftPopup.TurnOn(true, curNumEventReward, EventTab, onOpened, onClose);
        else if (CheckDailyGift())
            DailyGiftPopup.TurnOn(true, curNumDailyGift, DailyTab, onOpened, onClose);
        else
            return false;
        return true;
    }
}
