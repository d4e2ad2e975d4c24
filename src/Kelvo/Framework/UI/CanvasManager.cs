namespace Kelvo.UI;

/// <summary>The root of the framework's UI: four layers of menus, a banner area, the back key and the loading overlay.</summary>
public sealed partial class CanvasManager : SingletonMono<CanvasManager>
{
    /// <summary>The canvas height that the framework's sizes were chosen for.</summary>
    internal const float ReferenceHeight = 1080;

    private const float BackKeyRepeat = 0.15f;

    private double mLastBackeyTime = -1;

    /// <summary>Null until a canvas manager has woken, as are the two areas on it.</summary>
    public static SceneObject? UICanvas => State._UICanvas;

    public static SceneObject? UIRectTrans => State._UIRectTrans;

    public static SceneObject? AdsRectTrans => State._AdsRectTrans;

    public static float ScreenScale
    {
        get => State.ScreenScale;
        set => State.ScreenScale = value;
    }

    private static MenuLayerState State => App.State<MenuLayerState>();

    /// <summary>The stage has one view and no cameras: an object stands for one, and the canvas is drawn as that object is.</summary>
    public static void SetRenderCamera(SceneObject camera) => Required(UICanvas).MoveUnder(camera);

    /// <summary>Without a framework canvas the overlay lies directly over the scene.</summary>
    public static void ShowSystemLoadingPopup(bool show)
    {
        if (State.sSystemLoadingPopup is not { IsDestroyed: false })
        {
            State.sSystemLoadingPopup = (UICanvas ?? App.Stage.Root).Child(nameof(SystemLoadingPopup)).Fill();
            State.sSystemLoadingPopup.Add(new SystemLoadingPopup());
        }

        State.sSystemLoadingPopup.Show(show).BringToFront();
    }

    public static bool IsSystemLoadingScreenShowing() => State.sSystemLoadingPopup is { IsDestroyed: false, IsActive: true };

    protected override void OnWake()
    {
        State._UICanvas = Owner;
        State._UIRectTrans = SetFullScreenRect(Owner.Child("UI"));
        State._AdsRectTrans = SetFullScreenRect(Owner.Child("Ads"));
        foreach (var layer in Enum.GetNames<eUILayer>())
            SetFullScreenRect(State._UIRectTrans.Child(layer));
        ScreenScale = Owner.Extent.Y / ReferenceHeight;
    }

    protected override void OnFrame()
    {
        GetCurrentMenuByLayer(eUILayer.Menu)?.UpdateActiveTime(App.Clock.RealDelta);
        if (!App.Input.BackHeld || !App.Runtime.HasFocus || IsSystemLoadingScreenShowing() || mLastBackeyTime >= App.Clock.RealTime)
            return;
        mLastBackeyTime = App.Clock.RealTime + BackKeyRepeat;
        GetCurrentMenu(eUILayer.AlwaysOnTop)?.HandleSafeChoice();
    }

    // The menus went with the canvas, and the next scene's must not find them.
    protected override void OnDestroyed()
    {
        State._UICanvas = State._UIRectTrans = State._AdsRectTrans = null;
        State.UICached.Clear();
        foreach (var layer in State.OpenedUIStack)
            layer.Clear();
    }

    private static SceneObject SetFullScreenRect(SceneObject area) => area.Scaled(1).Fill();

    private static SceneObject AreaOf(eUILayer layer) => Required(UIRectTrans).Children[(int)layer];

    private static SceneObject Required(SceneObject? area) =>
        area ?? throw new InvalidOperationException("The scene has no framework canvas.");
}
