namespace DoodleDuo;

internal static class EventHelpBuilder
{
    public static EventHelpPopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "EventHelp", null, 560, 600);
        return frame.Wire(new EventHelpPopupController { anim = frame.Anim });
    }
}
