/*
 * Answers a press on a prize by its stage: a claimed one does nothing, a locked one opens a
 * notice, and a claimable one is marked as claimed and its gifts are handed out. Claim registers
 * every gift as owed before the first is shown, and each press of OK then settles the gift on show
 * and moves to the next. curGift and owed run in parallel, and curGiftNum is the place in both.
 * The two notices share one timer.
 */
namespace DoodleDuo;

// Claiming a prize, the notices that say why one cannot be claimed yet, and the overlay that hands it out gift by gift.
public sealed partial class EventPanelController
{
    public required PopupAnimationController getMoreTokenNoti;
    public required PopupAnimationController activePassNoti;
    public float notiTurnOffTime = 2;
    public required SceneObject getGift;
    public required Picture giftIcon;
    public required Label giftNumText;

    private List<EventGift> curGift = [];
    private int curGiftNum;

    /// <summary>One for each of <see cref="curGift"/>: the claim is stored at once, so quitting has to pay what is left.</summary>
    private List<PendingGrant> owed = [];
    private FrameTask? noticeTimer;

    public void OnFreeClick(int id) => Claim(id, FreeStage(id), Tiers[id].freeGiftInfo, Progress.OnEventFreePrizeGet);

    public void OnVipClick(int id) => Claim(id, VipStage(id), Tiers[id].vipGiftInfo, Progress.OnEventVipPrizeGet);

    /// <summary>
    /// Needs a gift on show, since curGiftNum is used as an index without a check.
    /// </summary>
    public void OnOKButtonClick()
    {
        HandOutNextGift();
        SoundManager.Ins.PlayButtonClip();
    }

    public void TurnOffGetMoreNoti() => CloseNotice(getMoreTokenNoti);

    public void TurnOffActivePassNoti() => CloseNotice(activePassNoti);

    private void Claim(int id, PrizeStage stage, List<EventGift> gifts, Action<int> markClaimed)
    {
        if (IsAnimRuning || stage == PrizeStage.Claimed)
            return;
        if (stage == PrizeStage.Locked)
        {
            // A reached tier can be locked only on the pass side, for want of the pass. Where both
            // tokens and pass are missing, the notice asks for tokens.
            OpenNotice(IsReached(id) ? activePassNoti : getMoreTokenNoti);
            return;
        }

        SoundManager.Ins.PlayAudioClip(SoundId.Tier, 1);
        markClaimed(id);
        // Comes after markClaimed, so that the row is redrawn from the new flag.
        UpdateRewardStage();
        (curGift, curGiftNum) = (gifts, 0);
        owed = gifts.ConvertAll(gift => PendingGrants.Owe(() => GrantAndUse(gift)));
        ShowNextGift();
    }

    private void ShowNextGift()
    {
        // Also closes the overlay: after the last of 2 gifts curGiftNum is 2, and nothing is left
        // to show.
        getGift.Show(curGiftNum < curGift.Count);
        if (!getGift.IsActive)
            return;
        var gift = curGift[curGiftNum];
        giftIcon.ShowAtNaturalSize(gift.PrizeIcon);
        ArtInAdvance.Expect(giftIcon.Owner, ArtInAdvance.ScaleOf(giftIcon.Owner), fadesIn: false);
        PrizeDisplay.ShowAmount(giftNumText, gift.type, gift.num);
    }

    private void HandOutNextGift()
    {
        var (gift, grant) = (curGift[curGiftNum], owed[curGiftNum]);
        // Coins are settled through the callback given to their effect, and all other kinds
        // directly.
        if (gift.type == DailyGiftType.Coin)
            CoinEffect.Ins.PlayEffect(grant.Settle, IsShowBar: true);
        else
            grant.Settle();

        // GrantAndUse covers the stored data; this brings the panels on screen into line. Tokens
        // may lift the player over further tiers, so the rows are redrawn.
        if (gift.type == DailyGiftType.Skin)
            Screens.SkinPanel.SetSkinNoEffect(gift.character, gift.cata, gift.skinId);
        else if (gift.type == DailyGiftType.Deco)
            Screens.DecoPanel.SetDecoNoEffect(gift.decoCata, gift.decoId);
        else if (gift.type == DailyGiftType.EventToken)
            UpdateRewardStage();

        curGiftNum++;
        ShowNextGift();
    }

    /// <summary>
    /// A skin or decoration is put to use as well as granted, so this also holds when the debt is
    /// paid without the overlay.
    /// </summary>
    private static void GrantAndUse(Gift gift)
    {
        Progress.Grant(gift);
        if (gift.type == DailyGiftType.Skin)
            Progress.UpdateSkin(gift.character, gift.cata, gift.skinId);
        else if (gift.type == DailyGiftType.Deco)
            Progress.UpdateDeco(gift.decoCata, gift.decoId);
    }

    private void OpenNotice(PopupAnimationController notice)
    {
        noticeTimer?.Stop();
        // The old timer is stopped first, or it could cut short a notice that has been opened
        // again. The new one starts from TurnOn's callback, and only if the panel is still shown
        // by then.
        notice.TurnOn(() => noticeTimer = Owner.IsShown ? Run(WaitTurnOffNoti(notice)) : null);
    }

    private IEnumerable<Wait> WaitTurnOffNoti(PopupAnimationController notice)
    {
        yield return Wait.Seconds(notiTurnOffTime);
        CloseNotice(notice);
    }

    private void CloseNotice(PopupAnimationController notice)
    {
        // The timer and the public methods both lead here, so the notice may be hidden already.
        if (!notice.Owner.IsShown)
            return;
        noticeTimer?.Stop();
        notice.TurnOff(null);
    }
}
