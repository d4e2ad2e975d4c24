/*
 * Builds the small popup that introduces the lucky spin, with a wheel put together from four
 * pictures.
 */
namespace DoodleDuo;

internal static class WheelIntroBuilder
{
    public static SpinUnlockPopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "WheelIntro", "WheelTitle", Notice.Width, Notice.Height);
        var popup = frame.Wire(new SpinUnlockPopupController { anim = frame.Anim });
        // The notice's own picture serves as the rim. The other parts are its children, and only
        // the disc carries the effect.
        var rim = frame.Announce("ui/wheel-rim", "WheelIntroMessage", Theme.Cream).Owner.Sized(244, 244);
        rim.Icon("Disc", "ui/wheel-free", 212).Owner.Add(new GiftIconEffect());
        rim.Icon("Hub", "ui/wheel-hub", 64);
        rim.Icon("Pointer", "ui/wheel-pointer", 52).At(Anchor.Top, 0, -12);
        frame.Answer("Spin", "WheelIntroButton", "ui/wheel", popup.OnSpinButtonClick);
        return popup;
    }
}
