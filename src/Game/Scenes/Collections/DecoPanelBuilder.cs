namespace DoodleDuo;

internal static class DecoPanelBuilder
{
    public static DecoPanelController Build(SceneObject layer, HomeScreen home)
    {
        var frame = new PanelFrame(layer, "Decorations").AsPage("GameName");
        return frame.Root.Add(new DecoPanelController { Anim = frame.Anim });
    }
}
