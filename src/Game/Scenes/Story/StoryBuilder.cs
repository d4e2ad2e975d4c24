namespace DoodleDuo;

internal static class StoryBuilder
{
    public static SceneObject Build(SceneObject layer) => layer.Child("Story").Hide();
}
