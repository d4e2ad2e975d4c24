namespace DoodleDuo;

public sealed class ChallengeLevelPopupController : BasePopupController
{
    public void TurnOn(int challengeId, bool IsUnlock, Action? OnEndAnimation, Action? OnClose) => TurnOn(OnEndAnimation, OnClose);
}
