namespace TestKit;

/// <summary>Real presses on objects named by the end of their path, for tests that run less than the whole game.</summary>
public static class PointerProbes
{
    public static SceneObject? Shown(this HeadlessHost host, string path) =>
        host.Runtime.Stage.Top.Tree().FirstOrDefault(found => found.IsShown && $"/{found.Path}".EndsWith($"/{path}"));

    /// <summary>Presses where the object is, whatever lies over it, and lets the answer arrive.</summary>
    public static void PressOn(this HeadlessHost host, string path)
    {
        var target = host.Shown(path) ?? throw new InvalidOperationException($"{path} does not show.");
        host.Runtime.Input.Press(PointerInput.Mouse, target.CanvasCenter);
        host.Runtime.Input.Lift(PointerInput.Mouse);
        host.Pass(0.1);
    }
}
