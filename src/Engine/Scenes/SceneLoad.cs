namespace Engine;

/// <summary>A scene on its way to the stage.</summary>
public sealed class SceneLoad
{
    private readonly Task preloading;
    private volatile int jobsDone;

    internal SceneLoad(Scene scene)
    {
        Scene = scene;
        preloading = App.Host.RunInBackground(() =>
        {
            foreach (var job in scene.Preload ?? [])
            {
                Log.Guard(job);
                jobsDone++;
            }
        });
    }

    /// <summary>From 0 to 1; building the scene counts as the last job.</summary>
    public float Progress => IsDone ? 1 : jobsDone / ((Scene.Preload?.Count ?? 0) + 1f);

    public bool IsDone { get; internal set; }

    internal Scene Scene { get; }

    internal bool IsReady => preloading.IsCompleted;
}
