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

    [Fact]
    public void AnEmptyDeviceIdIsMadeAnew()
    {
        folder.Write("device-id", "");
        using var data = DataFolder.Open(folder.Root);
        Assert.NotEmpty(data.DeviceId);
        Assert.Equal(data.DeviceId, File.ReadAllText(folder.PathOf("device-id")));
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsAStartupError()
    {
        folder.Write("file", "");
        var path = folder.PathOf("file/data");
        Assert.Contains(path, Assert.Throws<StartupException>(() => DataFolder.Open(path)).Message);
    }
}
