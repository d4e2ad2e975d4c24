namespace DoodleDuo;

/// <summary>A pack of coins or of event tokens. Coins come doubled while the event runs.</summary>
public sealed class ShopCoinItem : ShopPackItem
{
    public const int EventFactor = 2;

    /// <summary>Only a row of coins has these.</summary>
    public SceneObject? NormalAmountText, EventAmountText, X2Tag;

    // At each showing, since the event may end while the game runs.
    protected override void OnActivate()
    {
        NormalAmountText?.Show(!LiveEvent.IsRunning);
        EventAmountText?.Show(LiveEvent.IsRunning);
        X2Tag?.Show(LiveEvent.IsRunning);
    }

    protected override void Claim()
    {
        var reward = Info.Rewards[0];
        if (reward.IsTokens())
            PayTokens(reward.Amount, reward.HasOwnTokenIcon() ? PackVideos.Catalogue.OverrideTokenIcon : null);
        else
            DynamicDataManager.Ins.GetCoin(reward.Amount * (LiveEvent.IsRunning ? EventFactor : 1));
    }
}
