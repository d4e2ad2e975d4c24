namespace Kelvo.UI;

// Making menus, and keeping closed ones for reuse.
public sealed partial class CanvasManager
{
    /// <summary>A menu's template is the one named this, followed by the menu's identifier.</summary>
    public static string DefaultDataPath
    {
        get => State.DefaultDataPath;
        set => State.DefaultDataPath = value;
    }

    public static void AddTemplate(Template<BaseUIMenu> template) => State.Templates[template.Name] = template;

    /// <summary>Makes an idle menu and returns it; null if one was waiting already.</summary>
    public static BaseUIMenu? TryCacheUI(string identifier)
    {
        if (CacheOf(identifier).Count > 0)
            return null;
        if (!State.Templates.TryGetValue(DefaultDataPath + identifier, out var template))
            throw new ArgumentException($"No menu template is named '{DefaultDataPath}{identifier}'.", nameof(identifier));

        // Made off the stage, since only the finished menu can tell which layer it belongs in.
        var menu = template.Make(new SceneObject("Workshop"));
        menu.UIIdentifier = identifier;
        menu.Owner.MoveUnder(AreaOf(menu.UILayer));
        AddUIToCache(menu);
        return menu;
    }

    /// <summary>Hides a menu and keeps it for <see cref="Push"/>. One without an identifier goes by its object's name.</summary>
    public static void AddUIToCache(BaseUIMenu menu)
    {
        CacheOf(menu.UIIdentifier ??= menu.Owner.Name).Push(menu);
        menu.Owner.Hide();
    }

    public static void DestroyAllUICanDestroy()
    {
        foreach (var (identifier, idle) in State.UICached.ToArray())
        {
            var menus = idle.ToArray();
            idle.Clear();
            foreach (var menu in menus)
            {
                if (menu.CanDestroy && !OpenIn(menu.UILayer).Contains(menu))
                {
                    menu.Owner.Destroy();
                }
                else
                {
                    Log.Info($"The menu {menu.UIIdentifier} stays cached.");
                    idle.Push(menu);
                }
            }

            if (idle.Count == 0)
                State.UICached.Remove(identifier);
        }
    }

    private static Stack<BaseUIMenu> CacheOf(string identifier) =>
        State.UICached.GetValueOrDefault(identifier) ?? (State.UICached[identifier] = new());
}
