namespace Engine;

/// <summary>
/// A named rectangle in the scene tree, carrying components. Later children lie over earlier ones. An object outside the
/// stage is inert, so a tree can be built and wired in peace and then attached.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private readonly bool isStageRoot;

    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        MoveUnder(parent);
    }

    internal SceneObject(Vector2 stageSize)
    {
        Name = "Stage";
        Size = stageSize;
        isStageRoot = IsShown = true;
    }

    public string Name { get; set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>This object's own switch.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Active, with every ancestor active, on the stage.</summary>
    public bool IsShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Multiplies the opacity of everything drawn here and below.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>What lies below is cut to this rectangle, for the eye and for the pointer.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>The pointer stops at this rectangle. Buttons and scroll views set it themselves.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>When false the pointer passes through this object and all below it.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>The layer, 0 to 31, on which its <see cref="HitArea"/> is found.</summary>
    public int Layer { get; set; }

    /// <summary>For an object directly under <see cref="Stage.Root"/>: it stays when another scene is loaded.</summary>
    public bool OutlivesScene { get; set; }

    /// <summary>Its place among its siblings.</summary>
    public int Order
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    public string Path => Parent == null || Parent.isStageRoot ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Counts its hidings, by which a task notices one that was over before its next step.</summary>
    internal int TimesHidden { get; private set; }

    /// <summary>A scale for the eye only, so that a pressed button can dip without disturbing its tweens or its hit area.</summary>
    internal float Dip { get; set; } = 1;

    public SceneObject Show(bool isActive = true)
    {
        IsActive = isActive;
        Refresh();
        return this;
    }

    public SceneObject Hide() => Show(false);

    public void BringToFront() => Order = int.MaxValue;

    /// <summary>Makes it the last child of another object, keeping its local values.</summary>
    public void MoveUnder(SceneObject? parent)
    {
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        Refresh();
    }

    public SceneObject Child(string name) => new(name, this);

    public T Add<T>(T component) where T : Component
    {
        component.Owner = this;
        components.Add(component);
        component.Wake();
        component.Settle();
        return component;
    }

    public T? Find<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>This object and all below it, each before its children.</summary>
    public IEnumerable<SceneObject> Tree()
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (var i = next.children.Count - 1; i >= 0; i--)
                pending.Push(next.children[i]);
        }
    }

    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Destroys it, with all below it, at the end of the frame.</summary>
    public void Destroy() => App.Stage.Doom(this);

    internal void Forget(Component component) => components.Remove(component);

    internal void DestroyNow()
    {
        var doomed = Tree().ToList();
        MoveUnder(null);
        foreach (var part in doomed)
        {
            part.IsDestroyed = true;
            foreach (var component in part.components.ToArray())
                component.Retire();
        }
    }

    private bool ShouldShow => IsActive && !IsDestroyed && (isStageRoot || Parent?.IsShown == true);

    private void Refresh()
    {
        if (ShouldShow == IsShown)
            return;
        var affected = new List<Component>();
        Spread(affected);
        foreach (var component in affected)
            component.Wake();
        foreach (var component in affected)
            component.Settle();
    }

    private void Spread(List<Component> affected)
    {
        if (ShouldShow == IsShown)
            return;
        IsShown = !IsShown;
        if (!IsShown)
            TimesHidden++;
        affected.AddRange(components);
        foreach (var child in children)
            child.Spread(affected);
    }
}
