namespace Kelvo;

/// <summary>The base of anything that is taken from an <see cref="ObjectPool"/> and handed back in place of being destroyed.</summary>
public class PooledObject : Component
{
    public ObjectPool? Pool { get; set; }

    /// <summary>An object from the template's pool; null if that pool serves a namesake of another type.</summary>
    public static T? GetPooledInstance<T>(Template<T> template) where T : PooledObject =>
        ObjectPool.GetPool(template).GetObject() as T;

    /// <summary>An object that has outlived its pool is destroyed instead.</summary>
    public virtual void ReturnToPool()
    {
        if (Pool is { IsDestroyed: false })
        {
            Pool.AddObject(this);
            return;
        }

        Log.Info("I die!");
        Owner.Destroy();
    }
}
