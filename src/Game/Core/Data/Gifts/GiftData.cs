namespace DoodleDuo;

/// <summary>What the gift box of every fifth level may hold.</summary>
public sealed class GiftData
{
    public int numCoin;

    /// <summary>The probability of a skin in place of the coins.</summary>
    public float skinChance;

    public List<GiftSkinChanceData> skin = [];
}
