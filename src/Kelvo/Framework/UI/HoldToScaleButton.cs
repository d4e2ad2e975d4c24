namespace Kelvo.UI;

/// <summary>Enlarges the button on its object while the pointer holds it.</summary>
public sealed class HoldToScaleButton : Component, IPointerListener
{
    /// <summary>The scale while held, not a factor.</summary>
    public Vector2 ScaleValue = new(1.2f);

    private Vector2 mBaseScale;
    private bool mOnHold;

    void IPointerListener.OnPress(Touch touch)
    {
        mOnHold = Owner.Get<Button>().Interactable;
        ShowHeld(true);
    }

    void IPointerListener.OnHeldOver(bool isOver) => ShowHeld(isOver);

    void IPointerListener.OnRelease(Touch touch) => LetGo();

    protected override void OnWake() => mBaseScale = Owner.Scale;

    protected override void OnDeactivate() => LetGo();

    private void ShowHeld(bool isOver)
    {
        if (mOnHold)
            Owner.Scale = isOver ? ScaleValue : mBaseScale;
    }

    private void LetGo()
    {
        mOnHold = false;
        Owner.Scale = mBaseScale;
    }
}
