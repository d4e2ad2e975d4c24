/*
 * Pays out a ladder's next day, plain or doubled, and moves on to whatever is still due. Both
 * roads end in Claim, which pays the gifts, records the day and stamps its box; when the stamp is
 * done, ShowNextDueOrClose shows another due ladder or closes the popup. IsAnimRuning is held from
 * the stamp until then, and turns presses away.
 */
using Kelvo.Ads;

namespace DoodleDuo;

// The plain claim and the one that a video doubles.
public sealed partial class DailyGiftPopupController
{
    private const int VideoFactor = 2;

    public void OnDailyClaimButtonClick() => ClaimPlain(Daily);

    public void OnEventClaimButtonClick() => ClaimPlain(Event);

    // The ladder is read when the reward comes, which may be after a plain claim has taken the day.
    public void OnX2DailyClaimButtonClick() =>
        OfferDouble("daily_gift_popup", "x2daily_gift", () => Claim(Daily, isDoubled: true));

    public void OnX2EventClaimButtonClick() =>
        OfferDouble("event_reward_popup", "x2event_reward", () => Claim(Event, isDoubled: true));

    /// <summary>
    /// The factor counts for coins and tokens alone: 50 coins at factor 2 pay 100, while a skin is
    /// granted once either way.
    /// </summary>
    private static void Pay(Gift gift, int factor, Vector2 tokensFrom)
    {
        var progress = DynamicDataManager.Ins;
        if (gift.type == DailyGiftType.Coin)
            progress.GetCoin(gift.num * factor, playEffect: true);
        else if (gift.type == DailyGiftType.EventToken)
            progress.OnTokenGet(gift.num * factor, true, tokensFrom, null, false);
        else
            progress.Grant(gift);
    }

    /// <summary>
    /// With nothing due, the same button just closes the popup.
    /// </summary>
    private void ClaimPlain(Ladder ladder)
    {
        if (IsAnimRuning)
            return;
        if (IsGetGiftOn && ladder.IsDue)
            Claim(ladder, isDoubled: false);
        else
            OnCloseButtonClick();
    }

    private void OfferDouble(string location, string item, Action reward)
    {
        if (!AdsManager.I.IsRewardAvailable("DailyGift"))
            Screens.TurnOnNoRewardAdsPopup();
        else if (!IsAnimRuning && IsGetGiftOn)
            GameAds.ShowReward(reward, location, item);
    }

    private void Claim(Ladder ladder, bool isDoubled)
    {
        // Keeps a day from being paid twice when a video's reward comes after the plain claim.
        if (!ladder.IsDue)
            return;
        var button = ladder.Page.Buttons.Children[isDoubled ? 1 : 0];
        foreach (var gift in ladder.NextGifts)
            Pay(gift, isDoubled ? VideoFactor : 1, button.WorldPosition);
        ladder.RecordClaim();
        Screens.RefreshBadges();

        // A late reward may find the popup closing or closed, with nothing left to show.
        if (IsAnimRuning || !Owner.IsActive)
            return;
        IsAnimRuning = true;
        // This ladder still holds the count from before RecordClaim, which is the index of the day
        // just claimed: with 2 days claimed before, box 2 is day 3.
        ladder.Page.Boxes[ladder.ClaimedDays].StampCheckMark().WhenDone(ShowNextDueOrClose);
    }

    private void ShowNextDueOrClose()
    {
        IsAnimRuning = false;
        // Both ladders are read anew here, so the recorded claim counts. The event goes first if
        // both are due.
        if (new[] { Event, Daily }.FirstOrDefault(ladder => ladder.IsDue) is { } due)
        {
            ShowPage(due);
            due.Page.ShowClaimButtons(true);
        }
        else
        {
            OnCloseButtonClick();
        }
    }
}
