namespace DoodleDuo;

/// <summary>Says that a price cannot be paid, and offers a few coins for a video.</summary>
public sealed class NotEnoughCoinPopupController : BasePopupController
{
    public const int VideoCoins = 10;

    public void OnVideoButtonClick()
    {
        SoundManager.Ins.PlayButtonClip();
        CanvasManager.Ins.OfferVideo("not_enough_coin_popup", "coin", () =>
        {
            DynamicDataManager.Ins.GetCoin(VideoCoins);
            TurnOff();
        });
    }
}
