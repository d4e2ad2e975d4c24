namespace DoodleDuo;

/// <summary>One entry of what a pack pays.</summary>
public sealed class ShopReward
{
    /// <summary>Coins unless it is "token", "token1", a bundle's flag ("Bundle...") or a skin ("Boy,Top,11").</summary>
    public string Name = "";

    public int Amount;
}
