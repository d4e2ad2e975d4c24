namespace Engine;

/// <summary>
/// Touches and the back key. The host reports them as they come; each frame shows at most one stage of each touch, so a
/// press and a lift within one frame arrive as two.
/// </summary>
public sealed class PointerInput
{
    public const long Mouse = 0;

    private readonly Queue<(long Id, TouchStage Stage, Vector2 Position)> reports = new();
    private readonly List<Touch> touches = [];
    private readonly Stage stage;
    private readonly PointerRouter router;
    private (Vector2 Position, float Notches) wheel;
    private bool backWasPressed;
    private bool backIsDown;
    private bool backPressedNow;
    private bool backBeganCaptured;

    internal PointerInput(Stage stage)
    {
        this.stage = stage;
        router = new PointerRouter(this);
    }

    /// <summary>This frame's touches, the oldest first.</summary>
    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>While this object shows, it takes all input: every touch is on it, and the game hears no back key.</summary>
    public SceneObject? Captor { get; set; }

    public bool IsCaptured => Captor is { IsShown: true };

    /// <summary>The back key went down in this frame.</summary>
    public bool BackPressed => backPressedNow && GameHearsBack;

    public bool BackHeld => (backIsDown || backPressedNow) && GameHearsBack;

    /// <summary>The back key, for the <see cref="Captor"/>.</summary>
    public bool CaptorBackPressed => backPressedNow && IsCaptured;

    /// <summary>The press that dismisses a captor must not reach the game as well.</summary>
    private bool GameHearsBack => !IsCaptured && !backBeganCaptured;

    public void Press(long id, Vector2 position) => reports.Enqueue((id, TouchStage.Pressed, position));

    public void Move(long id, Vector2 position) => reports.Enqueue((id, TouchStage.Moved, position));

    public void Lift(long id) => reports.Enqueue((id, TouchStage.Lifted, default));

    public void Lose(long id) => reports.Enqueue((id, TouchStage.Lost, default));

    public void TurnWheel(Vector2 position, float notches) => wheel = (position, wheel.Notches + notches);

    public void SetBackKey(bool isDown)
    {
        backWasPressed |= isDown && !backIsDown;
        backIsDown = isDown;
    }

    /// <summary>The topmost object that blocks the pointer at a canvas point.</summary>
    public SceneObject? ObjectAt(Vector2 point) => IsCaptured ? Topmost(Captor!, point) ?? Captor : Topmost(stage.Top, point);

    /// <summary>The button that a press at a canvas point would reach, if it is ready for one.</summary>
    public Button? ButtonAt(Vector2 point) =>
        PointerRouter.Nearest<IPointerListener>(ObjectAt(point))?.Find<Button>() is { Interactable: true } button ? button : null;

    internal void CancelAll()
    {
        foreach (var id in touches.Select(touch => touch.Id).Union(reports.Select(report => report.Id)).ToList())
            Lose(id);
        backIsDown = false;
    }

    internal void Dispatch()
    {
        (backPressedNow, backWasPressed) = (backWasPressed, false);
        if (backPressedNow)
            backBeganCaptured = IsCaptured;
        touches.RemoveAll(static touch => touch.Stage is TouchStage.Lifted or TouchStage.Lost);
        foreach (var touch in touches)
        {
            touch.Stage = TouchStage.Resting;
            touch.Trail.Clear();
        }

        while (reports.TryPeek(out var report) && TryApply(report.Id, report.Stage, report.Position))
            reports.Dequeue();
        foreach (var touch in touches)
            router.Route(touch);
        if (wheel.Notches != 0)
            router.RouteWheel(wheel.Position, wheel.Notches);
        wheel = default;
    }

    private static SceneObject? Topmost(SceneObject within, Vector2 point)
    {
        if (!within.IsActive || !within.TakesInput || (within.ClipsChildren && !within.Contains(point)))
            return null;
        for (var i = within.Children.Count - 1; i >= 0; i--)
        {
            if (Topmost(within.Children[i], point) is { } hit)
                return hit;
        }

        return within.BlocksPointer && within.Contains(point) && within.Find<Picture>()?.IsSolidAt(point) != false ? within : null;
    }

    /// <summary>False if the report has to wait for the next frame.</summary>
    private bool TryApply(long id, TouchStage reported, Vector2 position)
    {
        var touch = TouchWith(id);
        if (touch == null)
        {
            if (reported == TouchStage.Pressed)
                touches.Add(new Touch(id) { Position = position, PressPosition = position });
            return true;
        }

        if (touch.Stage != TouchStage.Resting && !(touch.Stage == TouchStage.Moved && reported == TouchStage.Moved))
            return false;
        if (reported == TouchStage.Pressed)
        {
            // Its lift never reached us, so the old touch has to go first.
            touch.Stage = TouchStage.Lost;
            return false;
        }

        touch.Stage = reported;
        if (reported == TouchStage.Moved)
            touch.Trail.Add(touch.Position = position);
        return true;
    }

    private Touch? TouchWith(long id)
    {
        foreach (var touch in touches)
        {
            if (touch.Id == id)
                return touch;
        }

        return null;
    }
}
