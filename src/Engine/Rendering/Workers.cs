using System.Runtime.ExceptionServices;

namespace Engine;

/// <summary>Work cut into pieces that any thread may take, each knowing which of the threads at work it is.</summary>
internal interface ISharedWork
{
    int Pieces { get; }

    /// <param name="worker">From 0, the calling thread, to one less than the cores; no two threads share one at a time.</param>
    void Do(int piece, int worker);
}

/// <summary>
/// Shares work out among the cores. The calling thread takes pieces like any helper, so a frame never waits for a helper to
/// wake: at worst it waits for the pieces that helpers have already begun. The helpers are threads of their own rather than
/// the pool's, which the rest of the process may keep busy, and they sleep without spinning between frames. Nothing is
/// allocated once they have started, so that a frame may use them without leaving garbage.
/// </summary>
internal sealed class Workers : IDisposable
{
    /// <summary>Long enough for every helper to finish the piece it is on; they are background threads, so none can hold up the end.</summary>
    private static readonly TimeSpan LongestGoodbye = TimeSpan.FromSeconds(2);

    /// <summary>Guards the calls and the stop; the helpers sleep on it.</summary>
    private readonly object gate = new();
    private readonly List<Thread> helpers = [];

    /// <summary>Set by whoever finishes the last piece; the caller sleeps on it rather than spin through a long frame.</summary>
    private readonly ManualResetEventSlim finished = new(false, spinCount: 1);
    private ISharedWork? work;
    private ExceptionDispatchInfo? fault;
    private int nextPiece;
    private int piecesDone;
    private int nextWorker;

    /// <summary>Helpers asked to come that have not yet woken, under the gate; and those past the door's check.</summary>
    private int calls;
    private int working;
    private int isOpen;
    private bool isStopping;

    public Workers(int cores) => Cores = Math.Max(cores, 1);

    public int Cores { get; }

    /// <summary>Returns when every piece is done; a piece that failed is thrown here, once all the others have ended.</summary>
    public void Run(ISharedWork shared)
    {
        Start(shared);
        Finish();
    }

    /// <summary>
    /// Sets the helpers to work, while the calling thread does something else; it must then <see cref="Finish"/>. The
    /// number of pieces must not change until then.
    /// </summary>
    public void Start(ISharedWork shared)
    {
        if (shared.Pieces == 0)
            return;
        (work, fault, nextPiece, piecesDone, nextWorker) = (shared, null, 0, 0, 1);
        finished.Reset();
        Volatile.Write(ref isOpen, 1);
        Call(Math.Min(Cores, shared.Pieces) - 1);
    }

    /// <summary>Takes pieces with the helpers, and returns when every piece is done; a piece that failed is thrown here.</summary>
    public void Finish()
    {
        if (work == null)
            return;
        try
        {
            TakePieces(0);
            finished.Wait();
        }
        finally
        {
            // A helper that wakes late finds the door shut; one that came in before has found no piece left, or is finishing
            // the one it took. The exchange is a full fence, so that the door is seen shut before the helpers at work are counted.
            Interlocked.Exchange(ref isOpen, 0);
            var wait = default(SpinWait);
            while (Volatile.Read(ref working) > 0)
                wait.SpinOnce(sleep1Threshold: -1);
            work = null;
        }

        fault?.Throw();
    }

    public void Dispose()
    {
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

    /// <summary>Wakes helpers, starting any not yet started, so that this many are on their way.</summary>
    private void Call(int wanted)
    {
        lock (gate)
        {
            while (helpers.Count < Math.Min(wanted, Cores - 1))
            {
                var helper = new Thread(Help) { IsBackground = true, Name = "Drawing helper" };
                helpers.Add(helper);
                helper.UnsafeStart();
            }

            for (; calls < wanted; calls++)
                Monitor.Pulse(gate);
        }
    }

    private void Help()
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
            if (Volatile.Read(ref isOpen) == 1 && Interlocked.Increment(ref nextWorker) - 1 is var worker && worker < Cores)
                TakePieces(worker);
            Interlocked.Decrement(ref working);
        }
    }

    /// <summary>A piece that fails still counts as done, so that the caller is never left waiting for it.</summary>
    private void TakePieces(int worker)
    {
        var shared = work!;
        for (var piece = Interlocked.Increment(ref nextPiece) - 1; piece < shared.Pieces; piece = Interlocked.Increment(ref nextPiece) - 1)
        {
            try
            {
                shared.Do(piece, worker);
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref fault, ExceptionDispatchInfo.Capture(e), null);
            }

            if (Interlocked.Increment(ref piecesDone) == shared.Pieces)
                finished.Set();
        }
    }
}
