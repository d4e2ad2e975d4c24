/*
 * Runs counted work through Workers and checks who did what. Counting tallies how often each item
 * is done, notes the highest worker number, and marks a worker number as busy while an item runs,
 * so that two threads using one number are noticed. The tests cover plain runs, failing items and
 * helpers that are already taken.
 */
namespace Engine.Tests;

public sealed class WorkersTests
{
    [Theory]
    [InlineData(1, 40, 8)]
    [InlineData(4, 3, 8)]
    [InlineData(8, 200, 8)]
    [InlineData(8, 200, 3)]
    public void Every_item_is_done_once_by_no_more_threads_than_allowed_and_no_two_share_a_worker_at_a_time(int cores, int items, int threads)
    {
        using var workers = new Workers(cores, "test helper");
        var work = new Counting(items, cores);
        for (var run = 0; run < 50; run++)
        {
            workers.Run(work, threads);
            // The tallies add up over the runs, so a skipped or repeated item shows in the run
            // where it happens.
            Assert.All(work.Done, times => Assert.Equal(run + 1, times));
        }

        Assert.False(work.WasShared);
        // Worker numbers start at 0: with 8 cores and 3 threads the highest allowed is 2.
        Assert.InRange(work.HighestWorker, 0, Math.Min(cores, threads) - 1);
    }

    [Theory]
    [InlineData(new[] { 5 }, typeof(InvalidOperationException))]
    [InlineData(new[] { 5, 40 }, typeof(AggregateException))]
    public void What_failed_is_thrown_once_the_others_are_done_and_the_next_run_goes_as_usual(int[] failing, Type thrown)
    {
        using var workers = new Workers(4, "test helper");
        var work = new Counting(64, 4) { Failing = failing };
        var fault = Assert.Throws(thrown, () => workers.Run(work));
        // One failure arrives as itself, several inside an AggregateException. Both sides are
        // sorted because threads finish in no fixed order.
        Assert.Equal(failing.Select(item => $"item {item}").Order(), (fault is AggregateException all ? all.InnerExceptions : [fault]).Select(e => e.Message).Order());
        Assert.All(work.Done, times => Assert.Equal(1, times));

        work.Failing = [];
        workers.Run(work);
        Assert.All(work.Done, times => Assert.Equal(2, times));
    }

    [Fact]
    public void Work_shared_while_the_helpers_are_taken_is_done_by_its_caller_alone()
    {
        using var workers = new Workers(4, "test helper");
        var held = new Counting(8, 4);
        var alone = new Counting(30, 4);
        // Start takes the helpers and Finish ends that run, so Share falls in between and its
        // items all go to worker 0.
        workers.Start(held);
        workers.Share(alone);
        workers.Finish();

        Assert.All(alone.Done, times => Assert.Equal(1, times));
        Assert.Equal(0, alone.HighestWorker);
        Assert.All(held.Done, times => Assert.Equal(1, times));
    }

    private sealed class Counting(int items, int cores) : ISharedWork
    {
        private readonly int[] busy = new int[cores];
        private int highestWorker;

        public int[] Done { get; } = new int[items];

        public int[] Failing { get; set; } = [];

        public bool WasShared { get; private set; }

        public int HighestWorker => highestWorker;

        public int Items => items;

        public void Do(int item, int worker)
        {
            // Exchange returns the old value; a 1 means another thread is inside with this number.
            if (Interlocked.Exchange(ref busy[worker], 1) == 1)
                WasShared = true;
            Interlocked.Increment(ref Done[item]);
            // Raises the maximum without a lock: if another thread got in first, the exchange does
            // nothing and the loop looks again.
            for (var seen = highestWorker; worker > seen; seen = highestWorker)
                Interlocked.CompareExchange(ref highestWorker, worker, seen);
            // Lengthens the busy time, so that an overlap is more likely to be seen.
            Thread.SpinWait(200);
            // Cleared before the throw, or the worker's next item would look shared.
            Volatile.Write(ref busy[worker], 0);
            if (Failing.Contains(item))
                throw new InvalidOperationException($"item {item}");
        }
    }
}
