namespace DoodleDuo;

/// <summary>
/// Art that is parsed behind the loading bar, so that no screen stutters when it first opens. The loading screen starts on it
/// at once; what is left by then makes the second half of the bar.
/// </summary>
internal static class Warming
{
    private static readonly string[] Folders = ["ui", "ui/chapters", "ui/story", "room"];

    public static IEnumerable<Action> Jobs() => Folders
        .SelectMany(folder => App.Content.List(folder, "*.svg"))
        .Select(file => (Action)(() => _ = App.Content.Sprite(Path.ChangeExtension(file, null)).Drawing));
}
