using System.CommandLine;
using System.CommandLine.Parsing;
using SkiaSharp;

namespace DoodleDuo.Desktop;

internal static class CommandLine
{
    /// <summary>The title of the message box that tells why it cannot start.</summary>
    public const string CannotStart = "Doodle Duo cannot start";

    private const int SmallestSide = 90;

    public static int Run(string[] args, Func<Options, int> play)
    {
        var folder = new Option<string>("--data-dir") { Description = "Where progress and settings are kept.", HelpName = "DIR" };
        var size = new Option<SKSizeI?>("--size") { Description = "The window's size.", HelpName = "720x1280", CustomParser = ParseSize };
        var command = new RootCommand("Doodle Duo: draw what is missing, in one stroke.") { folder, size };
        command.SetAction(line => play(new Options(line.GetValue(folder) ?? DefaultFolder(), line.GetValue(size))));
        var parsed = command.Parse(args);
        return parsed.Errors is [var error, ..] ? Fail($"{error.Message} See --help.") : parsed.Invoke();
    }

    /// <summary>Tells why the game cannot start: on the error stream, and in a message box if no terminal shows that.</summary>
    public static int Fail(string reason)
    {
        Console.Error.WriteLine($"DoodleDuo: {reason}");
        ShowPlayer(reason);
        return 1;
    }

    /// <summary>In a message box, unless the game was started from a terminal, which has the line already.</summary>
    public static void ShowPlayer(string reason)
    {
        if (!Terminal.IsAttached)
            SdlWindow.ShowError(CannotStart, reason);
    }

    private static string DefaultFolder() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "DoodleDuo");

    private static SKSizeI? ParseSize(ArgumentResult given)
    {
        if (given.Tokens[0].Value.Split('x') is [var across, var down] && Side(across) is { } width && Side(down) is { } height)
            return new SKSizeI(width, height);
        given.AddError($"--size takes WIDTHxHEIGHT, each from {SmallestSide} to {SdlWindow.LargestSide}.");
        return null;

        static int? Side(string text) => int.TryParse(text, out var side) && side is >= SmallestSide and <= SdlWindow.LargestSide ? side : null;
    }
}
