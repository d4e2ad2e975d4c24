namespace DoodleDuo;

internal static class ChallengeIntroBuilder
{
    public static ChallengeLevelPopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "ChallengeIntro", null, 560, 600);
        return frame.Wire(new ChallengeLevelPopupController { anim = frame.Anim });
    }
}
