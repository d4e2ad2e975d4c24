namespace Engine;

/// <summary>
/// A sequence of tweens and callbacks. It owns its parts, runs every callback it passes however long the frame, and
/// completes even if a part was killed. Set a part's delay and repeats before adding it.
/// </summary>
/// <param name="target">If given, the timeline dies with this object and with <see cref="Tweens.KillTweens"/> on it.</param>
public sealed class Timeline(SceneObject? target = null) : Tween(target)
{
    private readonly List<(double Start, Tween Part)> parts = [];
    private double length;

    private protected override double PassSeconds => length;

    /// <summary>Adds a part after everything so far.</summary>
    public Timeline Then(Tween part) => At(length, part);

    public Timeline Then(Action callback) => At(length, callback);

    public Timeline ThenWait(float seconds)
    {
        length += seconds;
        return this;
    }

    public Timeline At(double start, Action callback) => At(start, new Timeline().WhenDone(callback));

    public Timeline At(double start, Tween part)
    {
        part.Timeline = this;
        parts.Insert(parts.FindLastIndex(other => other.Start <= start) + 1, (start, part));
        length = Math.Max(length, start + part.TotalSeconds);
        return this;
    }

    public override void Kill()
    {
        base.Kill();
        foreach (var (_, part) in parts)
            part.Kill();
    }

    private protected override void Show(double timeInPass, bool backwards)
    {
        for (var i = 0; i < parts.Count && IsAlive; i++)
            parts[i].Part.AdvanceTo(timeInPass - parts[i].Start);
    }

    private protected override void RewindParts()
    {
        foreach (var (_, part) in parts)
            part.Rewind();
    }
}
