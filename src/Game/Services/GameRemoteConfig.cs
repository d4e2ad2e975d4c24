using Kelvo.RemoteServices;

namespace DoodleDuo;

/// <summary>Writes the game's remote keys into the settings record.</summary>
public sealed class GameRemoteConfig : RemoteConfigService
{
    /// <summary>Raised after every successful fetch, once the settings hold its values.</summary>
    public static event Action? OnApplyParam
    {
        add => App.State<Subscribers>().All += value;
        remove => App.State<Subscribers>().All -= value;
    }

    protected override void UpdateGameParams()
    {
        base.UpdateGameParams();

        // One by one, so that a subscriber that trips over a value stops no other.
        foreach (var subscriber in Delegate.EnumerateInvocationList(App.State<Subscribers>().All))
            Log.Guard(subscriber);
    }

    private sealed class Subscribers
    {
        public Action? All;
    }
}
