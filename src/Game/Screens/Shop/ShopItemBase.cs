using Kelvo.UI;

namespace DoodleDuo;

/// <summary>A row of the shop's list.</summary>
public abstract class ShopItemBase : BaseUIComp
{
    /// <summary>It shows only after "Show more".</summary>
    public bool IsMore;

    /// <summary>It has been taken, and never shows again.</summary>
    public bool DisableShow { get; protected set; }

    /// <summary>Tokens are handed over by the reward box.</summary>
    protected static void PayTokens(int amount, Sprite? icon = null) =>
        CanvasManager.Ins.ChallengeClearPanel.TurnOn(null, DailyGiftType.EventToken, amount, null, icon);
}
