/*
 * Counts watched videos toward the event pass and grants it when the pack's target is reached. The
 * button offers a video; its callback raises the stored count, claims if due, then saves and
 * redraws the tally and bar.
 */
namespace DoodleDuo;

/// <summary>The event pass, earned by watching videos.</summary>
public sealed class EventPassPopupController : BasePopupController
{
    private const string Pack = "BundleChristmasStory";

    public required Button ButtonWatchAds;
    public required Label TextAmount;
    public required Visual videoBar;

    private static ShopPackInfo _info => PackVideos.Catalogue.Find(Pack);

    private static IapUnlockInfo unlockInfo => _info.Progress();

    public void Claim()
    {
        GameTracking.TrackingIAP(Pack, DynamicDataManager.Ins.curTopLevel, $"{Pack}Popup");
        DynamicDataManager.Ins.OnEventVipBuy();
        CanvasManager.Ins.EventPanel.UpdateRewardStage();
        OnCloseButtonClick();
    }

    public void UpdateText()
    {
        TextAmount.Text = _info.AdsTally();
        videoBar.FillAmount = _info.ShareWatched();
    }

    protected override void OnWake() =>
        ButtonWatchAds.Clicked += () => CanvasManager.Ins.OfferVideo($"{Pack}_popup", Pack, OnVideoWatched, readiness: Pack);

    protected override void OnActivate() => UpdateText();

    // Unlike a shop pack's, this count never starts again: the pass is earned once.
    private void OnVideoWatched()
    {
        // The count goes up before the comparison: with a Count of 3, the third video takes it
        // from 2 to 3 and claims at once. The save comes after the claim, so one write follows
        // both changes.
        if (++unlockInfo.AdsCount >= _info.Count)
            Claim();
        GameData.Ins.Save();
        UpdateText();
    }
}
