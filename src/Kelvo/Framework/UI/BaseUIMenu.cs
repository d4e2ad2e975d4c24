namespace Kelvo.UI;

/// <summary>A screen or popup that the framework's <see cref="CanvasManager"/> can open, stack and reuse.</summary>
public class BaseUIMenu : BaseUIComp
{
    public eUILayer _UILayer = eUILayer.Menu;
    public bool _Unique = true;
    public bool _canDestroy;

    public eUILayer UILayer => _UILayer;

    public bool IsUnique => _Unique;

    /// <summary>While it lies idle, <see cref="CanvasManager.DestroyAllUICanDestroy"/> may free it.</summary>
    public bool CanDestroy => _canDestroy;

    public string? UIIdentifier { get; set; }

    /// <summary>Seconds that it has been the top of the menu layer since it was opened.</summary>
    public float MenuActiveTime { get; set; }

    public void UpdateActiveTime(float delta) => MenuActiveTime += delta;

    public void ResetActiveTime() => MenuActiveTime = 0;

    /// <summary>Called each time it is opened.</summary>
    public virtual void Init(object[]? initParams) { }

    public virtual void Pop() => CanvasManager.PopSelf(this, destroy: false);

    /// <summary>The back key was pressed while this was the topmost menu.</summary>
    public virtual void HandleSafeChoice() { }
}
