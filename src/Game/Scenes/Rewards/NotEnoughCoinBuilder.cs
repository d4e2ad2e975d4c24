/*
 * Builds the small popup that offers a video for coins. The caption's "Coins" parameter is filled
 * from the controller's own constant, so the number in the text follows that constant.
 */
namespace DoodleDuo;

internal static class NotEnoughCoinBuilder
{
    public static NotEnoughCoinPopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "NotEnoughCoin", "NotEnoughCoinTitle", Notice.Width, Notice.Height);
        var popup = frame.Wire(new NotEnoughCoinPopupController { anim = frame.Anim });
        frame.Announce("ui/purse-empty", "NotEnoughCoinMessage", Theme.Peach);
        frame.Answer("Video", "NotEnoughCoinOffer", "ui/video", popup.OnVideoButtonClick)
            .Caption().SetParameter("Coins", NotEnoughCoinPopupController.VideoCoins);
        return popup;
    }
}
