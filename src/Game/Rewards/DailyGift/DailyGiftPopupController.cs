namespace DoodleDuo;

public sealed class DailyGiftPopupController : BasePopupController
{
    public void TurnOn(bool IsGetGiftOn, int curNumGift, int tabIndex, Action? OnEndAnimation, Action? OnClose) => TurnOn(OnEndAnimation, OnClose);
}
