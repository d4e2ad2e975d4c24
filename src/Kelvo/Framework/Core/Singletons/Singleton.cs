namespace Kelvo;

/// <summary>A plain object of which a run has one, made on first use.</summary>
public abstract class Singleton<T> where T : class, new()
{
    public static T instance => App.State<T>();

    public static T I => instance;
}
