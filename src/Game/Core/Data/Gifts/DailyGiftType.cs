namespace DoodleDuo;

/// <summary>The kind of any <see cref="Gift"/>, not only of the daily ones.</summary>
public enum DailyGiftType
{
    Coin,
    Skin,
    Deco,
    EventToken,
}
