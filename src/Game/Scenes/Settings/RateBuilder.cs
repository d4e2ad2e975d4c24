namespace DoodleDuo;

internal static class RateBuilder
{
    public static RatePopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "Rate", null, 560, 600);
        return frame.Wire(new RatePopupController { anim = frame.Anim });
    }
}
