/*
 * Fills a grid cell from a gift's type, amount and icon: only a coin shows its amount, and other
 * kinds are enlarged instead.
 */
namespace DoodleDuo;

/// <summary>One cell of the reward box's grid.</summary>
public sealed class GiftItemController : Component
{
    public required Picture itemIcon;
    public required Label numText;
    public required Sprite coinIcon;

    public void SetData(DailyGiftType giftType, int num, Sprite? itemSprite)
    {
        var isCoin = giftType == DailyGiftType.Coin;
        numText.Text = $"x{num}";
        numText.Owner.Show(isCoin);
        // A coin ignores itemSprite, so null will do there.
        itemIcon.ShowAtNaturalSize(isCoin ? coinIcon : itemSprite);
        itemIcon.Owner.Scaled(isCoin ? 1 : ChallengeClearPanelController.ItemScale);
    }
}
