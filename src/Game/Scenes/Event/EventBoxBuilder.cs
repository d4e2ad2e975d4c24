namespace DoodleDuo;

internal static class EventBoxBuilder
{
    public static SceneObject Build(SceneObject play) => play.Child("EventBox");
}
