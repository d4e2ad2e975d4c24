using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace DoodleDuo.Desktop;

/// <summary>The game's world on a desktop: a window, a sound card, a data folder and the real clock.</summary>
internal sealed class SdlHost : IHost, IDisposable
{
    private const string Icon = "ui/app-icon";
    private const long LargestLog = 512 * 1024;
    private const int MinimisedPollMilliseconds = 200;

    /// <summary>Under a mouse that stays put, how often the cursor is chosen again: ten times a second.</summary>
    private const int FramesBetweenHandLooks = 6;

    private readonly DataFolder folder;
    private readonly BoundedLogFile log;
    private readonly SdlWindow window;
    private readonly SdlRumble rumble = new();
    private readonly NetworkWatch network = new();
    private readonly Lazy<HttpClient> http = new();
    private SdlAudio? audio;
    private string? shownScene;
    private Task? iconParsing;
    private volatile bool wasSignalled;

    public SdlHost(Options options)
    {
        // The display first, so that a start without one leaves no data folder behind.
        SdlWindow.ConnectToDisplay();
        folder = Engine.DataFolder.Open(options.DataFolder);
        log = new BoundedLogFile(Path.Combine(folder.Path, "game.log"), LargestLog);
        folder.Warnings.ForEach(warning => Log(LogLevel.Warn, warning));
        window = new SdlWindow(SdlWindow.Title, options.WindowSize);
        Device = new DeviceFacts(folder.DeviceId, SystemLocale(), SdlWindow.AppIdentifier, typeof(SdlHost).Assembly.GetName().Version!.ToString(3));
    }

    public TimeProvider Time => TimeProvider.System;

    public Random Random { get; } = new(Guid.NewGuid().GetHashCode());

    public ContentFolder Content { get; } = new(ContentRoot());

    public string DataFolder => folder.Path;

    public DeviceFacts Device { get; }

    public NetworkKind Network => network.Kind;

    public HttpClient Http => http.Value;

    public bool PlaysAudio => audio != null;

    public bool LogIsFailing => log.IsFailing;

    /// <summary>Runs frames until the game, the player or the system ends it. False if it ended by a fault.</summary>
    public bool Play(Runtime runtime)
    {
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);

        // A closed terminal or an ended session.
        using var onHangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, QuitInOrder);
        LostDisplay.Watch(() =>
        {
            Log(LogLevel.Error, $"The display is lost, so the game quits: {LostDisplay.Reason("the connection to the X server broke")}.");
            Engine.Log.Guard(runtime.Quit);
        });
        return runtime.Run(() => RunFrames(runtime));
    }

    /// <summary>Starts a run of the game. A start that fails is told in game.log too; the caller tells the player.</summary>
    /// <exception cref="StartupException">The progress cannot be opened.</exception>
    public Runtime StartRun()
    {
        try
        {
            return new Runtime(this);
        }
        catch (StartupException e)
        {
            WriteToLog(LogLevel.Error, e.Message);
            throw;
        }
    }

    public void Log(LogLevel level, string message)
    {
        var line = WriteToLog(level, message);
        if (level != LogLevel.Info)
            Console.Error.WriteLine(line);
    }

    public void OpenLink(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log(LogLevel.Warn, $"Cannot open {address}: {SDL_GetError()}");
    }

    public void Vibrate(float strength, float seconds) => rumble.Play(strength, seconds);

    public Task RunInBackground(Action work) => Task.Run(() => Engine.Log.Guard(work));

    public void Dispose()
    {
        audio?.Dispose();
        window.Dispose();
        SDL_Quit();
        log.Dispose();
        folder.Dispose();
    }

    private void RunFrames(Runtime runtime)
    {
        var events = new SdlEvents(runtime, window);
        var handLookedAt = new Vector2(float.NaN);
        var pace = new FramePace();
        while (events.Pump() && !wasSignalled && !runtime.WantsToQuit)
        {
            audio?.SetPaused(runtime.IsPaused);
            if (runtime.IsPaused)
            {
                SdlEvents.Await(MinimisedPollMilliseconds);
                continue;
            }

            runtime.Step(pace.BeginFrame());
            window.Present(runtime.Renderer);
            // Under a still mouse only a few times a second: finding what lies beneath it walks the whole scene, and on a
            // screen at rest nothing new comes there.
            if (events.Mouse != handLookedAt || runtime.Clock.Frame % FramesBetweenHandLooks == 0)
            {
                handLookedAt = events.Mouse;
                window.ShowHand(runtime.Input.ButtonAt(events.Mouse) is { Dips: true });
            }

            NoteArrival(runtime.Stage.SceneName);
            if (runtime.Clock.Frame == 1)
                FinishStarting(runtime);
            ShowIconOnceParsed();
            pace.SleepUntilNextFrame(runtime.TargetFrameRate);
        }
    }

    /// <returns>The line, without its time.</returns>
    private string WriteToLog(LogLevel level, string message)
    {
        var line = $"{level.ToString().ToUpperInvariant()} {message.ReplaceLineEndings(" | ")}";
        log.Append($"{Time.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {line}");
        return line;
    }

    // Beside the program, or in a Mac bundle's resources, where the program is in Contents/MacOS.
    private static string ContentRoot()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        var inBundle = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "Resources", "content"));
        return OperatingSystem.IsMacOS() && !Directory.Exists(beside) && Directory.Exists(inBundle) ? inBundle : beside;
    }

    private static unsafe string SystemLocale()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var locale = count == 0 ? "" : $"{PtrToStringUTF8(locales[0]->language)}-{PtrToStringUTF8(locales[0]->country)}".TrimEnd('-');
        SDL_free(locales);
        return locale;
    }

    private void NoteArrival(string? scene)
    {
        if (scene == shownScene)
            return;
        shownScene = scene;
        using var process = Process.GetCurrentProcess();
        Log(LogLevel.Info, $"First frame of {scene} after {(Time.GetLocalNow() - process.StartTime).TotalSeconds:0.000} s");
    }

    // What the first frame need not wait for.
    private void FinishStarting(Runtime runtime)
    {
        audio = SdlAudio.Open(runtime.Audio);

        // So that what SDL says when the display is lost is not an old complaint about the sound.
        SDL_ClearError();
        iconParsing = RunInBackground(() => _ = Content.Sprite(Icon).Drawing);
    }

    private void ShowIconOnceParsed()
    {
        if (iconParsing is not { IsCompleted: true })
            return;
        iconParsing = null;
        Engine.Log.Guard(() => window.SetIcon(Content.Sprite(Icon)));
    }

    private void QuitInOrder(PosixSignalContext signal) => signal.Cancel = wasSignalled = true;
}
