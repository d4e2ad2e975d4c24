namespace DoodleDuo;

internal static class SkinPanelBuilder
{
    public static SkinPanelController Build(SceneObject layer, HomeScreen home)
    {
        var frame = new PanelFrame(layer, "Skins").AsPage("GameName");
        return frame.Root.Add(new SkinPanelController { Anim = frame.Anim });
    }
}
