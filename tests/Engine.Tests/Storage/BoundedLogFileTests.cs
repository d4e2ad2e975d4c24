/*
 * These tests check that BoundedLogFile limits its size by turning over to a second file, holds on
 * to lines it could not write, and moves a pipe out of its way. They append lines and then read
 * the files back from disk.
 */
namespace Engine.Tests;

public sealed class BoundedLogFileTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void KeepsTheNewestLinesInTwoFilesAcrossRestarts()
    {
        var path = folder.PathOf("log");
        foreach (var line in "111 222 333 444 555".Split(' '))
        {
            // Each line takes 4 bytes with its line end, so two fill the limit of 8. 333 turns the
            // first pair over into ".1", and 555 replaces that pair with 333 and 444. Reopening
            // for every line means the size must be taken from the existing file.
            using var log = new BoundedLogFile(path, maxBytes: 8);
            log.Append(line);
        }
        Assert.Equal(("333\n444\n", "555\n"), (File.ReadAllText(path + ".1"), File.ReadAllText(path)));
    }

    [Fact]
    public void KeepsTheLinesOfAFailedWriteUntilTheFileTakesThemAndLosesNoLineBetweenThreads()
    {
        var path = folder.PathOf("later/log");
        using var log = new BoundedLogFile(path, maxBytes: 10_000);
        // The folder "later" does not exist yet, so both lines have to wait in memory.
        log.Append("nowhere to go");
        log.Append("nor here");
        Assert.True(log.IsFailing);
        Directory.CreateDirectory(folder.PathOf("later"));

        Parallel.For(0, 500, number => log.Append($"{number}"));
        var lines = File.ReadAllLines(path);
        Assert.Equal(["nowhere to go", "nor here"], lines[..2]);
        // Threads append in no fixed order, hence the sort; a lost, doubled or torn line would
        // still show.
        Assert.Equal(Enumerable.Range(0, 500), lines[2..].Select(int.Parse).Order());
        Assert.False(log.IsFailing);
    }

    [Fact]
    public void APipeInItsPlaceIsKeptAsideAndNamedInTheNewFile()
    {
        var path = folder.MakePipe("log");
        using var log = new BoundedLogFile(path, maxBytes: 10_000);
        log.Append("after");

        Assert.True(DataFile.IsOdd(path + ".damaged-1"));
        Assert.Equal([$"'{path}' was no plain file. It is kept as '{path}.damaged-1'.", "after"], File.ReadAllLines(path));
    }
}
