namespace TestKit;

public static class ServiceProbes
{
    private static readonly TimeSpan Hopeless = TimeSpan.FromSeconds(60);

    /// <summary>Every analytics event written to the data folder so far, those of earlier runs included.</summary>
    public static List<LoggedEvent> Events(this HeadlessHost host)
    {
        var path = Path.Combine(host.DataFolder, "events.jsonl");
        return File.Exists(path) ? [.. File.ReadLines(path).Select(LoggedEvent.Parse)] : [];
    }

    /// <summary>Steps frames in which no game time passes, so that a real server never races the game's time-outs.</summary>
    public static void WaitForNetwork(this HeadlessHost host, Func<bool> isDone)
    {
        using var deadline = new CancellationTokenSource(Hopeless);
        while (!isDone())
        {
            Assert.False(deadline.Token.WaitHandle.WaitOne(1), "The network never gave the expected result.");
            host.Step(0);
        }
    }
}
