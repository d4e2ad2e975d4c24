namespace DoodleDuo;

/// <summary>The gift box of every fifth level. It holds coins or a new skin, to be had for a video.</summary>
public sealed class GiftPanelController : Component
{
    public const string RestState = "GiftBoxNormal";
    public const string OpenState = "GiftBoxOpen";

    public required Picture giftIcon;
    public required SceneObject coinGift;
    public required Label numCoinGift;
    public required Label TitleText;

    private GiftSkinChanceData? skin;
    private Action? OnClose;

    public bool IsCoinGift => skin == null;

    private GiftData giftData => field ??= DataAssets.Load<GiftData>(App.Content, "GiftData");

    private Gift Content => skin?.ToGift() ?? new Gift(DailyGiftType.Coin, giftData.numCoin);

    public void TurnOn(Action? OnClose)
    {
        CanvasManager.Ins.IsBackable = false;
        this.OnClose = OnClose;
        var triesSkin = App.Random.NextSingle() <= giftData.skinChance;
        var drawn = triesSkin ? ChallengeClearPanelController.GetNotOwnSkinFromList(giftData.skin) : WeightedPick.None;
        skin = giftData.skin.ElementAtOrDefault(drawn);
        if (triesSkin && IsCoinGift)
            TitleText.Text = "COIN GIFT";
        else
            TitleText.Term = IsCoinGift ? "GiftTitleCoin" : "GiftTitleSkin";
        numCoinGift.Text = $"{giftData.numCoin}";
        coinGift.Show(IsCoinGift);
        giftIcon.Owner.Show(!IsCoinGift);
        giftIcon.ShowAtNaturalSize(Content.ItemIcon());
        Owner.Show();
    }

    public void OnClaimButtonClick()
    {
        if (!CanvasManager.Ins.TakePress())
            return;
        var gift = Content;
        CanvasManager.Ins.OfferVideo("gift_panel", IsCoinGift ? "coin" : "skin", () =>
        {
            DynamicDataManager.Ins.Grant(gift);
            Close();
        });
    }

    public void OnSkipButtonClick()
    {
        if (CanvasManager.Ins.TakePress())
            Close();
    }

    private void Close()
    {
        // A reward may come late, when the box has been skipped already.
        if (!Owner.IsActive)
            return;
        Owner.Hide();

        // Before the conductor goes on, since a chapter gift that follows turns the key off again.
        CanvasManager.Ins.IsBackable = true;
        CanvasManager.Ins.CloseGiftPanel();
        OnClose?.Invoke();
    }
}
