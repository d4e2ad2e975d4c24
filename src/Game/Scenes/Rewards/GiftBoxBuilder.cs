namespace DoodleDuo;

internal static class GiftBoxBuilder
{
    public static StatePlayer Build(SceneObject play) => play.Child("GiftBox").Add(new GiftPanelController()).Owner.Child("Animation").Add(new StatePlayer());
}
