namespace DoodleDuo;

/// <summary>A modal popup. It is on the conductor's stack from the end of its opening until its closing starts.</summary>
public class BasePopupController : Component
{
    public required PopupAnimationController anim;
    public Action? OnClose;
    public bool IsAnimRuning;

    public virtual void TurnOn(Action? OnEndAnimation = null, Action? OnClose = null)
    {
        anim.FinishClosing();
        if (Owner.IsActive)
        {
            // Asked for twice, it stays as it is, and both callers hear from it.
            this.OnClose += OnClose;
            OnEndAnimation?.Invoke();
            return;
        }

        this.OnClose = OnClose;
        IsAnimRuning = true;
        anim.TurnOn(() =>
        {
            OnEndAnimation?.Invoke();
            IsAnimRuning = false;
            CanvasManager.Ins.popups.Add(this);
        });
    }

    public virtual void OnCloseButtonClick()
    {
        if (IsAnimRuning)
            return;
        SoundManager.Ins.PlayButtonClip();
        TurnOff();
    }

    public virtual void TurnOff()
    {
        if (IsAnimRuning || !Owner.IsActive)
            return;
        IsAnimRuning = true;
        CanvasManager.Ins.popups.Remove(this);
        anim.TurnOff(() =>
        {
            // Cleared first, since the callback may open this very popup again.
            IsAnimRuning = false;
            OnClose?.Invoke();
        });
    }
}
