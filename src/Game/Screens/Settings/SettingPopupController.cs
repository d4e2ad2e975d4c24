namespace DoodleDuo;

public sealed class SettingPopupController : BasePopupController
{
    public void TurnOn(bool IsHaveQuit, bool IsContinuePlay, Action? OnEndAnimation, Action? OnClose) => TurnOn(OnEndAnimation, OnClose);
}
