namespace Kelvo;

/// <summary>A manager that is found in the scene (a subclass counts), or made there when it is first asked for.</summary>
public abstract class SingletonMono<T> : Component where T : Component
{
    /// <summary>Main thread only, unless <see cref="IsInstanceValid"/>.</summary>
    public static T instance => App.Find<T>() ?? FindOrCreate();

    public static T I => instance;

    /// <summary>Whether one has been looked up and still lives. Never searches or creates.</summary>
    public static bool IsInstanceValid => App.Find<T>() != null;

    private static T FindOrCreate()
    {
        var found = App.Stage.Search<T>() ?? App.Stage.Root.Child($"[@{typeof(T).Name}]").Add(Activator.CreateInstance<T>());
        App.Provide(found);
        return found;
    }
}
