namespace DoodleDuo;

public sealed class EventPanelController : BasePanelController
{
    public Tween TurnOn(Gift target, Action? OnStart, Action? OnComplete) => TurnOn(OnStart, OnComplete);
}
