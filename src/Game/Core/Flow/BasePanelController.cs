namespace DoodleDuo;

/// <summary>A full screen that slides in and out. Only <see cref="CanvasManager"/> opens and closes one.</summary>
public class BasePanelController : Component
{
    public required PanelAnimationController Anim;
    public bool IsAnimRuning;

    public virtual Tween TurnOn(Action? OnStart, Action? OnComplete)
    {
        IsAnimRuning = true;
        return Anim.TurnOn(OnStart, OnComplete + EndAnimation);
    }

    public virtual Tween TurnOff(Action? OnStart, Action? OnComplete)
    {
        IsAnimRuning = true;
        return Anim.TurnOff(OnStart, OnComplete + EndAnimation);
    }

    /// <summary>Shows the panel in place at once.</summary>
    public virtual void OnNoAnim()
    {
        Owner.Show();
        Anim.Shift(Vector2.Zero);
    }

    protected void EndAnimation() => IsAnimRuning = false;
}
