namespace DoodleDuo;

internal static class ShopBuilder
{
    public static ShopPanelController Build(SceneObject layer)
    {
        var frame = new PanelFrame(layer, "Shop").AsPage("GameName");
        return frame.Root.Add(new ShopPanelController { Anim = frame.Anim });
    }
}
