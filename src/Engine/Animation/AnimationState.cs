namespace Engine;

/// <summary>One state of a <see cref="StatePlayer"/>: keyframed values, and events at set times.</summary>
public sealed class AnimationState(string name, float seconds, bool loops = false)
{
    private readonly List<(Action<float> Apply, (float Time, float Value)[] Keys)> tracks = [];
    private readonly List<(float Time, Action Callback)> events = [];

    public string Name => name;

    public float Seconds => seconds;

    public bool Loops => loops;

    /// <summary>A value that glides from key to key, and rests before the first and after the last.</summary>
    public AnimationState Track(Action<float> apply, params (float Time, float Value)[] keys)
    {
        tracks.Add((apply, keys));
        return this;
    }

    public AnimationState Event(float time, Action callback)
    {
        events.Add((time, callback));
        return this;
    }

    /// <summary>A state that stands still in this one's first pose, without its events.</summary>
    public AnimationState FirstPose(string poseName) => new AnimationState(poseName, 0).Track(_ => Show(0), (0, 0));

    internal void Show(float time)
    {
        foreach (var (apply, keys) in tracks)
            apply(ValueAt(keys, time));
    }

    internal void RaiseEvents(float after, float upTo)
    {
        foreach (var (time, callback) in events)
        {
            if (time > after && time <= upTo)
                Log.Guard(callback);
        }
    }

    private static float ValueAt((float Time, float Value)[] keys, float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Value;
        var (from, to) = (keys[next - 1], keys[next]);
        return float.Lerp(from.Value, to.Value, Ease.Smooth((time - from.Time) / (to.Time - from.Time)));
    }
}
