using Kelvo.UI;

namespace DoodleDuo;

/// <summary>The shop's list: binds the rows to their packs, and decides which of them show.</summary>
public sealed class ShopPanel : BaseUIComp
{
    private const int FirstEventRow = 7;

    public required List<ShopCoinItem> CoinPackItems;
    public required List<ShopBundleItem> BundleItems;

    /// <summary>The rows that come and go, in the order shown. Those from <see cref="FirstEventRow"/> on are the event's.</summary>
    public required List<ShopItemBase> Items;

    public required Button ButtonShowMore;
    public required Button ButtonShowLess;
    public required ScrollView ScrollView;
    public required SceneObject ShopRemoveAdsItem;

    private bool IsShowMore;

    public void UpdateUI()
    {
        ScrollView.ScrollToTop();
        foreach (var (index, row) in Items.Index())
            row.Owner.Show(!row.DisableShow && (IsShowMore || !row.IsMore) && (index < FirstEventRow || LiveEvent.IsRunning));
        ButtonShowMore.Owner.Show(!IsShowMore);
        ButtonShowLess.Owner.Show(IsShowMore);
    }

    protected override void OnActivate()
    {
        UpdateUI();
        ShopRemoveAdsItem.Show(!GameAds.IsAdsRemoved());
    }

    protected override void OnFirstFrame()
    {
        foreach (var row in CoinPackItems.Concat<ShopPackItem>(BundleItems))
            row.Init(PackVideos.Catalogue.Find(row.Info.PackageName));
        ButtonShowMore.Clicked += ToggleMore;
        ButtonShowLess.Clicked += ButtonShowMore.Click;
    }

    private void ToggleMore()
    {
        SoundManager.Ins.PlayButtonClip();
        IsShowMore = !IsShowMore;
        UpdateUI();
    }
}
