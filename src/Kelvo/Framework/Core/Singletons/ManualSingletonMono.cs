namespace Kelvo;

/// <summary>A manager that registers itself as it wakes and is never searched for. The first to wake wins.</summary>
public abstract class ManualSingletonMono<T> : Component where T : ManualSingletonMono<T>
{
    public static T? instance => App.Find<T>();

    public static T? I => instance;

    public static bool IsInstanceValid => instance != null;

    protected override void OnWake()
    {
        if (!IsInstanceValid)
            App.Provide((T)this);
    }
}
