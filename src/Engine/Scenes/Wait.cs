namespace Engine;

/// <summary>What a time-spread task yields: when it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(double due, bool isRealTime, Func<bool>? condition)
    {
        Due = due;
        IsRealTime = isRealTime;
        Condition = condition;
    }

    public static Wait Frame => default;

    internal Func<bool>? Condition { get; }

    internal bool IsOver => Condition?.Invoke() ?? (IsRealTime ? App.Clock.RealTime : App.Clock.Time) + Clock.Tolerance >= Due;

    private double Due { get; }

    private bool IsRealTime { get; }

    public static Wait Seconds(double seconds) => new(App.Clock.Time + seconds, false, null);

    public static Wait RealSeconds(double seconds) => new(App.Clock.RealTime + seconds, true, null);

    /// <summary>Tests once a frame. A condition that already holds costs no frame, so never loop on this alone.</summary>
    public static Wait Until(Func<bool> condition) => new(0, false, condition);

    public static Wait For(Task work) => Until(() => work.IsCompleted);

    public static Wait For(Tween tween) => Until(() => !tween.IsAlive);

    public static Wait For(FrameTask task) => Until(() => !task.IsAlive);
}
