/*
 * Runs one of three greetings when Home appears: for a new day, for the first Home of the run, or
 * for a later one. Popups follow each other through their close callbacks, while the coroutine
 * itself waits for them to disappear before it offers the wheel and checks for newly unlocked
 * challenges.
 */
namespace DoodleDuo;

// The login chain: the popups that greet a player on Home.
public sealed partial class CanvasManager
{
    private const string LastLoginKey = "LastLoginDay";

    /// <summary>No Home of this run has shown the same-day popups yet.</summary>
    public bool IsFirstHome = true;

    private static bool HasOpenChallenge =>
        Enumerable.Range(0, Progress.totalNumChallenge)
            .Any(id => Progress.challengeUnlock[id] == 1 && Progress.challengeClear[id] != 1);

    private IEnumerable<Wait> CheckFirstLoginShow()
    {
        if (StoredDate.DaysSince(StoredDate.Read(LastLoginKey)) > 0)
        {
            // This branch leaves IsFirstHome set, so the next Home on the same day still takes the
            // second branch.
            Log.Info("IsFirstLogin");
            yield return DynamicDataManager.UntilLoaded;
            GreetNewDay();
        }
        else if (IsFirstHome)
        {
            IsFirstHome = false;
            if (!OpenDueGift(null, OfferChallenge))
                OfferChallenge();
        }
        else if (!LiveEvent.IsRunning || CheckEventReward())
        {
            // While an event runs and its reward is already claimed, this is skipped, so the daily
            // ladder does not open by itself.
            OpenDueGift(null, null);
        }

        // Only the new-day branch has waited for the data so far.
        yield return DynamicDataManager.UntilLoaded;
        if (App.Prefs.GetInt(SpinPopupController.TotalSpinCountString) == 0 && Progress.curTopLevel > LastLevelWithoutWheel)
        {
            yield return UntilClosed(DailyGiftPopup, challengePopup, RemoveAdsPopup);
            spinUnlockPopup.TurnOn();
        }

        yield return UntilClosed(DailyGiftPopup, challengePopup, RemoveAdsPopup, spinUnlockPopup);
        HomePanelController.CheckUnlockChallenge();
    }

    // Looks in every second frame, starting with this one.
    private static Wait UntilClosed(params BasePopupController[] watched)
    {
        var start = App.Clock.Frame;
        return Wait.Until(() =>
            (App.Clock.Frame - start) % 2 == 0 && Array.TrueForAll(watched, static popup => !popup.Owner.IsActive));
    }

    private void GreetNewDay()
    {
        // Stored before any popup opens, so leaving the game midway does not repeat the greeting
        // that day.
        StoredDate.WriteToday(LastLoginKey);
        if (HasOpenChallenge)
            OpenLocked(challengePopup, OfferGiftThenRemoveAds);
        else
            OfferGiftThenRemoveAds();
    }

    private void OfferGiftThenRemoveAds()
    {
        // The lock covers the popup's opening, whose callback frees it. With no gift due it is
        // freed below instead, before the next offer.
        Lock();
        if (OpenDueGift(Unlock, OfferRemoveAds))
            return;
        Unlock();
        OfferRemoveAds();
    }

    private void OfferRemoveAds()
    {
        if (!GameAds.IsAdsRemoved())
            OpenLocked(RemoveAdsPopup);
    }

    private void OfferChallenge()
    {
        if (HasOpenChallenge)
            OpenLocked(challengePopup);
    }
}
