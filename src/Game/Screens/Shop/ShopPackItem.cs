namespace DoodleDuo;

/// <summary>A row that counts videos toward a pack of the catalogue, and pays it at the last.</summary>
public abstract class ShopPackItem : ShopItemBase
{
    public required ShopPackInfo Info;
    public required Button ButtonWatchAds;
    public required Label TextAmount;

    public virtual void Init(ShopPackInfo pack)
    {
        Info = pack;
        TextAmount.Text = Info.Tally();
    }

    protected override void OnFirstFrame() =>
        ButtonWatchAds.Clicked += () => CanvasManager.Ins.OfferVideo("shop", "coin", OnVideoWatched, readiness: "shop_coin");

    protected abstract void Claim();

    private void OnVideoWatched()
    {
        if (Info.CountVideo())
            Claim();
        TextAmount.Text = Info.Tally();
    }
}
