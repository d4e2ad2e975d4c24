using System.Reflection;

namespace Kelvo;

public static partial class Utility
{
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>True for an object that has been built but not placed on the stage.</summary>
    public static bool IsTemplateObject(SceneObject sceneObject) => !sceneObject.IsWithin(App.Stage.Top);

    public static void CopyRectTransform(SceneObject from, SceneObject to)
    {
        to.AnchorMin = from.AnchorMin;
        to.AnchorMax = from.AnchorMax;
        to.Position = from.Position;
        to.Size = from.Size;
    }

    /// <summary>Copies a component's values to the destination's component of that exact type, which is added if missing.</summary>
    public static T CopyComponent<T>(T source, SceneObject destination) where T : Component
    {
        var existing = (T?)destination.Components.FirstOrDefault(component => component.GetType() == source.GetType());
        var copy = existing ?? (T)Activator.CreateInstance(source.GetType())!;

        // Component's own fields tie it to its object and its place in the life cycle, so they stay behind.
        for (var type = source.GetType(); type != typeof(Component); type = type.BaseType!)
        {
            foreach (var field in type.GetFields(OwnMembers))
                field.SetValue(copy, field.GetValue(source));
            foreach (var property in type.GetProperties(OwnMembers).Where(IsCopied))
                property.SetValue(copy, property.GetValue(source));
        }

        copy.Enabled = source.Enabled;
        return existing ?? destination.Add(copy);
    }

    /// <summary>The name of a variable handed over as <c>new { variable }</c>.</summary>
    public static string GetParameterNameFast<T>(T item) => item == null ? "" : typeof(T).GetProperties()[0].Name;

    /// <inheritdoc cref="GetParameterNameFast"/>
    public static string GetParameterNameSlow<T>(T item) => item?.ToString()?.TrimStart('{').TrimEnd('}').Split('=')[0].Trim() ?? "";

    private static bool IsCopied(PropertyInfo property) =>
        property is { CanRead: true, CanWrite: true, Name: not "name" } && property.GetIndexParameters().Length == 0;
}
