namespace Engine;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>.
/// <para>
/// When its object is first shown, a component gets <see cref="OnWake"/>, with its fields already wired; everything that
/// appears together wakes before any of it gets <see cref="OnActivate"/>. <see cref="OnActivate"/> and
/// <see cref="OnDeactivate"/> follow each showing and hiding, and <see cref="OnDestroyed"/> is the last call.
/// </para>
/// <para>
/// A frame is: input, <see cref="OnFirstFrame"/>, <see cref="OnFrame"/>, time-spread tasks, tweens,
/// <see cref="OnFrameEnd"/>, destruction, the commit of the preferences, drawing. What appears in mid-frame gets its
/// <see cref="OnFirstFrame"/> before it is drawn. An exception in any call is logged, and the frame goes on.
/// </para>
/// </summary>
public abstract class Component
{
    private SceneObject? owner;

    public SceneObject Owner
    {
        get => owner ?? throw new InvalidOperationException($"This {GetType().Name} is on no object.");
        internal set => owner = value;
    }

    internal bool IsOwned => owner != null;

    /// <summary>Switches this component alone; its object stays.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (HasWoken)
                Settle();
        }
    } = true;

    /// <summary>Enabled, on an object that is shown.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HasWoken { get; private set; }

    internal bool HasHadFirstFrame { get; set; }

    internal bool IsListed { get; set; }

    /// <summary>Starts a time-spread task. Its first step runs at once, and it ends when this object is hidden.</summary>
    public FrameTask Run(IEnumerable<Wait> steps) => App.Runtime.Tasks.Start(this, steps, endsWhenHidden: true);

    /// <summary>Calls back after some game time, hidden or not, unless this component is destroyed first.</summary>
    public FrameTask After(float seconds, Action callback)
    {
        return App.Runtime.Tasks.Start(this, Steps(), endsWhenHidden: false);

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            callback();
        }
    }

    /// <summary>Takes this component off its object, which stays.</summary>
    public void Remove()
    {
        Owner.Forget(this);
        Retire();
    }

    protected internal virtual void OnWake() { }

    protected internal virtual void OnActivate() { }

    protected internal virtual void OnFirstFrame() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnFrameEnd() { }

    protected internal virtual void OnDeactivate() { }

    protected internal virtual void OnDestroyed() { }

    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnFocus(bool focused) { }

    protected internal virtual void OnQuit() { }

    internal void Wake()
    {
        if (HasWoken || IsDestroyed || !Owner.IsShown)
            return;
        HasWoken = true;
        Log.Guard(this, static self => self.OnWake());
    }

    /// <summary>Brings <see cref="IsRunning"/> in line with the object and the switch.</summary>
    internal void Settle()
    {
        var shouldRun = HasWoken && Enabled && !IsDestroyed && Owner.IsShown;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
        {
            App.Stage.Enlist(this);
            Log.Guard(this, static self => self.OnActivate());
        }
        else
        {
            Log.Guard(this, static self => self.OnDeactivate());
        }
    }

    internal void Retire()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Settle();
        if (HasWoken)
            Log.Guard(this, static self => self.OnDestroyed());
    }
}
