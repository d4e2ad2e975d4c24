using System.Collections.Concurrent;
using SkiaSharp;

namespace Engine;

/// <summary>A host without a window, for tests and tools: a stepped clock, seeded chance, and a record of what left the game.</summary>
public sealed class HeadlessHost : IHost, IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    private static readonly HttpClient Client = new(new SocketsHttpHandler { UseProxy = false });

    private Runtime? runtime;
    private SKSurface? surface;

    /// <summary>Uses a fresh data folder, which is deleted on disposal.</summary>
    public HeadlessHost(ContentFolder? content = null, int seed = 1)
    {
        DataFolder = Directory.CreateTempSubdirectory("doodleduo-").FullName;
        Content = content ?? new ContentFolder(DataFolder);
        Random = new Random(seed);
    }

    /// <summary>Raised before and after each frame, for tools that draw or time them all.</summary>
    public event Action? Stepping, Stepped;

    public Runtime Runtime => runtime ?? throw new InvalidOperationException("The host has not been started.");

    public SteppedTime Calendar { get; } = new();

    public TimeProvider Time => Calendar;

    public Random Random { get; set; }

    public ContentFolder Content { get; }

    public string DataFolder { get; }

    public DeviceFacts Device { get; set; } = new("headless-device", "en-GB", "headless", "1.0.0");

    public NetworkKind Network { get; set; } = NetworkKind.Local;

    public HttpClient Http => Client;

    public bool PlaysAudio => false;

    /// <summary>It keeps its log in memory, so a test says when writing it would fail.</summary>
    public bool LogIsFailing { get; set; }

    public ConcurrentQueue<(LogLevel Level, string Message)> Logged { get; } = new();

    /// <summary>Logged errors not yet taken. <see cref="Step"/> fails on one, unless they are expected.</summary>
    public ConcurrentQueue<string> Errors { get; } = new();

    public bool ExpectsErrors { get; set; }

    /// <summary>If there is one, background work waits here until it is taken out and run.</summary>
    public Queue<Task>? Backlog { get; set; }

    public List<Uri> OpenedLinks { get; } = [];

    public int Vibrations { get; private set; }

    /// <summary>Starts a run. One that is under way is cut off without notice; quit it first for an orderly restart.</summary>
    public Runtime Start()
    {
        runtime?.Dispose();
        return runtime = new Runtime(this);
    }

    public void Step(double seconds = FrameSeconds)
    {
        Calendar.Now += TimeSpan.FromSeconds(seconds);
        Stepping?.Invoke();
        Runtime.Step(seconds);
        Stepped?.Invoke();
        if (!ExpectsErrors && Errors.TryDequeue(out var error))
            throw new InvalidOperationException($"The game logged an error: {error}");
    }

    public void Pass(double seconds)
    {
        for (var frames = (int)Math.Round(seconds / FrameSeconds); frames > 0; frames--)
            Step();
    }

    /// <summary>Draws the current frame as a window of that size would, on a surface that the host keeps.</summary>
    public SKSurface Draw(int width = Stage.Width, int height = Stage.Height)
    {
        if (surface == null || surface.Canvas.DeviceClipBounds.Size != new SKSizeI(width, height))
        {
            surface?.Dispose();
            surface = SKSurface.Create(Raster.Layout(width, height));
            Runtime.Renderer.RedrawAll();
        }

        Runtime.Renderer.Draw(surface, width, height);
        return surface;
    }

    public void Log(LogLevel level, string message)
    {
        Logged.Enqueue((level, message));
        if (level == LogLevel.Error)
            Errors.Enqueue(message);
    }

    public void OpenLink(Uri address) => OpenedLinks.Add(address);

    public void Vibrate(float strength, float seconds) => Vibrations++;

    // At once, so that a load takes the same number of frames in every run.
    public Task RunInBackground(Action work)
    {
        var task = new Task(() => Engine.Log.Guard(work));
        if (Backlog == null)
            task.RunSynchronously();
        else
            Backlog.Enqueue(task);
        return task;
    }

    public void Dispose()
    {
        runtime?.Dispose();
        surface?.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }
}
