namespace DoodleDuo;

/// <summary>The live event's reward track. This file opens it, scrolls it to the right tier and works its buttons.</summary>
public sealed partial class EventPanelController : BasePanelController
{
    public const float RowPitch = 212;

    /// <summary>From the top of the track to the middle of its first row.</summary>
    public const float FirstRowMiddle = 164;

    public const float WindowHeight = 752;

    /// <summary>From the top of the track to the lower edge of the lock cover.</summary>
    public const float TrackHeight = 6550;

    private const string HelpSeenKey = "IsFirstShowEvent";
    private const int FewestTiersToScroll = 3;
    private const float ScrollSecondsPerUnit = 0.0002f;

    public required Label countDownText;
    public required Label activeText;
    public required SceneObject content;

    /// <summary>The window on the track. It takes no input while the panel scrolls by itself.</summary>
    public required SceneObject scrollRaycastImg;

    private bool IsInit;
    private EventGiftData giftData = new();
    private long minutesShown = -1;

    private static DynamicDataManager Progress => DynamicDataManager.Ins;

    private static CanvasManager Screens => CanvasManager.Ins;

    private List<EventData> Tiers => giftData.giftData;

    public override Tween TurnOn(Action? OnStart, Action? OnComplete)
    {
        Prepare();
        return SlideIn(OnStart, OnComplete, () =>
        {
            if (Progress.curEventLevel >= FewestTiersToScroll)
                ScrollToTier(Progress.curEventLevel - 1);
        });
    }

    /// <summary>Slides in, and scrolls to the tier that offers a skin or a decoration.</summary>
    public Tween TurnOn(Gift target, Action? OnStart, Action? OnComplete)
    {
        Log.Info($"{target.type} {target.decoCata} {target.decoId}");
        Prepare();
        AdvertiseFirstUnclaimed();
        return SlideIn(OnStart, OnComplete, () =>
        {
            var tier = Tiers.FindIndex(1, tier => tier.Offers(target));
            if (tier < 0)
                return;
            Log.Info($"pos{tier}");
            ScrollToTier(tier);
        });
    }

    public override Tween TurnOff(Action? OnStart, Action? OnComplete)
    {
        // The back key works under the prize overlay, and after the last prize there is no way back to this panel.
        while (getGift.IsActive)
            HandOutNextGift();
        return base.TurnOff(OnStart, OnComplete);
    }

    public override void OnNoAnim()
    {
        Prepare();
        base.OnNoAnim();
    }

    public void OnHelpButtonClick()
    {
        if (IsAnimRuning)
            return;
        SoundManager.Ins.PlayButtonClip();
        OpenPopup(Screens.eventHelpPopup);
    }

    public void OnActiveClick()
    {
        if (IsAnimRuning)
            return;
        if (Progress.IsBuyEventVip)
        {
            Screens.OnPlusButtonClick();
            return;
        }

        SoundManager.Ins.PlayButtonClip();
        OpenPopup(Screens.eventPassPopup, LabelPassButton);
    }

    protected override void OnFrame()
    {
        var minutes = Math.Max((long)(CanvasManager.GetEventEndDate() - App.Clock.Now.DateTime).TotalMinutes, 0);
        if (minutes == minutesShown)
            return;
        minutesShown = minutes;
        var left = TimeSpan.FromMinutes(minutes);
        var (term, x, y) = left.Days > 0
            ? ("Event ends in:", left.Days, left.Hours)
            : ("Event ends in: hours", left.Hours, left.Minutes);
        countDownText.Text = App.Terms.Translate(term).Replace("X", $"{x}").Replace("Y", $"{y}");
    }

    protected override void OnDeactivate()
    {
        content.KillTweens();
        EndScroll();

        // Their timer ends with the panel, so they would still be up at the next opening.
        getMoreTokenNoti.Owner.Hide();
        activePassNoti.Owner.Hide();
    }

    private void Prepare()
    {
        if (IsInit)
            UpdateRewardStage();
        else
            InitData();
        LabelPassButton();

        // A prize is handed out over the track, all at once.
        ArtInAdvance.Expect(getGift, ArtInAdvance.ScaleOf(getGift), fadesIn: false);
    }

    private void InitData()
    {
        IsInit = true;
        if (App.Prefs.GetInt(HelpSeenKey) == 0)
        {
            App.Prefs.SetInt(HelpSeenKey, 1);
            OpenPopup(Screens.eventHelpPopup);
        }

        giftData = Progress.eventGiftData;
        foreach (var (id, row) in eventTierItems.Index())
            row.SetInfo(id, Tiers[id], FreeStage(id), VipStage(id), OnFreeClick, OnVipClick);
        botPrizes = Tiers.FindAll(tier => tier.IsShowBottom);
        RaiseBanner();
        AdvertiseFirstUnclaimed();
        ShowProgress();
    }

    private void LabelPassButton() =>
        activeText.Text = App.Terms.Translate(Progress.IsBuyEventVip ? "SHOP" : "ACTIVE").ToUpperInvariant();

    private void OpenPopup(BasePopupController popup, Action? onClose = null)
    {
        IsAnimRuning = true;
        popup.TurnOn(EndAnimation, onClose);
    }

    private Tween SlideIn(Action? onStart, Action? onComplete, Action scroll)
    {
        content.Position = content.Position with { Y = 0 };
        return new Timeline().Then(base.TurnOn(onStart, onComplete)).WhenDone(scroll);
    }

    private void ScrollToTier(int id)
    {
        var y = Math.Clamp(id * RowPitch + FirstRowMiddle - WindowHeight / 2, 0, TrackHeight);
        Log.Info($"TargetPos {y}");
        IsAnimRuning = true;
        scrollRaycastImg.TakesInput = false;
        content.TweenY(y, y * ScrollSecondsPerUnit).Linear().WhenDone(EndScroll);
    }

    private void EndScroll()
    {
        scrollRaycastImg.TakesInput = true;
        EndAnimation();
    }
}
