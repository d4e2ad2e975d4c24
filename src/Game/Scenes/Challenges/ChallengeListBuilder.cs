namespace DoodleDuo;

internal static class ChallengeListBuilder
{
    public static ChallengePopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "ChallengeList", null, 560, 600);
        return frame.Wire(new ChallengePopupController { anim = frame.Anim });
    }
}
