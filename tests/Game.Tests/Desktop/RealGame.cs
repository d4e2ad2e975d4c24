using System.Diagnostics;
using SkiaSharp;

namespace DoodleDuo.Tests;

/// <summary>
/// The real executable in a real window, worked by a real mouse. It cannot be asked what it shows, so it is compared with a
/// headless twin that plays the same moves. DOODLEDUO_EXE names another executable to try, such as a published one, and
/// DOODLEDUO_WINE_EXE a published Windows one, which is run under wine.
/// </summary>
internal sealed class RealGame : IDisposable
{
    private const double MostDifferentPixels = 0.03;

    // Windows lays text out with its own font engine, and a word can land a pixel away from where the twin drew it.
    private const double MostDifferentPixelsOnWindows = 0.08;

    private const int Tolerance = 24;
    private const string SecondsPerSize = "0.6";
    private const string Title = "Doodle Duo";
    private const string RefusalTitle = "Doodle Duo cannot start";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly VirtualDisplay? display;
    private readonly Process process;
    private readonly Task<string> errors;
    private readonly bool isWindows;

    /// <param name="dataFolder">Null leaves the game to choose its own.</param>
    /// <param name="executable">The game to start; <see cref="Executable"/> if omitted. One ending in ".exe" is run under wine.</param>
    public RealGame(VirtualDisplay? display, string? dataFolder, string size = "720x1280", string? executable = null)
    {
        this.display = display;
        executable ??= Executable;
        string[] options = [.. dataFolder == null ? [] : new[] { "--data-dir", dataFolder }, "--size", size];
        isWindows = executable.EndsWith(".exe", StringComparison.OrdinalIgnoreCase);
        process = Process.Start(new ProcessStartInfo(isWindows ? "wine" : executable, isWindows ? [executable, .. options] : options)
        {
            WorkingDirectory = Path.GetTempPath(),
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display?.Name, ["WAYLAND_DISPLAY"] = null, ["LANG"] = "en_GB.UTF-8", ["SDL_AUDIO_DRIVER"] = "none",
                ["WINEDEBUG"] = "-all",
            },
        })!;
        errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>The Linux game to try.</summary>
    public static string Executable => Environment.GetEnvironmentVariable("DOODLEDUO_EXE") ?? Path.Combine(AppContext.BaseDirectory, "DoodleDuo");

    /// <summary>The published Windows game that DOODLEDUO_WINE_EXE names, if any.</summary>
    public static string? WindowsExecutable => Environment.GetEnvironmentVariable("DOODLEDUO_WINE_EXE");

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

    /// <summary>Presses and releases a key, such as "Escape", after a pause.</summary>
    public void Press(string key) => display!.Run("xdotool", $"sleep 0.8 keydown {key} sleep 0.05 keyup {key}");

    /// <summary>Sizes the window, WIDTHxHEIGHT, one after the other as a user would; false if the game ended meanwhile.</summary>
    public bool Resize(params string[] sizes)
    {
        var steps = sizes.Select(size => $"windowsize %1 {size.Replace('x', ' ')} sleep {SecondsPerSize}");
        display!.Run("xdotool", $"search --sync --name \"{Title}\" {string.Join(' ', steps)}");
        return !process.HasExited;
    }

    public void Kill() => process.Kill();

    /// <summary>
    /// Waits for the message box that tells why the game cannot start, and closes it with the Return key, again while it stays.
    /// False if the game ends without one.
    /// </summary>
    public bool CloseRefusal()
    {
        var wasShown = false;
        for (var waited = Stopwatch.StartNew(); !process.HasExited; Thread.Sleep(100))
        {
            if (display!.FindWindow(RefusalTitle) is { } box)
            {
                // Focus is given, since a window that wine closed may have taken it along.
                wasShown = true;
                display.Run("xdotool", $"mousemove {box.Area.MidX} {box.Area.MidY} windowfocus {box.Id} sleep 0.3 key Return sleep 1.5");
            }

            Assert.True(waited.Elapsed < Patience, wasShown ? "The message box would not close." : "No message box told why the game cannot start.");
        }

        return wasShown;
    }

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
            if (FindOnScreen() is { } origin && Matches(expected, area, origin))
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
        var origin = FindOnScreen() ?? default;
        var moves = points.Select(ToWindow).Select(point => $"mousemove {origin.X + point.X} {origin.Y + point.Y}").ToList();
        display!.Run("xdotool", $"sleep 0.8 {moves[0]} mousedown 1 {string.Join(" sleep 0.004 ", moves)} mouseup 1");
    }

    /// <summary>
    /// Starts copies of the game's folder, each with a content file that is missing or damaged, and expects each to end at once,
    /// naming the file in the one line it prints besides the note that there is no sound.
    /// </summary>
    public static void AssertBrokenContentIsNamed(VirtualDisplay display, string executable, string scratch)
    {
        // The skeleton is read by several screens at once, each of which trips over it.
        (string File, string? Text)[] damages =
            [("data/FrameworkGlobalConfig.json", null), ("data/settings.json", """{ "StorePageUrl": """), ("characters/skeleton.json", null)];
        foreach (var (index, (file, text)) in damages.Index())
        {
            // Linked file by file, so that copying costs nothing; the broken file is replaced, not written into.
            var copy = Path.Combine(scratch, $"game-{index}");
            display.Run("cp", $"-al {Path.GetDirectoryName(executable)} {copy}");
            var path = Path.Combine(copy, "content", file);
            File.Delete(path);
            if (text != null)
                File.WriteAllText(path, text);
            using var game = new RealGame(display, Path.Combine(scratch, $"data-{index}"), executable: Path.Combine(copy, Path.GetFileName(executable)));
            Assert.True(game.CloseRefusal());
            Assert.Equal(1, game.Outcome.Code);
            Assert.Contains(file, Assert.Single(game.Outcome.Errors, line => !line.StartsWith("WARN No audio device")));
        }
    }

    public void Dispose()
    {
        Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private static SKPointI ToWindow(Vector2 point) => new(Stage.Width / 2 + (int)point.X, Stage.Height / 2 - (int)point.Y);

    /// <summary>
    /// Where the window's corner is on the screen, or null while it has none. A window placed partly off the screen, as wine
    /// may place one, is moved onto it, as a player would drag it.
    /// </summary>
    private SKPointI? FindOnScreen()
    {
        if (display!.FindWindow(Title) is not { } window)
            return null;
        if (SKRectI.Create(Stage.Width, Stage.Height).Contains(window.Area))
            return window.Area.Location;
        display.Run("xdotool", $"windowmove {window.Id} 0 0");
        return null;
    }

    private bool Matches(SKBitmap expected, SKRectI area, SKPointI origin)
    {
        var seen = display!.Run("import", $"-silent -window root -crop {area.Width}x{area.Height}+{origin.X + area.Left}+{origin.Y + area.Top} -depth 8 rgb:-");
        var different = Enumerable.Range(0, seen.Length / 3).Count(i =>
        {
            var wanted = expected.GetPixel(area.Left + i % area.Width, area.Top + i / area.Width);
            return Math.Abs(seen[3 * i] - wanted.Red) + Math.Abs(seen[3 * i + 1] - wanted.Green) + Math.Abs(seen[3 * i + 2] - wanted.Blue) > Tolerance;
        });
        return different < (isWindows ? MostDifferentPixelsOnWindows : MostDifferentPixels) * seen.Length / 3;
    }
}
