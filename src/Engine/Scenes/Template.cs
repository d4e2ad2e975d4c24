namespace Engine;

/// <summary>A recipe for objects. The recipe builds and wires a fresh object before it joins the scene and wakes.</summary>
/// <typeparam name="T">What the recipe hands back: the object's main component, or the object itself.</typeparam>
public sealed class Template<T>(string name, Func<SceneObject, T> build)
{
    public string Name => name;

    public T Make(SceneObject parent)
    {
        var made = new SceneObject(name);
        var result = build(made);
        made.MoveUnder(parent);
        return result;
    }
}
