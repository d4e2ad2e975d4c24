namespace DoodleDuo;

internal static class LevelSelectBuilder
{
    public static SelectLevelManager Build(SceneObject layer)
    {
        var frame = new PanelFrame(layer, "LevelSelect").AsPage("GameName");
        return frame.Root.Add(new SelectLevelManager { Anim = frame.Anim });
    }
}
