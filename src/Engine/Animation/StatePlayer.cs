namespace Engine;

/// <summary>Plays one <see cref="AnimationState"/> at a time, chosen by name or by flags.</summary>
public sealed class StatePlayer(params AnimationState[] states) : Component
{
    private const float BeforeStart = -1;

    private readonly HashSet<string> flags = [];
    private float time;
    private float eventsRaisedUpTo;

    public IReadOnlyList<AnimationState> States => states;

    public AnimationState? Current { get; private set; }

    public float Speed { get; set; } = 1;

    /// <summary>The share of the current state that has played.</summary>
    public float Progress => Current is { Seconds: > 0 } ? time / Current.Seconds : 0;

    /// <summary>Names the state that fits the flags; asked whenever one is set.</summary>
    public Func<StatePlayer, string>? Choose { get; init; }

    /// <summary>Starts a state at a share of its length. Events before that point are not raised.</summary>
    public void Play(string name, float progress = 0)
    {
        Current = Array.Find(states, state => state.Name == name) ?? throw new ArgumentException($"No state is named {name}.");
        time = progress * Current.Seconds;
        eventsRaisedUpTo = progress > 0 ? time : BeforeStart;
        Current.Show(time);
    }

    public bool HasFlag(string flag) => flags.Contains(flag);

    public void SetFlag(string flag, bool isSet)
    {
        if (isSet)
            flags.Add(flag);
        else
            flags.Remove(flag);
        if (Choose?.Invoke(this) is { } wanted && wanted != Current?.Name)
            Play(wanted);
    }

    protected internal override void OnFrame()
    {
        if (Current is not { } state || (!state.Loops && eventsRaisedUpTo >= state.Seconds))
            return;
        var (from, reached) = (eventsRaisedUpTo, time + App.Clock.Delta * Speed);
        var wraps = state.Loops && reached >= state.Seconds;
        time = wraps ? reached % state.Seconds : MathF.Min(reached, state.Seconds);
        eventsRaisedUpTo = wraps ? BeforeStart : time;
        state.Show(time);
        state.RaiseEvents(from, reached);
    }
}
