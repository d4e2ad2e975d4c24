namespace Kelvo;

/// <summary>Keeps the idle objects of one template, across scenes. Templates of the same name share a pool.</summary>
public sealed class ObjectPool : Component
{
    private readonly Stack<PooledObject> availableObjects = new();
    private Func<SceneObject, PooledObject>? objectTemplate;

    private static Dictionary<string, ObjectPool> sPoolObjs => App.State<Dictionary<string, ObjectPool>>();

    /// <summary>The template's pool, which is made if it has none.</summary>
    public static ObjectPool GetPool<T>(Template<T> template) where T : PooledObject
    {
        if (sPoolObjs.GetValueOrDefault(KeyOf(template)) is { IsDestroyed: false } existing)
            return existing;
        var home = App.Stage.Root.Child(KeyOf(template));
        home.OutlivesScene = true;
        var pool = home.Add(new ObjectPool());
        UseCustomPool(template, pool);
        return pool;
    }

    /// <summary>Makes objects in advance until the template's pool has that many idle ones.</summary>
    public static void CachePool<T>(Template<T> template, int count) where T : PooledObject
    {
        var pool = GetPool(template);
        while (pool.availableObjects.Count < count)
            pool.AddObject(pool.Make());
    }

    /// <summary>Has a pool placed in a scene serve the template, in place of any other.</summary>
    public static void UseCustomPool<T>(Template<T> template, ObjectPool pool) where T : PooledObject
    {
        pool.objectTemplate = template.Make;
        sPoolObjs[KeyOf(template)] = pool;
    }

    /// <summary>The object returned last, or a new one. It lies under the pool until the caller moves it.</summary>
    public PooledObject GetObject()
    {
        if (!availableObjects.TryPop(out var idle))
            return Make();
        idle.Owner.Show();
        return idle;
    }

    public void AddObject(PooledObject pooled)
    {
        // An object returned twice would otherwise go to two takers.
        if (availableObjects.Contains(pooled))
            return;
        pooled.Owner.Hide().MoveUnder(Owner);
        availableObjects.Push(pooled);
    }

    private static string KeyOf<T>(Template<T> template) => $"{template.Name} Pool";

    private PooledObject Make()
    {
        var made = objectTemplate?.Invoke(Owner) ?? throw new InvalidOperationException($"{Owner.Path} serves no template.");
        made.Pool = this;
        return made;
    }
}
