using System.Diagnostics;
using System.Runtime;
using SkiaSharp;

namespace Workbench;

/// <summary>Draws and times every frame that a game steps. Background work runs between frames, as if on a spare core.</summary>
internal sealed class FrameRecorder
{
    /// <summary>Longer than the runtime waits, after code is first called often, before it compiles it again.</summary>
    private static readonly TimeSpan QuietSpell = TimeSpan.FromMilliseconds(250);

    private static readonly TimeSpan LongestCompilerWait = TimeSpan.FromSeconds(5);

    private readonly List<FrameCost> frames = [];
    private readonly HeadlessHost host;
    private readonly SKSizeI window;
    private (long Time, TimeSpan Processor, long Bytes) start;

    private FrameRecorder(HeadlessHost host, SKSizeI window)
    {
        (this.host, this.window) = (host, window);
        host.Draw(window.Width, window.Height);
        host.Backlog = [];
        host.Stepping += () => start = (Stopwatch.GetTimestamp(), ProcessorClock.Now, GC.GetAllocatedBytesForCurrentThread());
        host.Stepped += FinishFrame;
    }

    /// <summary>
    /// The game plays the same frames every time, so each frame counts with its quickest round. That takes out other programs
    /// and the compiler's first visit, and leaves in what the frame itself costs: every round starts with no bitmaps cached.
    /// </summary>
    public static FrameCost[] Record(Scenario scenario, SKSizeI window, int rounds) => [.. Enumerable.Range(0, rounds)
        .Select(round => RecordOnce(scenario, window, isFirst: round == 0))
        .Aggregate((best, next) => [.. best.Zip(next, (a, b) => a.Total <= b.Total ? a : b)])];

    private static List<FrameCost> RecordOnce(Scenario scenario, SKSizeI window, bool isFirst)
    {
        using var game = scenario.Reach();
        if (!isFirst)
            WaitForCompiler();
        var recorder = new FrameRecorder(game.Host, window);
        scenario.Play(game);
        return recorder.frames;
    }

    /// <summary>
    /// Until the runtime stops compiling the first round's code again, optimized, in the background, as the game's code
    /// settles in its first minute. Meanwhile that compiler takes a core from the drawing helpers, which then arrive
    /// milliseconds late, and parts of a frame still run the code compiled in haste.
    /// </summary>
    private static void WaitForCompiler()
    {
        var deadline = Stopwatch.GetTimestamp() + (long)(Stopwatch.Frequency * LongestCompilerWait.TotalSeconds);
        for (var compiled = JitInfo.GetCompiledMethodCount(); Stopwatch.GetTimestamp() < deadline;)
        {
            Thread.Sleep(QuietSpell);
            var now = JitInfo.GetCompiledMethodCount();
            if (now == compiled)
                return;
            compiled = now;
        }
    }

    private void FinishFrame()
    {
        var update = Stopwatch.GetElapsedTime(start.Time);
        host.Draw(window.Width, window.Height);
        var draw = Stopwatch.GetElapsedTime(start.Time) - update;
        var processor = ProcessorClock.Now - start.Processor;
        frames.Add(new FrameCost(update.TotalMilliseconds, draw.TotalMilliseconds, processor.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - start.Bytes));
        while (host.Backlog!.TryDequeue(out var work))
            work.RunSynchronously();
    }
}
