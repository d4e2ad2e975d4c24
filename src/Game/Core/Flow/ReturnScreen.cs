namespace DoodleDuo;

/// <summary>The screen to restore when the shop or the event panel closes.</summary>
public enum ReturnScreen
{
    Home,
    LevelSelect,
    Gameplay,
    Skin,
    GiftBox,
    Deco,
    Event,
}
