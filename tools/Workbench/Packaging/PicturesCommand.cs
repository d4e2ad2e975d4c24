/*
 * Draws a fixed set of tour stops as PNG files for the README. Write photographs each stop through
 * ScreenSheets and hands the image to Sheet as a single cell, which shrinks it to half size. A
 * stop that can't be reached is skipped, so the others are still drawn, but the exit code becomes
 * 1.
 */
using System.CommandLine;
using SkiaSharp;

namespace Workbench;

/// <summary>The README's pictures, each a stop of the <see cref="Tour"/> drawn by the real game at half its size.</summary>
internal static class PicturesCommand
{
    private const float Scale = 0.5f;

    private static readonly (string Stop, string File)[] Pictures =
        [("play-drawing", "drawing.png"), ("play-win", "win.png"), ("home-start", "home.png"), ("menu-levels", "levels.png")];

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go; the README shows them from docs." };
        var command = new Command("pictures", "Draws the README's pictures of the game.") { folder };
        command.SetAction(line => Write(line.GetRequiredValue(folder).FullName) ? 0 : 1);
        return command;
    }

    private static bool Write(string folder)
    {
        var written = 0;
        foreach (var (name, file) in Pictures)
        {
            // Single throws when a name in Pictures matches no stop of the tour, or several, so
            // renaming a stop means changing the table too.
            using var photo = ScreenSheets.Photograph(Tour.Stops.Single(stop => stop.Name == name));
            if (photo == null)
                continue;
            Sheet.Write(Path.Combine(folder, file), SKRect.Create(Stage.Width, Stage.Height), 1, Scale,
                [canvas => canvas.DrawImage(photo, 0, 0, new SKSamplingOptions(SKCubicResampler.Mitchell))]);
            written++;
        }

        Console.WriteLine($"{written} of {Pictures.Length} picture(s) drawn.");
        return written == Pictures.Length;
    }
}
