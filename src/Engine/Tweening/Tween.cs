namespace Engine;

/// <summary>
/// A change over time. It starts by itself at the next tween step, unless a <see cref="Timeline"/> takes it first, and it
/// reads its start value when it starts. <see cref="Tweens"/> makes the usual ones.
/// </summary>
public abstract class Tween
{
    private Action? whenStarted;
    private Action? whenDone;
    private double delay;
    private double elapsed;
    private int passes = 1;
    private int pass;
    private bool goesBackAndForth;
    private bool hasStarted;
    private bool isFinished;
    private bool isPaused;

    private protected Tween(SceneObject? target)
    {
        Target = target;
        App.Runtime.Tweens.Add(this);
    }

    /// <summary>Neither finished nor killed.</summary>
    public bool IsAlive { get; private set; } = true;

    internal SceneObject? Target { get; }

    internal object? Tag { get; private set; }

    internal Timeline? Timeline { get; set; }

    internal double TotalSeconds => passes == int.MaxValue ? double.PositiveInfinity : delay + PassSeconds * passes;

    private protected Func<float, float> Curve { get; private set; } = Ease.OutQuad;

    private protected abstract double PassSeconds { get; }

    public Tween Eased(Func<float, float> curve) => With(() => Curve = curve);

    public Tween Linear() => Eased(Ease.Linear);

    public Tween Delayed(float seconds) => With(() => delay = seconds);

    /// <summary>Plays it several times in all; back and forth, every second pass runs backwards (not for timelines).</summary>
    public Tween Repeated(int times, bool backAndForth = false) =>
        With(() => (passes, goesBackAndForth) = (Math.Max(times, 1), backAndForth));

    public Tween Forever(bool backAndForth = false) => Repeated(int.MaxValue, backAndForth);

    /// <summary>Names it for <see cref="Tweens.KillTagged"/>.</summary>
    public Tween Tagged(object tag) => With(() => Tag = tag);

    public Tween WhenStarted(Action? callback) => With(() => whenStarted = callback);

    /// <summary>Sets the completion, replacing any earlier one.</summary>
    public Tween WhenDone(Action? callback) => With(() => whenDone = callback);

    public void Pause() => isPaused = true;

    public void Resume() => isPaused = false;

    /// <summary>Stops it where it stands, without its completion.</summary>
    public virtual void Kill() => IsAlive = false;

    /// <summary>Jumps ahead to a time, running every callback on the way, and plays on from there.</summary>
    public void JumpTo(float seconds) => AdvanceTo(Math.Max(seconds, elapsed));

    internal void Step(float seconds)
    {
        if (Timeline == null && !isPaused)
            AdvanceTo(elapsed + seconds);
    }

    internal void AdvanceTo(double time)
    {
        if (Target is { IsDestroyed: true })
            Kill();
        elapsed = time;
        if (!IsAlive || isFinished || time + Clock.Tolerance < delay)
            return;
        if (!hasStarted)
        {
            hasStarted = true;
            Log.Guard(whenStarted);
        }

        var isOver = time + Clock.Tolerance >= TotalSeconds;
        var played = Math.Max(time - delay, 0);
        var currentPass = isOver ? passes - 1 : PassSeconds > 0 ? (int)(played / PassSeconds) : 0;
        for (; pass < currentPass && IsAlive; pass++)
        {
            Show(PassSeconds, IsBackwards);
            RewindParts();
        }

        if (IsAlive)
            Show(isOver ? PassSeconds : played - pass * PassSeconds, IsBackwards);
        if (isOver && IsAlive)
            Finish();
    }

    /// <summary>Readies it for the next pass of its timeline. It keeps the start value that it read in the first.</summary>
    internal void Rewind()
    {
        (isFinished, pass) = (false, 0);
        RewindParts();
    }

    private protected abstract void Show(double timeInPass, bool backwards);

    private protected virtual void RewindParts() { }

    private bool IsBackwards => goesBackAndForth && pass % 2 == 1;

    private void Finish()
    {
        isFinished = true;
        if (Timeline == null)
            Kill();
        Log.Guard(whenDone);
    }

    private Tween With(Action setting)
    {
        setting();
        return this;
    }
}
