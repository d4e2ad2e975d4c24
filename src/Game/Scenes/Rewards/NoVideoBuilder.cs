/*
 * Builds a one-button message popup from the shared small layout. The controller is wired before
 * the button, because the button calls a method of it.
 */
namespace DoodleDuo;

internal static class NoVideoBuilder
{
    public static NoRewardAdsPopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "NoVideo", "NoVideoTitle", Notice.Width, Notice.Height);
        var popup = frame.Wire(new NoRewardAdsPopupController { anim = frame.Anim });
        frame.Announce("ui/no-video", "NoVideoMessage", Theme.Sky);
        frame.Answer("Ok", "NoVideoOk", "ui/tick", popup.OnCloseButtonClick);
        return popup;
    }
}
