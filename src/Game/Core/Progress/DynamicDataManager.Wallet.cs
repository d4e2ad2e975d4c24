namespace DoodleDuo;

// Coins, the free spin, and gifts of any kind.
public sealed partial class DynamicDataManager
{
    private const string CoinKey = "NumCoin";
    private const string FreeSpinKey = "LastFreeSpin";

    /// <summary>Tells the new balance; for coins that fly, once they have landed.</summary>
    public event Action<int>? OnCoinNumChange;

    public int numCoin { get; private set; }

    public DateOnly lastFreeSpin { get; private set; }

    /// <summary>Pays coins, or spends them if negative. A spender checks the balance first.</summary>
    /// <param name="startPos">Where in the world the coins fly from; zero for the middle.</param>
    public void GetCoin(int num, bool playEffect = false, Vector2 startPos = default)
    {
        numCoin = Store(CoinKey, Integers.AddWithin(numCoin, num));
        if (playEffect)
            CoinEffect.Ins.PlayEffect(AnnounceBalance, startPos);
        else
            AnnounceBalance();
    }

    public void OnFreeSpin() => lastFreeSpin = StoredDate.WriteToday(FreeSpinKey);

    /// <summary>Gives a gift of any kind, free and without a fly effect.</summary>
    public void Grant(Gift gift)
    {
        switch (gift.type)
        {
            case DailyGiftType.Coin:
                GetCoin(gift.num);
                break;
            case DailyGiftType.Skin:
                OnUnlockSkin(gift.character, gift.cata, gift.skinId);
                break;
            case DailyGiftType.Deco:
                OnUnlockDeco(gift.decoCata, gift.decoId);
                break;
            case DailyGiftType.EventToken:
                OnTokenGet(gift.num);
                break;
        }
    }

    /// <summary>Whether a gift is a skin or a decoration that the player has already.</summary>
    public bool Owns(Gift gift) => gift.type switch
    {
        DailyGiftType.Skin => CheckOwnSkin(gift.character, gift.cata, gift.skinId),
        DailyGiftType.Deco => CheckOwnDeco(gift.decoCata, gift.decoId),
        _ => false,
    };

    private void LoadWallet()
    {
        numCoin = App.Prefs.GetInt(CoinKey);
        lastFreeSpin = StoredDate.Read(FreeSpinKey);
    }

    private void AnnounceBalance() => OnCoinNumChange?.Invoke(numCoin);

    private void Pay(PriceType priceType, int price)
    {
        if (priceType == PriceType.Coin)
            GetCoin(-price);
    }

    /// <summary>To be had right now, for a video or for coins in hand.</summary>
    private bool IsWithinReach(PriceType priceType, int price) =>
        priceType == PriceType.Video || (priceType == PriceType.Coin && numCoin >= price);
}
