/*
 * Checks that EventJournal leaves writing to the scheduler it is given, keeps the order of events
 * and writes what is left when disposed.
 */
using LocalServices;

namespace Kelvo.Tests;

public class EventJournalTests
{
    [Fact]
    public void TheSenderNeverWritesAndTheEndOfTheRunLosesNothing()
    {
        using var host = new HeadlessHost();
        var postponed = new List<Action>();
        var journal = new EventJournal(host.DataFolder, host.Start().Clock, work =>
        {
            // Work is only collected here, so anything in the file before it runs would have been
            // written by the sender.
            postponed.Add(work);
            return Task.CompletedTask;
        });
        var names = Enumerable.Range(0, 200).Select(number => $"event \"{number}\"\n").ToList();

        names.ForEach(name => journal.Append("product", name, [new("odd", double.NaN)]));
        Assert.Empty(host.Events());
        // The postponed jobs run at once and compete, yet the order must hold. The last event's
        // job is never run, so Dispose has to write it.
        Parallel.Invoke([.. postponed]);
        journal.Append("product", "last", []);
        journal.Dispose();

        Assert.Equal([.. names, "last"], host.Events().Select(written => written.Name));
    }
}
