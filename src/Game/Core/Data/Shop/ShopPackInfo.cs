namespace DoodleDuo;

/// <summary>A pack that is earned by watching videos.</summary>
public sealed class ShopPackInfo
{
    public string PackageName = "";

    /// <summary>One entry for coins or tokens. A bundle lists its flag, then its coins, then its skins.</summary>
    public List<ShopReward> Rewards = [];

    /// <summary>Videos needed to earn it once.</summary>
    public int Count;
}
