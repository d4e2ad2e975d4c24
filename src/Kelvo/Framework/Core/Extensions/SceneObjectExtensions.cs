/*
 * Moves an object to a layer together with everything below it.
 */
namespace Kelvo.ExtensionMethods;

public static class SceneObjectExtensions
{
    public static void SetLayerRecursively(this SceneObject root, int layer)
    {
        foreach (var part in root.Tree())
            part.Layer = layer;
    }
}
