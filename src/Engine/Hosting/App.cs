namespace Engine;

/// <summary>
/// The running game, as its code sees it. "Running" is per flow of execution, so work started on other threads sees the
/// game that started it and several games can share a test process. Keep global state here, never in a static field.
/// </summary>
public static class App
{
    private static readonly AsyncLocal<Runtime?> Running = new();

    public static Runtime Runtime
    {
        get => Running.Value ?? throw new InvalidOperationException("No game is running.");
        internal set => Running.Value = value;
    }

    public static IHost Host => Runtime.Host;

    public static Clock Clock => Runtime.Clock;

    public static Random Random => Host.Random;

    public static ContentFolder Content => Host.Content;

    public static Terms Terms => Content.Shared(static content => Terms.Load(content));

    public static Preferences Prefs => Runtime.Prefs;

    public static AudioMixer Audio => Runtime.Audio;

    public static PointerInput Input => Runtime.Input;

    public static Stage Stage => Runtime.Stage;

    /// <summary>Makes an object the run's one <typeparamref name="T"/>: a manager, or the service behind an interface.</summary>
    public static void Provide<T>(T instance) where T : class => Runtime.Registry[typeof(T)] = instance;

    /// <summary>The run's <typeparamref name="T"/>; null if there is none, or it is a component that has been destroyed.</summary>
    public static T? Find<T>() where T : class =>
        Runtime.Registry.TryGetValue(typeof(T), out var found) && found is not Component { IsDestroyed: true } ? (T)found : null;

    public static T Require<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name} yet.");

    /// <summary>The run's <typeparamref name="T"/>, made on first use: the home of what would be a static field.</summary>
    public static T State<T>() where T : class, new() => (T)Runtime.Registry.GetOrAdd(typeof(T), static _ => new T());

    /// <summary>Opens a web page. Anything but an http or https address is refused.</summary>
    public static bool OpenLink(string? address)
    {
        if (WebAddress(address) is not { } link)
        {
            if (!string.IsNullOrEmpty(address))
                Log.Warn($"Not a web address, so not opened: {address}");
            return false;
        }

        Host.OpenLink(link);
        return true;
    }

    /// <summary>The address if it is a whole http or https one.</summary>
    public static Uri? WebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var link) && link.Scheme is "http" or "https" ? link : null;

    /// <summary>Asks the host to end the game after this frame.</summary>
    public static void Quit() => Runtime.WantsToQuit = true;
}
