namespace Workbench;

/// <summary>The checkout this program was built in.</summary>
public static class SourceTree
{
    private const string Solution = "DoodleDuo.slnx";

    /// <summary>The content as it is being edited, so that a change to it needs no build.</summary>
    public static ContentFolder Content()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, Solution)))
            folder = folder.Parent ?? throw new FileNotFoundException($"No {Solution} above {AppContext.BaseDirectory}.");
        return new ContentFolder(Path.Combine(folder.FullName, "content"));
    }
}
