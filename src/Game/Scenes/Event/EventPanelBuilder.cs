namespace DoodleDuo;

internal static class EventPanelBuilder
{
    public static EventPanelController Build(SceneObject layer)
    {
        var frame = new PanelFrame(layer, "Event").AsPage("GameName");
        return frame.Root.Add(new EventPanelController { Anim = frame.Anim });
    }
}
