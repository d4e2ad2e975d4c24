namespace Engine;

/// <summary>The live object tree: the current scene, what outlives it, and the components that are running.</summary>
public sealed class Stage
{
    public const int Width = 720;
    public const int Height = 1280;
    public const float UnitsPerWorldUnit = 128;

    private readonly List<Component> running = [];
    private readonly Queue<Component> newcomers = new();
    private readonly Queue<SceneObject> doomed = new();
    private SceneLoad? loading;

    internal Stage()
    {
        Root = Top.Child("Scenes").Fill();
        Overlay = Top.Child("Overlay").Fill();
    }

    /// <summary>The game's scenes; a scene's place in the list is its index.</summary>
    public List<Scene> Scenes { get; } = [];

    /// <summary>What no notch or system bar hides, from the bottom left corner. In a desktop window that is the whole canvas.</summary>
    public System.Drawing.RectangleF SafeArea { get; set; } = new(0, 0, Width, Height);

    public string? SceneName { get; private set; }

    /// <summary>Everything, from <see cref="Root"/> to <see cref="Overlay"/>.</summary>
    public SceneObject Top { get; } = new(new Vector2(Width, Height));

    /// <summary>Holds the current scene. Loading another destroys its children, but for those that outlive scenes.</summary>
    public SceneObject Root { get; }

    /// <summary>Lies above every scene and outlives them all.</summary>
    public SceneObject Overlay { get; }

    public SceneLoad Load(int index) => loading = new SceneLoad(Scenes[index]);

    public SceneLoad Load(string name) => loading = new SceneLoad(Scenes.Single(scene => scene.Name == name));

    /// <summary>The first component of a type, or of a subclass, on a shown object. It walks the tree, so keep the result.</summary>
    public T? Search<T>() where T : class =>
        Top.Tree().Where(found => found.IsShown).Select(found => found.Find<T>()).FirstOrDefault(found => found != null);

    /// <summary>A hit area that holds a world point, on one of the layers whose bits are set in the mask.</summary>
    public HitArea? HitTest(Vector2 worldPoint, int layerMask)
    {
        foreach (var component in running)
        {
            if (component is HitArea { IsRunning: true } area && (layerMask >> area.Owner.Layer & 1) != 0 && area.Holds(worldPoint))
                return area;
        }

        return null;
    }

    internal void Enlist(Component component)
    {
        if (!component.HasHadFirstFrame)
            newcomers.Enqueue(component);
        if (!component.IsListed)
            running.Add(component);
        component.IsListed = true;
    }

    internal void Doom(SceneObject target) => doomed.Enqueue(target);

    internal void FinishLoading()
    {
        if (loading is not { } load || !load.CheckReady())
            return;
        loading = null;
        load.IsDone = true;
        foreach (var old in Root.Children.Where(child => !child.OutlivesScene).ToList())
            old.DestroyNow();
        SceneName = load.Scene.Name;
        var root = new SceneObject(SceneName).Fill();
        try
        {
            load.Scene.Build(root);
        }
        catch (Exception e)
        {
            // Half a scene is of no use to anyone.
            Log.Error(e);
            App.Runtime.Failure = e is ContentException ? e.Message : $"The game could not set up its {SceneName} screen: {e.Message}";
            App.Runtime.WantsToQuit = true;
            return;
        }

        root.MoveUnder(Root);
    }

    internal void RunFirstFrames()
    {
        while (newcomers.TryDequeue(out var component))
        {
            if (!component.IsRunning || component.HasHadFirstFrame)
                continue;
            component.HasHadFirstFrame = true;
            Log.Guard(component, static self => self.OnFirstFrame());
        }
    }

    internal void Tell(Action<Component> news, bool includingNew = false)
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i] is { IsRunning: true } component && (includingNew || component.HasHadFirstFrame))
                Log.Guard(component, news);
        }
    }

    internal void Sweep()
    {
        while (doomed.TryDequeue(out var target))
            target.DestroyNow();
        running.RemoveAll(static component => !(component.IsListed = component.IsRunning));
    }

    internal void Dismantle()
    {
        Root.DestroyNow();
        Overlay.DestroyNow();
    }
}
