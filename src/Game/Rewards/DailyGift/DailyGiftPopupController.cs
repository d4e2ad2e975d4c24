/*
 * Draws one of two gift ladders, and switches between them by tab. All drawing goes through
 * ShowPage, which takes a Ladder: a snapshot of a page, its gift table, the days claimed and
 * whether a claim is due. Daily and Event build a new snapshot at each read, so a claim has to
 * keep hold of one while it works and read again to see the outcome. TurnOn must come before any
 * claim or tab press, since it loads the tables that the snapshots point to.
 */
namespace DoodleDuo;

/// <summary>Shows the daily ladder and the live event's as two pages. The conductor keeps their ledger.</summary>
public sealed partial class DailyGiftPopupController : BasePopupController
{
    public required SceneObject dailyBox, eventBox;

    /// <summary>Day 1 first.</summary>
    public required List<DailyBoxController> listBox, eventListBox;

    /// <summary>Each holds the plain claim's button and then the doubled one's.</summary>
    public required SceneObject ClaimButton, EventClaimButton;
    public required Label dailyX2Num, eventX2Num;

    /// <summary>Takes the buttons' place while there is nothing to claim.</summary>
    public required Label dailyRestText, eventRestText;
    public required Button dailyTabButton, eventTabButton;
    public required Label dailyTabText, eventTabText;
    public required SceneObject tabBar;

    /// <summary>For the tab that can be chosen, and for the one whose page shows.</summary>
    public required Color tabTextEnableColor, tabTextDisableColor, tabEnableColor, tabDisableColor;

    /// <summary>A claim was due when the popup opened.</summary>
    private bool IsGetGiftOn;
    private bool IsInitData;
    private DailyGiftData giftData = new(), eventGiftData = new();

    private static CanvasManager Screens => CanvasManager.Ins;

    /// <summary>
    /// Built on the first read, when the widgets have been assigned, and then kept.
    /// </summary>
    private GiftLadderPage DailyPage =>
        field ??= new(dailyBox, listBox, ClaimButton, dailyX2Num, dailyRestText, dailyTabButton, dailyTabText);

    private GiftLadderPage EventPage =>
        field ??= new(eventBox, eventListBox, EventClaimButton, eventX2Num, eventRestText, eventTabButton, eventTabText);

    private Ladder Daily => new(
        DailyPage, giftData, DailyGiftType.Coin, Screens.curNumDailyGift, Screens.CheckDailyGift(), Screens.OnDailyGiftGet);

    /// <summary>
    /// The event's ladder is never due while the event is not running, whatever the conductor's
    /// check says.
    /// </summary>
    private Ladder Event => new(
        EventPage, eventGiftData, DailyGiftType.EventToken, Screens.curNumEventReward,
        LiveEvent.IsRunning && Screens.CheckEventReward(), Screens.OnEventRewardGet);

    /// <param name="tabIndex">0 for the daily page, 1 for the event's.</param>
    public void TurnOn(bool IsGetGiftOn, int curNumGift, int tabIndex, Action? OnEndAnimation, Action? OnClose)
    {
        // Done once only, because ShowGifts adds new icons to the boxes at each call and a second
        // fill would double them.
        if (!IsInitData)
            (giftData, eventGiftData, IsInitData) = (Fill(DailyPage, "DailyGiftData"), Fill(EventPage, "EventDailyGiftData"), true);
        // Both pages start from the caller's one flag. A tab press later sets each from its own
        // ladder.
        DailyPage.ShowClaimButtons(IsGetGiftOn);
        EventPage.ShowClaimButtons(IsGetGiftOn);
        tabBar.Show(LiveEvent.IsRunning);
        TurnOn(OnEndAnimation, OnClose);
        this.IsGetGiftOn = IsGetGiftOn;
        OnTabClick(tabIndex, IsGetGiftOn, curNumGift);
    }

    /// <summary>
    /// Used on opening: the caller's count and flag replace those that the snapshot has just read.
    /// </summary>
    public void OnTabClick(int id, bool IsGetGiftOn, int curNumGift) =>
        ShowPage(LadderOfTab(id) with { IsDue = IsGetGiftOn, ClaimedDays = curNumGift });

    /// <summary>
    /// Used by the tabs: shows the ladder as it stands now, and brings the buttons of both pages up
    /// to date.
    /// </summary>
    public void OnTabClick(int id)
    {
        ShowPage(LadderOfTab(id));
        DailyPage.ShowClaimButtons(Daily.IsDue);
        EventPage.ShowClaimButtons(Event.IsDue);
    }

    private static DailyGiftData Fill(GiftLadderPage page, string table)
    {
        var days = DataAssets.Load<DailyGiftData>(App.Content, table);
        // Zip stops at the shorter list, so a box without a day in the table stays empty, and a
        // day without a box is not shown.
        foreach (var (box, day) in page.Boxes.Zip(days.data))
            box.ShowGifts(day.giftData);
        return days;
    }

    private Ladder LadderOfTab(int id) => id == 0 ? Daily : Event;

    private void ShowPage(Ladder ladder)
    {
        foreach (var page in new[] { DailyPage, EventPage })
        {
            var isShown = page == ladder.Page;
            page.Root.Show(isShown);
            // The tab of the page that shows cannot be pressed again.
            page.Tab.Interactable = !isShown;
            page.Tab.Owner.Get<Visual>().Color = isShown ? tabDisableColor : tabEnableColor;
            page.TabText.Color = isShown ? tabTextDisableColor : tabTextEnableColor;
        }

        ladder.Page.ShowDays(ladder.ClaimedDays, ladder.IsDue);
        // After the last day there is no next gift to read: with 7 boxes and 7 days claimed, index
        // 7 would be past the end. Otherwise a day of 50 coins shows 100. Each day needs a gift in
        // the ladder's currency, or First throws.
        if (ladder.ClaimedDays < ladder.Page.Boxes.Count)
            ladder.Page.DoubledAmount.Text = $"{ladder.NextGifts.First(gift => gift.type == ladder.Currency).num * VideoFactor}";
    }

    /// <summary>A ladder as it stands at this moment.</summary>
    private sealed record Ladder(
        GiftLadderPage Page, DailyGiftData Days, DailyGiftType Currency, int ClaimedDays, bool IsDue, Action RecordClaim)
    {
        /// <summary>
        /// ClaimedDays doubles as the index of the next day, so this may be read only while days
        /// are left.
        /// </summary>
        public List<Gift> NextGifts => Days.data[ClaimedDays].giftData;
    }
}
