namespace DoodleDuo;

internal static class WheelIntroBuilder
{
    public static SpinUnlockPopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "WheelIntro", null, 560, 600);
        return frame.Wire(new SpinUnlockPopupController { anim = frame.Anim });
    }
}
