namespace DoodleDuo;

public sealed class ChallengeClearPanelController : Component
{
    public void TurnOn(int curLevel, Action? OnComplete) { }
    public void TurnOn(List<Gift> data, bool IsChallengeComplete, Action? OnComplete) { }
    public void TurnOn(List<List<GiftSkinChanceData>>? data, DailyGiftType typeCoin, int numCoin, Action? OnComplete, Sprite? overrideIcon) { }
    public void TurnOn(PrizeData data, bool IsMainPrize, Action? OnComplete) { }
}
