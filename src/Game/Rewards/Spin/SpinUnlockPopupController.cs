namespace DoodleDuo;

/// <summary>Introduces the lucky spin to a player who has never tried it.</summary>
public sealed class SpinUnlockPopupController : BasePopupController
{
    public void OnSpinButtonClick()
    {
        if (IsAnimRuning)
            return;

        // Whoever opened the introduction hears from the wheel instead, when that closes.
        var afterwards = OnClose;
        OnClose = () => CanvasManager.Ins.spinPopup.TurnOn(null, afterwards);
        OnCloseButtonClick();
    }
}
