namespace Engine.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void OneCopyAtATimeGetsTheFolderAndTheSameDeviceId()
    {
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
    public void ADeviceIdThatIsNoneIsMadeAnewAndWhatWasThereIsKept(string stored, bool isKept)
    {
        stored = stored == "huge" ? new string('a', 300_000) : stored;
        folder.Write("device-id", stored);
        using var data = DataFolder.Open(folder.Root);
        Assert.Matches("^[0-9a-f]{32}$", data.DeviceId);
        Assert.Equal(data.DeviceId, File.ReadAllText(folder.PathOf("device-id")));
        Assert.Equal(isKept, File.Exists(folder.PathOf("device-id.damaged-1")) && File.ReadAllText(folder.PathOf("device-id.damaged-1")) == stored);
        Assert.Equal(isKept ? 1 : 0, data.Warnings.Count(warning => warning.Contains("device-id.damaged-1")));
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsAStartupError()
    {
        folder.Write("file", "");
        var path = folder.PathOf("file/data");
        Assert.Contains(path, Assert.Throws<StartupException>(() => DataFolder.Open(path)).Message);
    }
}
