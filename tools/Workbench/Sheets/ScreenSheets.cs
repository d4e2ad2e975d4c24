using SkiaSharp;

namespace Workbench;

/// <summary>A picture of each stop of the <see cref="Tour"/>, and sheets of them side by side.</summary>
internal static class ScreenSheets
{
    private const int Columns = 4;
    private const int ScreensPerSheet = 8;
    private const float SheetScale = 0.6f;

    private static readonly SKRect Screen = SKRect.Create(Stage.Width, Stage.Height);

    /// <summary>False if a stop could not be reached.</summary>
    public static bool Write(string folder, string namePrefix)
    {
        var stops = Tour.Stops.Where(stop => stop.Name.StartsWith(namePrefix, StringComparison.Ordinal)).ToList();
        var cells = new List<Action<SKCanvas>>();
        foreach (var stop in stops)
        {
            if (Photograph(stop) is not { } photo)
                continue;
            cells.Add(canvas => canvas.DrawImage(photo, 0, 0, new SKSamplingOptions(SKCubicResampler.Mitchell)));
            Sheet.Write(Path.Combine(folder, "screens", $"{stop.Name}.png"), Screen, 1, 1, [canvas => canvas.DrawImage(photo, 0, 0, SKSamplingOptions.Default)]);
        }

        foreach (var (index, page) in cells.Chunk(ScreensPerSheet).Index())
            Sheet.Write(Path.Combine(folder, $"screens-{index + 1}.png"), SKRect.Inflate(Screen, 8, 8), Columns, SheetScale, page);
        Console.WriteLine($"{cells.Count} of {stops.Count} screen(s) drawn.");
        return cells.Count == stops.Count;
    }

    /// <summary>The stop as the window shows it; null, and a line on the error stream, if it could not be reached.</summary>
    public static SKImage? Photograph(Stop stop)
    {
        try
        {
            using var game = stop.Reach();
            var photo = game.Host.Draw().Snapshot();

            // An error in drawing surfaces at the next step.
            game.Step();
            return photo;
        }
        catch (Exception e) when (e is InvalidOperationException or TimeoutException)
        {
            Console.Error.WriteLine($"{stop.Name}: {e.Message}");
            return null;
        }
    }
}
