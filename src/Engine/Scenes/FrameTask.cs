/*
 * Drives an iterator of waits for its owner: Resume moves it on when the current wait is over,
 * until it runs out, throws, is stopped, or loses its owner.
 */
namespace Engine;

/// <summary>Work spread over frames, started by <see cref="Component.Run"/>.</summary>
public sealed class FrameTask
{
    private readonly Component owner;
    private readonly IEnumerator<Wait> steps;
    private readonly int? timesHiddenAtStart;
    private long lastFrame;
    private bool hasEnded;

    internal FrameTask(Component owner, IEnumerable<Wait> steps, bool endsWhenHidden)
    {
        this.owner = owner;
        this.steps = steps.GetEnumerator();
        // Compared by value later, so hiding and reshowing between two resumes still ends the
        // task; null ignores hiding.
        timesHiddenAtStart = endsWhenHidden ? owner.Owner.TimesHidden : null;
        hasEnded = endsWhenHidden && !owner.Owner.IsShown;
    }

    public bool IsAlive => !hasEnded && !owner.IsDestroyed && !WasHidden;

    private bool WasHidden => timesHiddenAtStart is { } times && times != owner.Owner.TimesHidden;

    public void Stop() => hasEnded = true;

    internal void Resume(bool isFirstStep = false)
    {
        try
        {
            // Current holds no wait before the first MoveNext, so the first step skips these
            // checks.
            if (!IsAlive || (!isFirstStep && (lastFrame == App.Clock.Frame || !steps.Current.IsOver)))
                return;
            lastFrame = App.Clock.Frame;
            // A condition that already holds lets the next step run in the same frame.
            do
            {
                if (!steps.MoveNext())
                    Stop();
            }
            while (IsAlive && steps.Current.Condition?.Invoke() == true);
        }
        catch (Exception e)
        {
            Stop();
            Log.Error(e);
        }
    }

    /// <summary>Runs the pending "finally" and "using" blocks of a task that was cut short.</summary>
    internal void Release() => Log.Guard(steps, static cut => cut.Dispose());
}
