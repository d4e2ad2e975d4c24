namespace Kelvo.UI;

/// <summary>What the static operations of <see cref="CanvasManager"/> share during one run.</summary>
internal sealed class MenuLayerState
{
    /// <summary>Idle menus by identifier, the last one cached on top.</summary>
    public readonly Dictionary<string, Stack<BaseUIMenu>> UICached = [];

    /// <summary>The open menus of each layer, from the bottom to the top.</summary>
    public readonly List<BaseUIMenu>[] OpenedUIStack = [.. Enum.GetValues<eUILayer>().Select(_ => new List<BaseUIMenu>())];

    public readonly Dictionary<string, Template<BaseUIMenu>> Templates = [];
    public string DefaultDataPath = "";
    public float ScreenScale = 1;
    public SceneObject? _UICanvas;
    public SceneObject? _UIRectTrans;
    public SceneObject? _AdsRectTrans;
    public SceneObject? sSystemLoadingPopup;
    public Action<BaseUIMenu>? EventOnMenuPushed;
    public Action<BaseUIMenu>? EventOnMenuPopped;
}
