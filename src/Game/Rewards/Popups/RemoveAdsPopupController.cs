/*
 * Counts videos toward the ad-free pack and pays out its chances when it is earned. The button
 * offers a video, and its callback counts it, claims if CountVideo says so, and redraws the tally
 * and bar.
 */
namespace DoodleDuo;

/// <summary>Offers a few interstitials less for a number of videos.</summary>
public sealed class RemoveAdsPopupController : BasePopupController
{
    private const string Product = "remove_ads";
    private const string Location = "remove_ads_popup";

    public required Button ButtonWatchAds;
    public required Label TextAmount;
    public required Visual progressFill;

    private readonly ShopPackInfo _info = PackVideos.Catalogue.Find(PackVideos.RemoveAdsPack);

    public void UpdateText()
    {
        TextAmount.Text = _info.AdsTally();
        progressFill.FillAmount = _info.ShareWatched();
    }

    /// <summary>
    /// Makes no check of the count itself, so call it only once CountVideo has returned true.
    /// </summary>
    public void Claim()
    {
        PackVideos.GrantAdFreeChances();
        GameTracking.TrackingIAP(Product, DynamicDataManager.Ins.curTopLevel, Location);
        OnCloseButtonClick();
    }

    protected override void OnWake() =>
        ButtonWatchAds.Clicked += () => CanvasManager.Ins.OfferVideo(Location, Product, CountVideo, readiness: Product);

    protected override void OnActivate() => UpdateText();

    private void CountVideo()
    {
        if (_info.CountVideo())
            Claim();
        UpdateText();
    }
}
