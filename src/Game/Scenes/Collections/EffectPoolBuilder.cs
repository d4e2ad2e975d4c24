namespace DoodleDuo;

internal static class EffectPoolBuilder
{
    public static void Build(SceneObject layer) { }
}
