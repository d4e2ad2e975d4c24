namespace DoodleDuo;

internal static class RewardInfoBuilder
{
    public static RewardInfoPopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "RewardInfo", null, 560, 600);
        return frame.Wire(new RewardInfoPopupController { anim = frame.Anim });
    }
}
