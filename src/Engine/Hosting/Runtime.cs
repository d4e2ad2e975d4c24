using System.Collections.Concurrent;

namespace Engine;

/// <summary>One run of a game on a host, from start to quit. Making one makes it the game that <see cref="App"/> speaks of.</summary>
public sealed class Runtime : IDisposable
{
    private bool isDisposed;

    public Runtime(IHost host)
    {
        Host = host;
        App.Runtime = this;
        Clock = new Clock(host.Time);
        Prefs = new Preferences(host.DataFolder, message => host.Log(LogLevel.Warn, message));
        Stage = new Stage();
        Input = new PointerInput(Stage);
        Renderer = new Renderer(Stage);
    }

    public IHost Host { get; }

    public Clock Clock { get; }

    public Preferences Prefs { get; }

    public AudioMixer Audio { get; } = new();

    public Stage Stage { get; }

    public PointerInput Input { get; }

    public Renderer Renderer { get; }

    public int TargetFrameRate { get; set; } = 60;

    public bool HasFocus { get; private set; } = true;

    /// <summary>A paused game takes no steps.</summary>
    public bool IsPaused { get; private set; }

    public bool WantsToQuit { get; internal set; }

    /// <summary>It wants to quit because a scene could not be built.</summary>
    public bool HasFailed => Failure != null;

    /// <summary>Why a scene could not be built, in one line fit to show the player; null while nothing has failed.</summary>
    public string? Failure { get; internal set; }

    internal TweenRunner Tweens { get; } = new();

    internal TaskRunner Tasks { get; } = new();

    internal ConcurrentDictionary<Type, object> Registry { get; } = new();

    /// <summary>Runs one frame, up to but without its drawing. <see cref="Component"/> tells the order.</summary>
    public void Step(double seconds)
    {
        Clock.Advance(seconds);
        Stage.FinishLoading();
        Input.Dispatch();
        Stage.RunFirstFrames();
        Stage.Tell(static component => component.OnFrame());
        Tasks.Step();
        Tweens.Step(Clock.Delta);
        Stage.RunFirstFrames();
        Stage.Tell(static component => component.OnFrameEnd());
        Stage.Sweep();
        Prefs.Commit();
        if (!Host.PlaysAudio)
            Audio.Skip(Clock.RealDelta);
    }

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;
        HasFocus = hasFocus;
        if (!hasFocus)
            Input.CancelAll();
        Announce(component => component.OnFocus(hasFocus));
    }

    public void SetPaused(bool isPaused)
    {
        if (IsPaused == isPaused)
            return;
        IsPaused = isPaused;
        Announce(component => component.OnPause(isPaused));
    }

    /// <summary>The orderly end: components may still store what they hold. Disposing alone is a power cut.</summary>
    public void Quit() => Announce(static component => component.OnQuit());

    /// <summary>
    /// Runs the host's frames until they end, and then quits in order. A fault that escapes a frame, from any thread that drew
    /// it, stops the game: it is logged as one error, where a report of it starts, and what was played is still stored.
    /// </summary>
    /// <returns>False if it ended by a fault.</returns>
    public bool Run(Action frames)
    {
        try
        {
            frames();
        }
        catch (Exception e)
        {
            Log.Error($"The game stopped: {e}");
            Log.Guard(Quit);
            return false;
        }

        Quit();
        return true;
    }

    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;

        // The caller may be in another flow of execution than the one that started this run.
        App.Runtime = this;
        Stage.Dismantle();
        Tasks.ReleaseEnded();
        foreach (var service in Registry.Values.OfType<IDisposable>().Distinct())
            Log.Guard(service.Dispose);
        Renderer.Dispose();
        Prefs.Dispose();
    }

    private void Announce(Action<Component> news)
    {
        Stage.Tell(news, includingNew: true);
        Prefs.Commit();
    }
}
