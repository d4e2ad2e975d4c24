/*
 * Defines the sheets command and decides which pictures a run makes. Create maps the options to
 * Run, which draws the characters, levels and screens through their own classes and turns the
 * result into an exit code. With no options it draws everything.
 */
using System.CommandLine;
using DoodleDuo;

namespace Workbench;

internal static class SheetsCommand
{
    private const string EveryLevel = "1-999,c1-c999";

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var levels = new Option<string>("--levels") { Description = "Only these levels and nothing else, such as 1-10,c11-c20." };
        var characters = new Option<bool>("--characters") { Description = "Only the characters' poses, faces and skins." };
        var screens = new Option<string>("--screens") { Description = "Only the screens whose names begin like this, such as play-." };
        var command = new Command("sheets", "Writes PNG sheets of the levels and screens.") { folder, levels, characters, screens };
        command.SetAction(line =>
            Run(line.GetRequiredValue(folder).FullName, line.GetValue(levels), line.GetValue(characters), line.GetValue(screens)));
        return command;
    }

    private static int Run(string folder, string? levels, bool charactersOnly, string? screens)
    {
        try
        {
            // Tested first, so a choice of screens overrides the other options.
            if (screens != null)
                return ScreenSheets.Write(folder, screens) ? 0 : 1;
            var content = SourceTree.Content;
            if (levels == null)
                new CharacterSheets(content, folder).Write();
            if (charactersOnly)
                return 0;
            // The default list is only a wide range to search, cut down to levels that exist.
            // Levels asked for by name are not filtered, so a missing one isn't silently dropped.
            var ids = LevelId.ParseList(levels ?? EveryLevel).Where(id => levels != null || LevelFile.Exists(content, id.Template));
            // The single & runs both sides, so the screens are drawn even when a level has
            // problems.
            return new LevelSheets(content, folder).Write(ids) & (levels != null || ScreenSheets.Write(folder, "")) ? 0 : 1;
        }
        catch (Exception e) when (e is ContentException or FormatException or IOException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }
}
