namespace DoodleDuo;

/// <summary>A small reward for a single video, as often as the player likes.</summary>
public sealed class ShopFreeItem : ShopItemBase
{
    public const int Coins = 10;
    public const int Tokens = 50;

    public required Button ButtonBuy;
    public bool IsCoin = true;

    protected override void OnFirstFrame() =>
        ButtonBuy.Clicked += () => CanvasManager.Ins.OfferVideo("show", "coin", Pay, readiness: "free_coin");

    private void Pay()
    {
        if (IsCoin)
            DynamicDataManager.Ins.GetCoin(Coins);
        else
            PayTokens(Tokens);
    }
}
