/*
 * Builds the sounds command, whose argument is the target folder. When it runs, WriteAll goes down
 * the Scores table, and each delegate synthesises a recording that is saved as a WAV file before
 * the next is made.
 */
using System.CommandLine;

namespace Workbench.Sounds;

/// <summary>Makes the game's sounds from their scores, the same on every run.</summary>
internal static class SoundsCommand
{
    /// <summary>
    /// Holds the methods themselves, so nothing is synthesised until WriteAll calls them. The name
    /// becomes the file name: click gives click.wav.
    /// </summary>
    private static readonly (string Name, Func<Recording> Record)[] Scores =
    [
        ("click", Effects.Click),
        ("fail", Effects.Fail),
        ("win", Effects.Win),
        ("replay", Effects.Replay),
        ("coin", Effects.Coin),
        ("skin", Effects.Skin),
        ("deco", Effects.Deco),
        ("token", Effects.Token),
        ("spin", Effects.Spin),
        ("tier", Effects.Tier),
        ("draw", Effects.Draw),
        ("music", Music.Loop),
    ];

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where to write them; the game reads content/sounds." };
        var command = new Command("sounds", "Synthesises the sound effects and the music as WAV files.") { folder };
        command.SetAction(arguments => WriteAll(arguments.GetRequiredValue(folder)));
        return command;
    }

    private static void WriteAll(DirectoryInfo folder)
    {
        folder.Create();
        foreach (var (name, record) in Scores)
            record().SaveAsWave(Path.Combine(folder.FullName, name + ".wav"));
    }
}
