using System.Runtime.ExceptionServices;

namespace Engine;

/// <summary>Work cut into items that any thread may take, each knowing which of the threads at work it is.</summary>
internal interface ISharedWork
{
    int Items { get; }

    /// <param name="worker">From 0, the calling thread, to one less than the threads at work; no two threads share one at a time.</param>
    void Do(int item, int worker);
}

/// <summary>
/// The one way that work is shared among the cores. The calling thread takes items like any helper, so a frame never waits
/// for a helper to wake: at worst it waits for the items that helpers have already begun. The helpers are threads of their
/// own rather than the pool's, which the rest of the process may keep busy, and they sleep without spinning between runs.
/// Nothing is allocated once they have started, so that a frame may use them without leaving garbage.
/// </summary>
internal sealed class Workers : IDisposable
{
    /// <summary>Long enough for every helper to finish the item it is on; they are background threads, so none can hold up the end.</summary>
    private static readonly TimeSpan LongestGoodbye = TimeSpan.FromSeconds(2);

    /// <summary>Guards the calls, the faults and the stop; the helpers sleep on it.</summary>
    private readonly object gate = new();
    private readonly List<Thread> helpers = [];

    /// <summary>Set by whoever finishes the last item; the caller sleeps on it rather than spin through a long frame.</summary>
    private readonly ManualResetEventSlim finished = new(false, spinCount: 1);
    private readonly string name;
    private ISharedWork? work;

    /// <summary>Faults are rare, so the list is made only for the first.</summary>
    private List<ExceptionDispatchInfo>? faults;
    private int nextItem;
    private int itemsDone;
    private int items;
    private int threads;
    private int nextWorker;

    /// <summary>Helpers asked to come that have not yet woken, under the gate; and those past the door's check.</summary>
    private int calls;
    private int working;
    private int isOpen;

    /// <summary>1 while a caller has work out, so that another finds the helpers taken; 2 once they are stopped.</summary>
    private int isTaken;
    private bool isStopping;

    /// <param name="name">What the helper threads are called.</param>
    public Workers(int cores, string name)
    {
        Cores = Math.Max(cores, 1);
        this.name = name;
    }

    /// <summary>The most threads at work at once, the caller's among them.</summary>
    public int Cores { get; }

    /// <summary>Returns when every item is done; what failed is thrown here, once all the others have ended.</summary>
    public void Run(ISharedWork shared, int threads = int.MaxValue)
    {
        Start(shared, threads);
        Finish();
    }

    /// <summary>
    /// As <see cref="Run"/> when no other caller has the helpers; otherwise the calling thread does every item by itself. For
    /// work that any thread may start, such as bitmaps made in the background.
    /// </summary>
    public void Share(ISharedWork shared)
    {
        if (Interlocked.CompareExchange(ref isTaken, 1, 0) != 0)
        {
            for (var item = 0; item < shared.Items; item++)
                shared.Do(item, 0);
            return;
        }

        try
        {
            Open(shared, int.MaxValue);
            Finish();
        }
        finally
        {
            Volatile.Write(ref isTaken, 0);
        }
    }

    /// <summary>
    /// Sets the helpers to work, while the calling thread does something else; it must then <see cref="Finish"/>. The
    /// number of items must not change until then.
    /// </summary>
    /// <param name="threads">At most this many at work, the caller's among them.</param>
    public void Start(ISharedWork shared, int threads = int.MaxValue)
    {
        if (Interlocked.CompareExchange(ref isTaken, 1, 0) != 0)
            throw new InvalidOperationException("The helpers are already at work, or stopped.");
        Open(shared, threads);
    }

    /// <summary>Takes items with the helpers, and returns when every item is done; what failed is thrown here.</summary>
    public void Finish()
    {
        if (work == null)
        {
            Interlocked.CompareExchange(ref isTaken, 0, 1);
            return;
        }

        try
        {
            TakeItems(0);
            finished.Wait();
        }
        finally
        {
            // A helper that wakes late finds the door shut; one that came in before has found no item left, or is finishing
            // the one it took. The exchange is a full fence, so that the door is seen shut before the helpers at work are counted.
            Interlocked.Exchange(ref isOpen, 0);
            var wait = default(SpinWait);
            while (Volatile.Read(ref working) > 0)
                wait.SpinOnce(sleep1Threshold: -1);
            work = null;
            Interlocked.CompareExchange(ref isTaken, 0, 1);
        }

        ThrowFaults();
    }

    public void Dispose()
    {
        // Once no caller has work out, so that none is left waiting for helpers that have gone.
        var wait = default(SpinWait);
        while (Interlocked.CompareExchange(ref isTaken, 2, 0) == 1)
            wait.SpinOnce();
        lock (gate)
        {
            isStopping = true;
            Monitor.PulseAll(gate);
        }

        var deadline = Environment.TickCount64 + (long)LongestGoodbye.TotalMilliseconds;
        foreach (var helper in helpers)
            helper.Join(TimeSpan.FromMilliseconds(Math.Max(deadline - Environment.TickCount64, 0)));
        finished.Dispose();
    }

    private void Open(ISharedWork shared, int most)
    {
        items = shared.Items;
        if (items == 0)
            return;
        (work, faults, nextItem, itemsDone, nextWorker, threads) = (shared, null, 0, 0, 1, Math.Clamp(most, 1, Cores));
        finished.Reset();
        Volatile.Write(ref isOpen, 1);
        Call(Math.Min(threads, items) - 1);
    }

    private void ThrowFaults()
    {
        if (faults is [var only])
            only.Throw();
        if (faults is { Count: > 1 })
            throw new AggregateException("Several items of shared work failed.", faults.Select(fault => fault.SourceException));
    }

    /// <summary>Wakes helpers, starting any not yet started, so that this many are on their way.</summary>
    private void Call(int wanted)
    {
        lock (gate)
        {
            while (helpers.Count < Math.Min(wanted, Cores - 1))
            {
                var helper = new Thread(Serve) { IsBackground = true, Name = name };
                helpers.Add(helper);
                helper.UnsafeStart();
            }

            for (; calls < wanted; calls++)
                Monitor.Pulse(gate);
        }
    }

    /// <summary>A helper thread's life: it sleeps until called, takes items until none is left, and sleeps again.</summary>
    private void Serve()
    {
        while (true)
        {
            lock (gate)
            {
                while (calls == 0 && !isStopping)
                    Monitor.Wait(gate);
                if (isStopping)
                    return;
                calls--;
            }

            Interlocked.Increment(ref working);
            try
            {
                if (Volatile.Read(ref isOpen) == 1 && Interlocked.Increment(ref nextWorker) - 1 is var worker && worker < threads)
                    TakeItems(worker);
            }
            finally
            {
                Interlocked.Decrement(ref working);
            }
        }
    }

    /// <summary>An item that fails still counts as done, so that the caller is never left waiting for it.</summary>
    private void TakeItems(int worker)
    {
        var shared = work!;
        for (var item = Interlocked.Increment(ref nextItem) - 1; item < items; item = Interlocked.Increment(ref nextItem) - 1)
        {
            try
            {
                shared.Do(item, worker);
            }
            catch (Exception e)
            {
                lock (gate)
                    (faults ??= []).Add(ExceptionDispatchInfo.Capture(e));
            }

            if (Interlocked.Increment(ref itemsDone) == items)
                finished.Set();
        }
    }
}
