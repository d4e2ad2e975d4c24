namespace Kelvo;

/// <summary>Carries work from any thread to the main one. Look it up on the main thread once before a worker needs it.</summary>
public sealed class MainThreadDispatcher : SingletonMono<MainThreadDispatcher>
{
    // The queue belongs to the run, so that work survives the scene its dispatcher was in.
    private readonly Queue<IEnumerable<Wait>> _executionQueue = App.State<WorkQueue>();

    /// <summary>Starts a time-spread task in the dispatcher's next frame.</summary>
    public void Enqueue(IEnumerable<Wait> task)
    {
        lock (_executionQueue)
            _executionQueue.Enqueue(task);
    }

    public void Enqueue(Action action) => Enqueue(AsTask(action));

    protected override void OnFrame()
    {
        lock (_executionQueue)
        {
            while (_executionQueue.TryDequeue(out var task))
                Run(task);
        }
    }

    private static IEnumerable<Wait> AsTask(Action action)
    {
        action();
        yield return Wait.Frame;
    }

    private sealed class WorkQueue : Queue<IEnumerable<Wait>>;
}
