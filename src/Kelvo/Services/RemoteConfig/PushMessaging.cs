namespace Kelvo.RemoteServices;

/// <summary>Passes the suite's push token and messages on, on the thread that they arrive on.</summary>
public sealed class PushMessaging : Component
{
    // The suite's own threads know of no running game, so the handlers keep this at hand.
    private readonly State state = App.State<State>();

    public static event Action<PushToken>? EventOnTokenReceived
    {
        add => App.State<State>().TokenReceived += value;
        remove => App.State<State>().TokenReceived -= value;
    }

    public static event Action<PushMessage>? EventOnMessageReceived
    {
        add => App.State<State>().MessageReceived += value;
        remove => App.State<State>().MessageReceived -= value;
    }

    /// <summary>The latest token; empty until the first arrives.</summary>
    public static string PushMessagingToken => App.State<State>().Token;

    public void Init()
    {
        var sdk = App.Require<IPushSdk>();
        sdk.TokenReceived += OnTokenReceived;
        sdk.MessageReceived += OnMessageReceived;
    }

    protected override void OnFirstFrame() => RemoteServicesInstance.ChecAndTryInit(Init);

    private void OnTokenReceived(PushToken received)
    {
        state.Token = received.Token;
        state.TokenReceived?.Invoke(received);
    }

    private void OnMessageReceived(PushMessage message) => state.MessageReceived?.Invoke(message);

    private sealed class State
    {
        public string Token = "";
        public Action<PushToken>? TokenReceived;
        public Action<PushMessage>? MessageReceived;
    }
}
