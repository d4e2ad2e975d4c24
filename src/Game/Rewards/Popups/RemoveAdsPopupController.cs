namespace DoodleDuo;

/// <summary>Offers a few interstitials less for a number of videos. The count is kept with the settings.</summary>
public sealed class RemoveAdsPopupController : BasePopupController
{
    public const int AdFreeChances = 5;

    private const string PackName = "RemoveAds";
    private const string Product = "remove_ads";
    private const string Location = "remove_ads_popup";

    public required Button ButtonWatchAds;
    public required Label TextAmount;
    public required Visual progressFill;

    private ShopPackInfo _info => field ??= DataAssets.Load<ShopPackCatalogue>(App.Content, "ShopPacks").Find(PackName);

    private IapUnlockInfo unlockInfo => GameData.Ins.GetIapUnlockInfo(_info.PackageName)!;

    public void UpdateText()
    {
        TextAmount.Text = $"{unlockInfo.AdsCount}/{_info.Count} ADS";
        progressFill.FillAmount = unlockInfo.AdsCount / (float)_info.Count;
    }

    public void Claim()
    {
        unlockInfo.AdsCount = 0;
        GameData.Ins.CountLevelRemoveAds = AdFreeChances;
        CanvasManager.Ins.HomePanel.ButtonRemoveAds.Hide();
        UpdateText();
        GameTracking.TrackingIAP(Product, DynamicDataManager.Ins.curTopLevel, Location);
        OnCloseButtonClick();
    }

    protected override void OnWake() => ButtonWatchAds.Clicked += () => CanvasManager.Ins.OfferVideo(Location, Product, CountVideo, Product);

    protected override void OnActivate() => UpdateText();

    private void CountVideo()
    {
        if (++unlockInfo.AdsCount >= _info.Count)
            Claim();
        GameData.Ins.Save();
        UpdateText();
    }
}
