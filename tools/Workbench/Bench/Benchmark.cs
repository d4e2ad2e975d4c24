using System.Diagnostics;
using SkiaSharp;

namespace Workbench;

/// <summary>Prints what the game costs. A figure that is over its budget is marked with "!". This file has the screens' table.</summary>
internal sealed partial class Benchmark(string filter, int rounds)
{
    private const double MedianBudget = 3;
    private const double SmallP99Budget = 8;
    private const double LargeP99Budget = 8.3;
    private const double DenseP99Budget = 16.7;
    private const double DenseIdleMedianBudget = 4;

    /// <summary>What a frame may allocate while nothing happens but the couple's breathing and blinking.</summary>
    private const double IdleBytesBudget = 1024;
    private const int Copies = 200;

    private static readonly SKSizeI Small = new(720, 1280);
    private static readonly SKSizeI Large = new(1215, 2160);

    /// <summary>A 4K screen at twice the density, of which the window takes most of the height.</summary>
    private static readonly SKSizeI Dense = new(1836, 3264);

    private bool hasFailed;

    /// <summary>False if a row could not be played.</summary>
    public bool Run()
    {
        // First, while the process holds nothing of the other rows.
        if (Wants("memory"))
            PrintMemory();
        if (Wants("caches"))
            PrintCaches();
        if (Wants("stroke"))
            PrintStroke();
        if (Wants("level-creation"))
            PrintLevelCreation();
        PrintScreens([.. Scenarios.All.Where(scenario => Wants(scenario.Name))]);
        return !hasFailed;
    }

    private static string Judge(double figure, double budget) => $"{figure,7:0.00}{(figure > budget ? '!' : ' ')}";

    private static string Times(FrameCost[] frames, double medianBudget, double p99Budget) =>
        $"{frames.Select(frame => frame.Update).Median(),7:0.00} {frames.Select(frame => frame.Draw).Median(),7:0.00} "
        + Judge(frames.Select(frame => frame.Total).Median(), medianBudget)
        + $"{frames.Select(frame => frame.Processor).Median(),7:0.00} "
        + Judge(frames.Select(frame => frame.Total).P99(), p99Budget)
        + $"{frames.Max(frame => frame.Total),7:0.00} ";

    /// <summary>What it takes this machine, as busy as it is now, to put a ready bitmap over the whole window.</summary>
    private static double CopyTime(SKSizeI window)
    {
        var info = new SKImageInfo(window.Width, window.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Pink);
        using var bitmap = surface.Snapshot();
        return Enumerable.Range(0, Copies).Select(_ =>
        {
            var start = Stopwatch.GetTimestamp();
            surface.Canvas.DrawImage(bitmap, 0, 0, SKSamplingOptions.Default);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }).Median();
    }

    private bool Wants(string name) => filter.Split(',').Any(part => name.Contains(part, StringComparison.Ordinal));

    private void PrintScreens(List<Scenario> scenarios)
    {
        // Beside the median frame's wait, the processor time that all threads spent on it, as helpers add to it.
        const string columns = " update    draw  median     cpu     p99   worst    copy";
        if (scenarios.Count == 0)
            return;
        Console.WriteLine($"{"Milliseconds a frame",-26}|{" 720 x 1280",-56}|{" 1215 x 2160",-56}|{" 1836 x 3264",-56}|");
        Console.WriteLine($"{"",-26}|{columns} |{columns} |{columns} | bytes a frame");
        foreach (var scenario in scenarios)
        {
            try
            {
                Console.WriteLine(Row(scenario));
            }
            catch (Exception e) when (e is InvalidOperationException or TimeoutException)
            {
                Console.Error.WriteLine($"{scenario.Name}: {e.Message}");
                hasFailed = true;
            }
        }
    }

    private string Row(Scenario scenario)
    {
        var (small, large, dense) = (FrameRecorder.Record(scenario, Small, rounds), FrameRecorder.Record(scenario, Large, rounds), FrameRecorder.Record(scenario, Dense, rounds));
        var isIdle = scenario.Name.StartsWith("idle-", StringComparison.Ordinal);
        var bytes = small.Average(frame => frame.Bytes);
        var isOverBytes = isIdle && bytes >= IdleBytesBudget;
        return $"{scenario.Name,-26}|{Times(small, MedianBudget, SmallP99Budget)}{CopyTime(Small),7:0.00} "
            + $"|{Times(large, double.MaxValue, LargeP99Budget)}{CopyTime(Large),7:0.00} "
            + $"|{Times(dense, isIdle ? DenseIdleMedianBudget : double.MaxValue, DenseP99Budget)}{CopyTime(Dense),7:0.00} |{bytes,9:0}{(isOverBytes ? "!" : "")}";
    }
}
