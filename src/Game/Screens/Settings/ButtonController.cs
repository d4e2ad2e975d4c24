namespace DoodleDuo;

/// <summary>A button that acts when it is let go, and may be an on/off one.</summary>
public class ButtonController : Component, IPointerListener
{
    public const string DownFlag = "IsDown";
    public const string OnFlag = "IsOn";

    public bool IsHaveOnOff;
    public bool IsUseAnimation = true;
    public bool IsOn;
    public StatePlayer? animator;

    /// <summary>Shows while the button is off, if it is not animated.</summary>
    public SceneObject? OffIcon;

    public event Action? OnClick;

    public event Action<bool>? OnOffClick;

    /// <summary>Changes the look only.</summary>
    public virtual void SetOnOff(bool IsOn)
    {
        if (!IsHaveOnOff)
            return;
        this.IsOn = IsOn;
        if (IsUseAnimation)
            animator?.SetFlag(OnFlag, IsOn);
        else
            OffIcon?.Show(!IsOn);
    }

    public void OnButtonDown() => ShowDown(true);

    public virtual void OnButtonUp()
    {
        ShowDown(false);
        if (!IsHaveOnOff)
        {
            OnClick?.Invoke();
            return;
        }

        SetOnOff(!IsOn);
        OnOffClick?.Invoke(IsOn);
    }

    void IPointerListener.OnPress(Touch touch) => OnButtonDown();

    void IPointerListener.OnRelease(Touch touch) => ShowDown(false);

    void IPointerListener.OnClick(Touch touch) => OnButtonUp();

    private void ShowDown(bool isDown)
    {
        if (IsUseAnimation)
            animator?.SetFlag(DownFlag, isDown);
    }
}
