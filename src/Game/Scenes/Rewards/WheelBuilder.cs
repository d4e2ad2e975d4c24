namespace DoodleDuo;

internal static class WheelBuilder
{
    public static SpinPopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "Wheel", null, 560, 600);
        return frame.Wire(new SpinPopupController { anim = frame.Anim });
    }
}
