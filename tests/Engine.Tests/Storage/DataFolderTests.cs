/*
 * These tests open DataFolder on scratch folders in various states. An open folder shuts out every
 * other opener until it is disposed, and the device id stored in it has to survive that. The rest
 * plant unusable ids, links or a blocking file first, then check what was replaced, kept or
 * refused.
 */
namespace Engine.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void OneCopyAtATimeGetsTheFolderAndTheSameDeviceId()
    {
        // Neither "new" nor "data" exists, so Open has to create both levels.
        var path = folder.PathOf("new/data");
        var first = DataFolder.Open(path);
        Assert.Contains("Another copy", Assert.Throws<StartupException>(() => DataFolder.Open(path)).Message);
        first.Dispose();

        using var second = DataFolder.Open(path);
        Assert.Equal(first.DeviceId, second.DeviceId);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData(" \n\t ", true)]
    [InlineData("huge", true)]
    [InlineData("pipe", true)]
    [InlineData("directory", true)]
    public void ADeviceIdThatIsNoneIsMadeAnewAndWhatWasThereIsKept(string stored, bool isKept)
    {
        if (stored == "pipe")
            folder.MakePipe("device-id");
        else if (stored == "directory")
            Directory.CreateDirectory(folder.PathOf("device-id"));
        else
            folder.Write("device-id", stored = stored == "huge" ? new string('a', 300_000) : stored);

        using var data = DataFolder.Open(folder.Root);
        Assert.Matches("^[0-9a-f]{32}$", data.DeviceId);
        Assert.Equal(data.DeviceId, File.ReadAllText(folder.PathOf("device-id")));
        var kept = folder.PathOf("device-id.damaged-1");
        // For a pipe or directory only its presence is checked, since a directory has no text and
        // reading the pipe would block.
        Assert.Equal(isKept, stored is "pipe" or "directory" ? Path.Exists(kept) : File.Exists(kept) && File.ReadAllText(kept) == stored);
        Assert.Equal(isKept ? 1 : 0, data.Warnings.Count(warning => warning.Contains("device-id.damaged-1")));
    }

    [Theory]
    [InlineData(".probe")]
    [InlineData("device-id.tmp")]
    public void NoFileTheFolderMakesIsWrittenThroughALink(string name)
    {
        folder.Write("victim", "precious");
        File.CreateSymbolicLink(folder.PathOf(name), folder.PathOf("victim"));

        // Opened and closed once to make the device id, then opened again, so both a first and a
        // later start meet the planted link.
        using (DataFolder.Open(folder.Root))
        {
        }

        using var again = DataFolder.Open(folder.Root);
        Assert.Equal("precious", File.ReadAllText(folder.PathOf("victim")));
        Assert.Null(new FileInfo(folder.PathOf("device-id")).LinkTarget);
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsAStartupError()
    {
        // A plain file stands where a parent folder is needed, so the directory cannot be created.
        folder.Write("file", "");
        var path = folder.PathOf("file/data");
        Assert.Contains(path, Assert.Throws<StartupException>(() => DataFolder.Open(path)).Message);
    }
}
