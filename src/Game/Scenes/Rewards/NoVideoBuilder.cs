namespace DoodleDuo;

internal static class NoVideoBuilder
{
    public static NoRewardAdsPopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "NoVideo", null, 560, 600);
        return frame.Wire(new NoRewardAdsPopupController { anim = frame.Anim });
    }
}
