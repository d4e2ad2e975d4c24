namespace Engine.Tests;

/// <summary>An empty folder that lasts as long as one test.</summary>
internal sealed class ScratchFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("engine-test-").FullName;

    public string PathOf(string name) => Path.Combine(Root, name);

    public void Write(string name, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(name))!);
        File.WriteAllText(PathOf(name), text);
    }

    /// <summary>A named pipe, which holds up whoever opens it until the other end is opened too.</summary>
    public string MakePipe(string name)
    {
        using var maker = System.Diagnostics.Process.Start("mkfifo", PathOf(name))!;
        maker.WaitForExit();
        return PathOf(name);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
