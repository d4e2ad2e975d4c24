/*
 * Advances frame tasks: Start runs the first step at once, and Step resumes what is listed, then
 * drops and releases what has ended.
 */
namespace Engine;

internal sealed class TaskRunner
{
    private readonly List<FrameTask> tasks = [];

    public FrameTask Start(Component owner, IEnumerable<Wait> steps, bool endsWhenHidden)
    {
        var task = new FrameTask(owner, steps, endsWhenHidden);
        tasks.Add(task);
        task.Resume(isFirstStep: true);
        return task;
    }

    public void Step()
    {
        // Tasks started during this pass land beyond the count and wait for a later one.
        for (int i = 0, count = tasks.Count; i < count; i++)
            tasks[i].Resume();
        ReleaseEnded();
    }

    public void ReleaseEnded()
    {
        for (var i = tasks.Count - 1; i >= 0; i--)
        {
            if (tasks[i] is not { IsAlive: false } ended)
                continue;
            tasks.RemoveAt(i);
            ended.Release();
        }
    }
}
