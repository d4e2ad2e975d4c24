namespace DoodleDuo;

public sealed class SelectLevelManager : BasePanelController
{
    public Tween TurnOn(bool IsLastOn, Action? OnStart, Action? OnComplete) => TurnOn(OnStart, OnComplete);
}
