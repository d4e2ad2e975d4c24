using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace DoodleDuo.Tests;

/// <summary>An X server of a test's own, with a screen just the size of the canvas.</summary>
internal sealed partial class VirtualDisplay : IDisposable
{
    private readonly Process server;

    public VirtualDisplay()
    {
        string[] arguments = ["-displayfd", "1", "-noreset", "-screen", "0", $"{Stage.Width}x{Stage.Height}x24"];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        Name = $":{server.StandardOutput.ReadLine()}";
    }

    public string Name { get; }

    /// <summary>Runs a program on this display, and returns what it printed.</summary>
    public byte[] Run(string program, string arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = Name } })!;
        using var output = new MemoryStream();
        tool.StandardOutput.BaseStream.CopyTo(output);
        tool.WaitForExit();
        return output.ToArray();
    }

    /// <summary>
    /// The first window of this title, and where it lies on the screen; null if there is none. Some programs name their windows
    /// in a way that xdotool cannot read, so the window tree is read instead.
    /// </summary>
    public (string Id, SKRectI Area)? FindWindow(string title)
    {
        var tree = Encoding.UTF8.GetString(Run("xwininfo", "-root -tree")).Split('\n');
        if (tree.Select(line => WindowLine().Match(line)).FirstOrDefault(line => line.Success && line.Groups["title"].Value == title) is not { } window)
            return null;
        return (window.Groups["id"].Value, SKRectI.Create(Number("left"), Number("top"), Number("width"), Number("height")));

        int Number(string name) => int.Parse(window.Groups[name].Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Ends the server at once, as a crash of it would, under whatever still uses it.</summary>
    public void Kill()
    {
        server.Kill();
        server.WaitForExit();
    }

    public void Dispose()
    {
        if (!server.HasExited)
            Run("kill", $"{server.Id}");
        server.WaitForExit();
        server.Dispose();
    }

    // Such as: 0x200004 "Doodle Duo": ("DoodleDuo" "DoodleDuo")  720x1280+0+0  +0+0, ending in where it is on the screen,
    // which for a window that sticks out to the left or above reads +-300.
    [GeneratedRegex("""^\s*(?<id>0x[0-9a-f]+) "(?<title>.*)": \(.*\)\s+(?<width>\d+)x(?<height>\d+)\+-?\d+\+-?\d+\s+\+(?<left>-?\d+)\+(?<top>-?\d+)""")]
    private static partial Regex WindowLine();
}
