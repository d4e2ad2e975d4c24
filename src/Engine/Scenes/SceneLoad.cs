namespace Engine;

/// <summary>A scene on its way to the stage.</summary>
public sealed class SceneLoad
{
    private readonly Task preloading;
    private volatile int jobsDone;
    private bool isPreloaded;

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

    /// <summary>Asked once a frame. After preloading it waits one more, so that a bar stands full while the scene is built.</summary>
    internal bool CheckReady()
    {
        var wasPreloaded = isPreloaded;
        isPreloaded = preloading.IsCompleted;
        return Scene.Preload == null ? isPreloaded : wasPreloaded;
    }
}
