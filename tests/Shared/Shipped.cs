namespace TestKit;

public static class Shipped
{
    /// <summary>The game's own content folder. Tests share it, and with it whatever has been parsed.</summary>
    public static ContentFolder Content { get; } = new(Path.Combine(RepositoryRoot(), "content"));

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "DoodleDuo.slnx")))
            folder = folder.Parent!;
        return folder.FullName;
    }
}
