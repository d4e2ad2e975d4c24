/*
 * Forwards each question straight to System.Type, with no caching or checks of its own.
 */
using System.Reflection;

namespace Kelvo;

/// <summary>Type information behind one door, for platforms that expose it differently.</summary>
public static class ReflectionWrapper
{
    /// <summary>
    /// Sees public fields only, and gives null when none has the name.
    /// </summary>
    public static FieldInfo? GetField(Type type, string name) => type.GetField(name);

    public static FieldInfo[] GetFields(Type type) => type.GetFields();

    public static bool IsClass(Type type) => type.IsClass;

    public static bool IsEnum(Type type) => type.IsEnum;

    public static bool IsValueType(Type type) => type.IsValueType;

    public static Type? GetBaseType(Type type) => type.BaseType;

    public static MemberInfo[] GetMembers(Type type) => type.GetMembers();

    /// <summary>
    /// True if a toCompare can be stored in a variable of type current, so the base type or
    /// interface goes first.
    /// </summary>
    public static bool IsAssignableFrom(Type current, Type toCompare) => current.IsAssignableFrom(toCompare);
}
