using Kelvo.Analytics;

namespace Kelvo.UI;

// Opening, closing and finding menus.
public sealed partial class CanvasManager
{
    public static event Action<BaseUIMenu>? EventOnMenuPushed
    {
        add => State.EventOnMenuPushed += value;
        remove => State.EventOnMenuPushed -= value;
    }

    public static event Action<BaseUIMenu>? EventOnMenuPopped
    {
        add => State.EventOnMenuPopped += value;
        remove => State.EventOnMenuPopped -= value;
    }

    public static BaseUIMenu Init(string dataPath, string defaultMenuIdentifier)
    {
        DefaultDataPath = dataPath;
        return Push(defaultMenuIdentifier);
    }

    /// <summary>Opens a menu, even if one of its kind is open already. A full-screen menu closes all popups.</summary>
    /// <exception cref="ArgumentException">No such menu is cached, and no template makes one.</exception>
    public static BaseUIMenu Push(string identifier, object[]? initParams = null)
    {
        TryCacheUI(identifier);
        var menu = CacheOf(identifier).Pop();
        if (menu.UILayer == eUILayer.Menu)
            PopAllLayer(eUILayer.Popup);
        menu.Owner.Show();
        OpenIn(menu.UILayer).Add(menu);
        menu.Init(initParams);
        menu.ResetActiveTime();
        menu.Owner.BringToFront();
        State.EventOnMenuPushed?.Invoke(menu);
        return menu;
    }

    /// <summary>Closes a menu; false if it is not open.</summary>
    public static bool PopSelf(BaseUIMenu menu, bool destroy = false)
    {
        if (!OpenIn(menu.UILayer).Remove(menu))
            return false;
        if (menu.UILayer == eUILayer.Menu)
            TrackingManager.I.TrackMenuActiveTime(menu.UIIdentifier ?? "", menu.MenuActiveTime);
        if (destroy)
            menu.Owner.Destroy();
        else
            AddUIToCache(menu);
        State.EventOnMenuPopped?.Invoke(menu);
        return true;
    }

    public static bool Pop(string identifier) => IsSpecificUIShown(identifier) is { } menu && PopSelf(menu);

    public static void PopTop(eUILayer layer) => GetCurrentMenuByLayer(layer)?.Pop();

    public static void PopAllLayer(eUILayer layer)
    {
        // A copy, since a menu may take its time to close, or close others with it.
        foreach (var menu in Enumerable.Reverse(OpenIn(layer)).ToList())
            menu.Pop();
    }

    /// <summary>The open menu of that name, or else an idle one, which is made if need be and allowed.</summary>
    public static BaseUIMenu? GetMenu(string identifier, bool autoCreated = true) =>
        IsSpecificUIShown(identifier)
        ?? State.UICached.GetValueOrDefault(identifier)?.FirstOrDefault()
        ?? (autoCreated ? TryCacheUI(identifier) : null);

    public static BaseUIMenu? IsSpecificUIShown(string identifier) =>
        Array.Find(GetAllOpenedUI(), menu => menu.UIIdentifier == identifier);

    /// <summary>The topmost open menu at or below a layer.</summary>
    public static BaseUIMenu? GetCurrentMenu(eUILayer topLayer = eUILayer.AlwaysOnTop) =>
        GetCurrentMenuByLayer(topLayer) ?? (topLayer > eUILayer.Background ? GetCurrentMenu(topLayer - 1) : null);

    public static BaseUIMenu? GetCurrentMenuByLayer(eUILayer layer) => OpenIn(layer) is [.., var top] ? top : null;

    public static int GetUIStackCount(eUILayer layer) => OpenIn(layer).Count;

    public static bool IsPopupShown() => GetUIStackCount(eUILayer.Popup) > 0;

    /// <summary>From the bottom to the top.</summary>
    public static BaseUIMenu[] GetAllOpenedUI() => [.. State.OpenedUIStack.SelectMany(layer => layer)];

    private static List<BaseUIMenu> OpenIn(eUILayer layer) => State.OpenedUIStack[(int)layer];
}
