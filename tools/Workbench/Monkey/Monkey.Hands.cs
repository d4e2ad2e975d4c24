namespace Workbench;

// What the monkey does with the pointer and the keyboard.
public sealed partial class Monkey
{
    private const long SecondFinger = 1;

    /// <summary>Buttons that lead deeper into the game, and get more than their share of the clicks.</summary>
    private static readonly string[] WaysOn = ["Play", "Next", "NoThanks", "Claim", "Skip", "Spin"];

    private static void FindButtons(SceneObject within, List<SceneObject> found)
    {
        if (!within.IsActive)
            return;
        if (within.Find<Button>() is { } button && IsOnCanvas(within.CanvasCenter) && App.Input.ButtonAt(within.CanvasCenter) == button)
            found.Add(within);
        foreach (var child in within.Children)
            FindButtons(child, found);
    }

    private static bool IsOnCanvas(Vector2 point) => Math.Abs(point.X) < Stage.Width / 2 && Math.Abs(point.Y) < Stage.Height / 2;

    private Vector2 AnyPoint() => new((random.NextSingle() - 0.5f) * Stage.Width, (random.NextSingle() - 0.5f) * Stage.Height);

    /// <summary>The middle of a button that a press would reach, or any point while there is none.</summary>
    private Vector2 Aim(string action)
    {
        List<SceneObject> buttons = [];
        FindButtons(App.Stage.Top, buttons);
        buttons.RemoveAll(button => button.Name == "Banner" && random.Happens(0.9));
        if (buttons.Count == 0)
            return AimAnywhere(action);

        // A grid or a room full of buttons counts as one, or it would crowd out the way on.
        var groups = buttons.GroupBy(button => button.Parent).ToList();
        var eager = buttons.FindAll(button => WaysOn.Contains(button.Name));
        var target = eager.Count > 0 && random.Happens(0.25) ? random.OneOf(eager) : random.OneOf<SceneObject>([.. random.OneOf(groups)]);
        Note($"{action} {target.Path.Replace("Scenes/GameScene/Canvas/", "")}");
        return target.CanvasCenter;
    }

    private Vector2 AimAnywhere(string action)
    {
        var point = AnyPoint();
        Note($"{action} {point:F0} on {App.Input.ObjectAt(point)?.Path ?? "nothing"}");
        return point;
    }

    private void Click() => game.PokeAt(Aim("click"));

    private void ClickAnywhere() => game.PokeAt(AimAnywhere("click"));

    private void DoubleClick()
    {
        var point = Aim("double click");
        game.PokeAt(point);
        Wait(10);
        game.PokeAt(point);
    }

    private void ClickWithTwoFingers()
    {
        App.Input.Press(SecondFinger, Aim("second finger on"));
        game.Hold([Aim("first finger on")]);
        App.Input.Lift(PointerInput.Mouse);
        Wait(random.OneOf(0, 30));
        App.Input.Lift(SecondFinger);
        game.Step();
    }

    private void HoldAcrossEscape()
    {
        game.Hold([Aim("hold")]);
        PressEscape();
        Wait(40);
        App.Input.Lift(PointerInput.Mouse);
        game.Step();
    }

    private void DrawTheAnswer()
    {
        Note($"draw the answer of level {game.Level}");
        game.Hold(game.Hint, pointsPerFrame: 40);
        if (random.Happens(0.1))
            random.OneOf<Action>(PressEscape, LoseFocus, TapWithSecondFinger)();
        App.Input.Lift(PointerInput.Mouse);
        game.Step();
    }

    private void TapWithSecondFinger()
    {
        App.Input.Press(SecondFinger, Aim("second finger on"));
        App.Input.Lift(SecondFinger);
        Wait(20);
    }

    /// <summary>Scrolls a list or turns a page, and in a level is a wrong answer.</summary>
    private void Drag() => game.Drag(AimAnywhere("drag from"), AnyPoint(), random.OneOf(0.03, 0.2));

    private void TurnWheel()
    {
        App.Input.TurnWheel(AimAnywhere("turn the mouse wheel at"), random.Next(-12, 9));
        game.Step();
    }

    private void PressEscape()
    {
        Note("escape");
        App.Input.SetBackKey(true);
        App.Input.SetBackKey(false);
        game.Step();
    }
}
