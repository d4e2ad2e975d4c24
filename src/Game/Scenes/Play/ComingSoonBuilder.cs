/*
 * Puts a picture, a message and a Home button into a popup frame; the controller is wired before
 * the button, because the button calls its close handler.
 */
namespace DoodleDuo;

internal static class ComingSoonBuilder
{
    public static ComingSoonPopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "ComingSoon", "ComingSoon", 560, 620);
        var popup = frame.Wire(new ComingSoonPopupController { anim = frame.Anim });
        frame.Box.Art("Easel", "ui/coming-soon").At(0, 110);
        frame.Box.Text("Message", "ComingSoonMessage", 28, 480, 120).At(0, -90);
        frame.Box.TextButton("Home", "GoHome", "ui/home", Theme.Green, popup.OnCloseButtonClick).At(0, -225);
        return popup;
    }
}
