using System.Diagnostics;
using SkiaSharp;

namespace DoodleDuo.Tests;

/// <summary>
/// The real executable in a real window, worked by a real mouse. It cannot be asked what it shows, so it is compared with a
/// headless twin that plays the same moves. DOODLEDUO_EXE names another executable to try, such as a published one.
/// </summary>
internal sealed class RealGame : IDisposable
{
    private const double MostDifferentPixels = 0.03;
    private const int Tolerance = 24;
    private const string SecondsPerSize = "0.6";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly VirtualDisplay? display;
    private readonly Process process;
    private readonly Task<string> errors;

    public RealGame(VirtualDisplay? display, string dataFolder, string size = "720x1280")
    {
        this.display = display;
        var executable = Environment.GetEnvironmentVariable("DOODLEDUO_EXE") ?? Path.Combine(AppContext.BaseDirectory, "DoodleDuo");
        process = Process.Start(new ProcessStartInfo(executable, ["--data-dir", dataFolder, "--size", size])
        {
            WorkingDirectory = Path.GetTempPath(),
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display?.Name, ["WAYLAND_DISPLAY"] = null, ["LANG"] = "en_GB.UTF-8", ["SDL_AUDIO_DRIVER"] = "none" },
        })!;
        errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>Waits for its end.</summary>
    public (int Code, string[] Errors) Outcome
    {
        get
        {
            Assert.True(process.WaitForExit(Patience), "The game did not end.");
            return (process.ExitCode, errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
    }

    public void Signal(string signal) => display!.Run("kill", $"-{signal} {process.Id}");

    /// <summary>Sizes the window, WIDTHxHEIGHT, one after the other as a user would; false if the game ended meanwhile.</summary>
    public bool Resize(params string[] sizes)
    {
        var steps = sizes.Select(size => $"windowsize %1 {size.Replace('x', ' ')} sleep {SecondsPerSize}");
        display!.Run("xdotool", $"search --sync --name \"Doodle Duo\" {string.Join(' ', steps)}");
        return !process.HasExited;
    }

    public void Kill() => process.Kill();

    /// <summary>Waits until the object looks as it does in the twin. False if the game ends first.</summary>
    public bool Sees(TestGame twin, string path)
    {
        using var picture = twin.Host.Draw().Snapshot();
        using var expected = SKBitmap.FromImage(picture);
        var target = twin.Find(path);
        var middle = ToWindow(target.CanvasCenter);
        var area = SKRectI.Inflate(SKRectI.Create(middle, SKSizeI.Empty), (int)target.Extent.X / 2, (int)target.Extent.Y / 2);
        for (var waited = Stopwatch.StartNew(); !process.HasExited; Thread.Sleep(50))
        {
            if (Matches(expected, area))
                return true;
            Assert.True(waited.Elapsed < Patience, $"The window never showed \"{path}\".");
        }

        return false;
    }

    /// <summary>Clicks an object in both games, once the real one shows it. False if the real one ends first.</summary>
    public bool Tap(TestGame twin, string path)
    {
        if (!Sees(twin, path))
            return false;
        Draw([twin.Find(path).CanvasCenter]);
        twin.Tap(path);
        return true;
    }

    // After a pause, since a thing shows a moment before it takes input.
    public void Draw(IEnumerable<Vector2> points)
    {
        var moves = points.Select(ToWindow).Select(point => $"mousemove {point.X} {point.Y}").ToList();
        display!.Run("xdotool", $"sleep 0.8 {moves[0]} mousedown 1 {string.Join(" sleep 0.004 ", moves)} mouseup 1");
    }

    public void Dispose()
    {
        Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private static SKPointI ToWindow(Vector2 point) => new(Stage.Width / 2 + (int)point.X, Stage.Height / 2 - (int)point.Y);

    private bool Matches(SKBitmap expected, SKRectI area)
    {
        var seen = display!.Run("import", $"-silent -window root -crop {area.Width}x{area.Height}+{area.Left}+{area.Top} -depth 8 rgb:-");
        var different = Enumerable.Range(0, seen.Length / 3).Count(i =>
        {
            var wanted = expected.GetPixel(area.Left + i % area.Width, area.Top + i / area.Width);
            return Math.Abs(seen[3 * i] - wanted.Red) + Math.Abs(seen[3 * i + 1] - wanted.Green) + Math.Abs(seen[3 * i + 2] - wanted.Blue) > Tolerance;
        });
        return different < MostDifferentPixels * seen.Length / 3;
    }
}
