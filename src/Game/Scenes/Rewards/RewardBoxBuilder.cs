namespace DoodleDuo;

internal static class RewardBoxBuilder
{
    public static ChallengeClearPanelController Build(SceneObject layer) => layer.Child("RewardBox").Hide().Add(new ChallengeClearPanelController());
}
