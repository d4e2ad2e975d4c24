namespace DoodleDuo;

// The live event: tokens, the tiers they reach, and the prizes claimed.
public sealed partial class DynamicDataManager
{
    private const string TokenKey = "NumToken";
    private const string PassKey = "BuyEventVip";
    private const string FreePrizeKey = "EventFreePrize";
    private const string VipPrizeKey = "EventVipPrize";

    /// <summary>Tokens have arrived; true if they reached a new tier. Not raised at the top tier.</summary>
    public event Action<bool>? OnTokenNumChange;

    /// <summary>All tokens collected since the event began.</summary>
    public int numToken { get; private set; }

    /// <summary>The number of tiers reached.</summary>
    public int curEventLevel { get; private set; }

    /// <summary>The player holds the pass.</summary>
    public bool IsBuyEventVip { get; private set; }

    /// <summary>1 for each tier whose free prize is claimed.</summary>
    public List<int> eventFreePrizeGet { get; } = [];

    public List<int> eventVipPrizeGet { get; } = [];

    private List<EventData> Tiers => eventGiftData.giftData;

    /// <param name="OnComplete">Runs once the tokens have landed, or at once without the effect.</param>
    /// <param name="IsShowIcon">The effect shows the token bar.</param>
    public void OnTokenGet(
        int num, bool IsShowEffect = false, Vector2 beginPos = default, Action? OnComplete = null, bool IsShowIcon = false)
    {
        var tiersBefore = curEventLevel;
        numToken = Store(TokenKey, Integers.AddWithin(numToken, num));
        ClimbTiers();
        var isNextLevel = curEventLevel > tiersBefore;
        if (IsShowEffect)
            CoinEffect.Ins.PlayTokenEffect(beginPos, Arrive, IsShowIcon);
        else
            Arrive();

        void Arrive()
        {
            OnComplete?.Invoke();
            if (!CheckIsTopTier())
                OnTokenNumChange?.Invoke(isNextLevel);
        }
    }

    public void OnEventFreePrizeGet(int id) => StoreEntry(eventFreePrizeGet, FreePrizeKey, id, 1);

    public void OnEventVipPrizeGet(int id) => StoreEntry(eventVipPrizeGet, VipPrizeKey, id, 1);

    public void OnEventVipBuy()
    {
        IsBuyEventVip = true;
        App.Prefs.SetInt(PassKey, 1);
    }

    /// <summary>Clears the stored event for a player who took part in it. What is in memory stays until the next start.</summary>
    public void OnEventEnd()
    {
        if (!App.Prefs.Has(CanvasManager.EventTimeKey))
            return;
        string[] keys = [CanvasManager.EventTimeKey, CanvasManager.EventCountKey, TokenKey, PassKey, FreePrizeKey, VipPrizeKey];
        foreach (var key in keys)
            App.Prefs.Delete(key);
    }

    /// <summary>Whether the tokens suffice for a tier that is not counted yet.</summary>
    public bool CheckNextGiftLevel() => !CheckIsTopTier() && numToken >= Tiers[curEventLevel].numTokenNeed;

    public bool CheckIsTopTier() => curEventLevel >= Tiers.Count;

    /// <summary>The tokens collected toward the next tier.</summary>
    public int GetCurTokenDisplayNum() => numToken - TokensFor(curEventLevel);

    /// <summary>The tokens from the last tier reached to the next. At the top it is the last two tiers together.</summary>
    public int GetCurTokenNeed() =>
        CheckIsTopTier()
            ? TokensFor(Tiers.Count) - TokensFor(Tiers.Count - 2)
            : TokensFor(curEventLevel + 1) - TokensFor(curEventLevel);

    /// <summary>Whether a prize waits to be claimed.</summary>
    public bool CheckEventCollectable() => HasUnclaimed(eventFreePrizeGet) || (IsBuyEventVip && HasUnclaimed(eventVipPrizeGet));

    /// <summary>Whether every prize of the event, the pass's included, has been claimed.</summary>
    public bool CheckEventGetAll() => CheckIsTopTier() && IsBuyEventVip && !CheckEventCollectable();

    private void LoadEvent()
    {
        numToken = App.Prefs.GetInt(TokenKey);
        IsBuyEventVip = App.Prefs.GetInt(PassKey) == 1;
        ClimbTiers();
        LoadList(eventFreePrizeGet, FreePrizeKey, Tiers.Count);
        LoadList(eventVipPrizeGet, VipPrizeKey, Tiers.Count);
    }

    private void ClimbTiers()
    {
        while (CheckNextGiftLevel())
            curEventLevel++;
    }

    private int TokensFor(int tiers) => tiers <= 0 ? 0 : Tiers[tiers - 1].numTokenNeed;

    private bool HasUnclaimed(List<int> claimed) => claimed.Take(curEventLevel).Any(flag => flag != 1);
}
