namespace Kelvo.ExtensionMethods;

/// <summary>Searches below an object. The deep ones go depth first and ignore letter case.</summary>
public static class TranformExtensions
{
    public static SceneObject? FindDeepChild(this SceneObject parent, string name) =>
        parent.Tree().Skip(1).FirstOrDefault(found => found.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    public static SceneObject? FindDeepChildLower(this SceneObject parent, string name) => parent.FindDeepChild(name);

    public static SceneObject? FindDeepChildWithStartName(this SceneObject parent, string start) =>
        OutermostMatches(parent, start).FirstOrDefault();

    /// <summary>Does not look inside a match.</summary>
    public static SceneObject[] FindDeepChildsWithStartName(this SceneObject parent, string start) =>
        [.. OutermostMatches(parent, start)];

    /// <summary>Among the first deep match and its siblings, those whose names start so in exactly these letters.</summary>
    public static SceneObject[] FindChildsSameDeep(this SceneObject root, string start, bool includeInactive)
    {
        var siblings = root.FindDeepChildWithStartName(start)?.Parent?.Children ?? [];
        var named = siblings.Where(found => found.Name.StartsWith(start, StringComparison.Ordinal));
        return [.. named.Where(found => includeInactive || found.IsActive)];
    }

    public static int GetChildCount(this SceneObject parent, bool includeInactive) =>
        parent.Children.Count(child => includeInactive || child.IsActive);

    /// <summary>The components of the direct children only.</summary>
    public static T[] GetComponentsInChildrenFD<T>(this SceneObject parent) where T : class =>
        [.. parent.Children.Select(child => child.Find<T>()).OfType<T>()];

    private static IEnumerable<SceneObject> OutermostMatches(SceneObject parent, string start) =>
        parent.Children.SelectMany(child =>
            child.Name.StartsWith(start, StringComparison.OrdinalIgnoreCase) ? [child] : OutermostMatches(child, start));
}
