using System.Diagnostics;

namespace DoodleDuo.Tests;

/// <summary>An X server of a test's own, with a screen just the size of the canvas.</summary>
internal sealed class VirtualDisplay : IDisposable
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

    public void Dispose()
    {
        Run("kill", $"{server.Id}");
        server.WaitForExit();
        server.Dispose();
    }
}
