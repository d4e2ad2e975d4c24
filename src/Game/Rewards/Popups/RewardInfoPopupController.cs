namespace DoodleDuo;

public sealed class RewardInfoPopupController : BasePopupController
{
    public void TurnOn(int challengeId, Action? OnEndAnimation, Action? OnClose) => TurnOn(OnEndAnimation, OnClose);
}
