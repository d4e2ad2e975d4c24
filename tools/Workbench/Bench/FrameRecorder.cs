using System.Diagnostics;
using SkiaSharp;

namespace Workbench;

/// <summary>Draws and times every frame that a game steps. Background work runs between frames, as if on a spare core.</summary>
internal sealed class FrameRecorder
{
    private readonly List<FrameCost> frames = [];
    private readonly HeadlessHost host;
    private readonly SKSizeI window;
    private (long Time, long Bytes) start;

    private FrameRecorder(HeadlessHost host, SKSizeI window)
    {
        (this.host, this.window) = (host, window);
        host.Draw(window.Width, window.Height);
        host.Backlog = [];
        host.Stepping += () => start = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        host.Stepped += FinishFrame;
    }

    /// <summary>
    /// The game plays the same frames every time, so each frame counts with its quickest round. That takes out other programs
    /// and the compiler's first visit, and leaves in what the frame itself costs: every round starts with no bitmaps cached.
    /// </summary>
    public static FrameCost[] Record(Scenario scenario, SKSizeI window, int rounds) => [.. Enumerable.Range(0, rounds)
        .Select(_ => RecordOnce(scenario, window))
        .Aggregate((best, next) => [.. best.Zip(next, (a, b) => a.Total <= b.Total ? a : b)])];

    private static List<FrameCost> RecordOnce(Scenario scenario, SKSizeI window)
    {
        using var game = scenario.Reach();
        var recorder = new FrameRecorder(game.Host, window);
        scenario.Play(game);
        return recorder.frames;
    }

    private void FinishFrame()
    {
        var update = Stopwatch.GetElapsedTime(start.Time);
        host.Draw(window.Width, window.Height);
        var draw = Stopwatch.GetElapsedTime(start.Time) - update;
        frames.Add(new FrameCost(update.TotalMilliseconds, draw.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - start.Bytes));
        while (host.Backlog!.TryDequeue(out var work))
            work.RunSynchronously();
    }
}
