namespace DoodleDuo;

/// <summary>The kind of a wheel prize.</summary>
public enum SpinGiftType
{
    Coin,
    Skin,
    Deco,
    RemoveAds,
    EventToken,
}
