using Kelvo.UI;

namespace Kelvo;

/// <summary>A UI component that is reached as a <see cref="SingletonMono{T}"/> is.</summary>
public abstract class SingletonUI<T> : BaseUIComp where T : Component
{
    public static T instance => SingletonMono<T>.instance;

    public static T I => instance;

    public static bool IsInstanceValid => SingletonMono<T>.IsInstanceValid;
}
