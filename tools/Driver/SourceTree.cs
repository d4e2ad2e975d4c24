namespace DoodleDuo.Driver;

/// <summary>The checkout this program was built in.</summary>
public static class SourceTree
{
    private const string Solution = "DoodleDuo.slnx";

    /// <summary>The content as it is being edited, so that a change to it needs no build. All games of a process share it.</summary>
    /// <summary>The folder that holds the solution.</summary>
    public static string Root { get; } = FindRoot();

    public static ContentFolder Content { get; } = new(Path.Combine(Root, "content"));

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, Solution)))
            folder = folder.Parent ?? throw new FileNotFoundException($"No {Solution} above {AppContext.BaseDirectory}.");
        return folder.FullName;
    }
}
