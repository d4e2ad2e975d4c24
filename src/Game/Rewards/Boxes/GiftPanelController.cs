namespace DoodleDuo;

public sealed class GiftPanelController : Component
{
    public const string RestState = "GiftBoxNormal";
    public const string OpenState = "GiftBoxOpen";
    public void TurnOn(Action? OnClose) { }
}
