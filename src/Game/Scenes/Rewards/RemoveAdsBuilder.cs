namespace DoodleDuo;

internal static class RemoveAdsBuilder
{
    public static RemoveAdsPopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "RemoveAds", null, 560, 600);
        return frame.Wire(new RemoveAdsPopupController { anim = frame.Anim });
    }
}
