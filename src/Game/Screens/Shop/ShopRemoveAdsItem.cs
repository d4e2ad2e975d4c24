/*
 * Counts videos toward the remove-ads pack, grants the ad-free chances when CountVideo returns
 * true, and refreshes the tally after each video and at each activation.
 */
using Kelvo.UI;

namespace DoodleDuo;

/// <summary>The shop's remove-ads row. It shares its count with the offer's popup.</summary>
public sealed class ShopRemoveAdsItem : BaseUIComp
{
    public required Button ButtonWatchAds;
    public required Label TextAmount;

    private readonly ShopPackInfo _info = PackVideos.Catalogue.Find(PackVideos.RemoveAdsPack);

    public void UpdateText() => TextAmount.Text = _info.AdsTally();

    protected override void OnActivate() => UpdateText();

    protected override void OnFirstFrame() =>
        ButtonWatchAds.Clicked += () =>
            CanvasManager.Ins.OfferVideo("shop", "remove_ads", OnVideoWatched, readiness: "shop_remove_ads");

    protected override void OnFrame()
    {
        // This also holds while CountLevelRemoveAds is above zero, so the row may return when
        // ShopPanel is next activated after the count is spent.
        if (GameAds.IsAdsRemoved())
            Owner.Hide();
    }

    private void OnVideoWatched()
    {
        if (_info.CountVideo())
            PackVideos.GrantAdFreeChances();
        UpdateText();
    }
}
