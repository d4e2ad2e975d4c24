namespace Engine;

/// <summary>Makes its object's rectangle clickable. The object dips while it is held.</summary>
public sealed class Button : Component, IPointerListener
{
    private const float HeldScale = 0.94f;

    public Button(Action? onClick = null) => Clicked = onClick;

    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    /// <summary>Turn this off for a button that is a whole screen or an invisible area.</summary>
    public bool Dips { get; set; } = true;

    public void Click()
    {
        if (Interactable)
            Clicked?.Invoke();
    }

    void IPointerListener.OnPress(Touch touch) => ShowHeld(true);

    void IPointerListener.OnHeldOver(bool isOver) => ShowHeld(isOver);

    void IPointerListener.OnRelease(Touch touch) => ShowHeld(false);

    void IPointerListener.OnClick(Touch touch) => Click();

    protected internal override void OnWake() => Owner.BlocksPointer = true;

    protected internal override void OnDeactivate() => ShowHeld(false);

    private void ShowHeld(bool isHeld) => Owner.Dip = isHeld && Dips && Interactable ? HeldScale : 1;
}
