namespace Engine;

/// <summary>Work cut into pieces that any thread may take, each knowing which of the threads at work it is.</summary>
internal interface ISharedWork
{
    int Pieces { get; }

    /// <param name="worker">From 0, the calling thread, to one less than the cores; no two threads share one at a time.</param>
    void Do(int piece, int worker);
}

/// <summary>
/// Shares work out among the cores: the calling thread takes pieces, and so do helpers from the thread pool as they come.
/// Nothing is allocated, so that a frame may use it without leaving garbage.
/// </summary>
internal sealed class Workers(int cores) : IThreadPoolWorkItem, IDisposable
{
    /// <summary>Set by whoever finishes the last piece; the caller sleeps on it rather than spin through a long frame.</summary>
    private readonly ManualResetEventSlim finished = new();
    private ISharedWork? work;
    private int nextPiece;
    private int piecesDone;
    private int nextWorker;

    /// <summary>Helpers queued on the thread pool that have not yet started, and those that have.</summary>
    private int queued;
    private int working;
    private int isOpen;

    public int Cores { get; } = Math.Max(cores, 1);

    /// <summary>Returns when every piece is done.</summary>
    public void Run(ISharedWork shared)
    {
        if (shared.Pieces == 0)
            return;
        (work, nextPiece, piecesDone, nextWorker) = (shared, 0, 0, 1);
        finished.Reset();
        Volatile.Write(ref isOpen, 1);
        for (var helpers = Math.Min(Cores, shared.Pieces) - 1 - Volatile.Read(ref queued); helpers > 0; helpers--)
        {
            Interlocked.Increment(ref queued);
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }

        TakePieces(0);
        finished.Wait();
        var wait = default(SpinWait);

        // A helper that starts late finds the door shut; one that came in before has found no piece left. The exchange is a
        // full fence, so that the door is seen shut before the helpers at work are counted.
        Interlocked.Exchange(ref isOpen, 0);
        while (Volatile.Read(ref working) > 0)
            wait.SpinOnce(sleep1Threshold: -1);
        work = null;
    }

    void IThreadPoolWorkItem.Execute()
    {
        Interlocked.Decrement(ref queued);
        Interlocked.Increment(ref working);
        if (Volatile.Read(ref isOpen) == 1 && Interlocked.Increment(ref nextWorker) - 1 is var worker && worker < Cores)
            TakePieces(worker);
        Interlocked.Decrement(ref working);
    }

    public void Dispose() => finished.Dispose();

    private void TakePieces(int worker)
    {
        var shared = work!;
        for (var piece = Interlocked.Increment(ref nextPiece) - 1; piece < shared.Pieces; piece = Interlocked.Increment(ref nextPiece) - 1)
        {
            shared.Do(piece, worker);
            if (Interlocked.Increment(ref piecesDone) == shared.Pieces)
                finished.Set();
        }
    }
}
