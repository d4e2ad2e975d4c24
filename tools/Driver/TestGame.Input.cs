namespace DoodleDuo.Driver;

// A player's hands, and their patience.
public sealed partial class TestGame
{
    private const int PointsPerFrame = 6;

    /// <summary>The current level's hint, on the canvas.</summary>
    public IReadOnlyList<Vector2> Hint
    {
        get
        {
            var line = GameManager.Ins.curLevel!.hintParent.Children[0];
            return [.. line.Get<DottedLine>().Points.Select(point => Vector2.Transform(point, line.ToCanvas))];
        }
    }

    /// <summary>No screen is changing and no popup is opening or closing. The coming-soon popup keeps the lock.</summary>
    public bool IsSettled =>
        (!Screens.IsAnimationRun || Screens.comingSoonPopup.Owner.IsActive)
        && !PopupLayer.Children.Any(popup => popup.IsActive && popup.Find<BasePopupController>() is { IsAnimRuning: true });

    private SceneObject PopupLayer => Screens.policyPopup.Owner.Parent!;

    public TestGame Step()
    {
        Host.Step();
        return this;
    }

    public TestGame Pass(double seconds)
    {
        Host.Pass(seconds);
        return this;
    }

    public TestGame WaitUntil(Func<bool> condition, double seconds = 20)
    {
        for (var end = App.Clock.Time + seconds; !condition(); Step())
        {
            if (App.Clock.Time > end)
                throw new TimeoutException($"Waited {seconds} s in vain. {Situation}");
        }

        return this;
    }

    public TestGame WaitFor(string path) => WaitUntil(() => Shows(path));

    public TestGame Settle() => Step().WaitUntil(() => IsSettled);

    /// <summary>A real press on the object's middle, and a wait for things to settle. Fails if it is hidden or covered.</summary>
    public TestGame Tap(string path) => Poke(path).Settle();

    /// <summary>A <see cref="Tap"/> without the wait.</summary>
    public TestGame Poke(string path)
    {
        var target = Find(path);
        var hit = App.Input.ObjectAt(target.CanvasCenter);
        if (hit == null || !hit.IsWithin(target))
            throw new InvalidOperationException($"A press on \"{path}\" would reach {hit?.Path ?? "nothing"}. {Situation}");
        return PokeAt(target.CanvasCenter);
    }

    public TestGame PokeAt(Vector2 point) => Draw([point]);

    /// <summary>Presses at the first point, passes through the others and lifts.</summary>
    public TestGame Draw(IEnumerable<Vector2> points, int pointsPerFrame = PointsPerFrame)
    {
        Hold(points, pointsPerFrame);
        App.Input.Lift(PointerInput.Mouse);
        return Step();
    }

    /// <summary>A <see cref="Draw"/> that does not lift.</summary>
    public TestGame Hold(IEnumerable<Vector2> points, int pointsPerFrame = PointsPerFrame)
    {
        App.Input.Press(PointerInput.Mouse, points.First());
        Step();
        foreach (var batch in points.Skip(1).Chunk(pointsPerFrame))
        {
            Array.ForEach(batch, point => App.Input.Move(PointerInput.Mouse, point));
            Step();
        }

        return this;
    }

    public TestGame Drag(Vector2 from, Vector2 to, double seconds = 0.4)
    {
        var moves = Math.Max((int)(seconds / HeadlessHost.FrameSeconds), 1) * PointsPerFrame;
        return Draw(Enumerable.Range(0, moves + 1).Select(i => Vector2.Lerp(from, to, (float)i / moves)));
    }

    /// <summary>Turns the wheel over an object's list until the object is in its middle, or the list at its end.</summary>
    public TestGame ScrollTo(string path)
    {
        var target = Find(path);
        var window = target.Parent!;
        while (window.Find<ScrollView>() == null)
            window = window.Parent!;
        App.Input.TurnWheel(window.CanvasCenter, (target.CanvasCenter.Y - window.CanvasCenter.Y) / ScrollView.WheelStep);
        return Step();
    }

    /// <summary>Presses Escape.</summary>
    public TestGame Back()
    {
        App.Input.SetBackKey(true);
        App.Input.SetBackKey(false);
        return Step().Settle();
    }

    /// <summary>Starts the top level from Home.</summary>
    public TestGame Play() => Tap("Home/Play");

    /// <summary>Draws the hint and waits for the win panel, or for the box that opens over it.</summary>
    public TestGame Solve() => Draw(Hint).WaitFor("Win").Settle();

    /// <summary>Sees the ad that is coming through to its end, and closes it.</summary>
    public TestGame WatchAd() => WaitFor("Ad").Pass(5.5).CloseAd();

    public TestGame CloseAd() => WaitFor("Ad/Close").Poke("Ad/Close").WaitUntil(() => !Shows("Ad")).Pass(0.2).Settle();
}
