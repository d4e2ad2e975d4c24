namespace DoodleDuo;

internal static class EventPassBuilder
{
    public static EventPassPopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "EventPass", null, 560, 600);
        return frame.Wire(new EventPassPopupController { anim = frame.Anim });
    }
}
