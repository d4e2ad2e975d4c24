namespace DoodleDuo;

/// <summary>The table "ShopPacks": every pack of the shop, the remove-ads offer and the event pass.</summary>
public sealed class ShopPackCatalogue
{
    public List<ShopPackInfo> Packs = [];

    /// <summary>Shown in place of the plain token by packs that pay "token1".</summary>
    public Sprite OverrideTokenIcon = null!;

    public ShopPackInfo Find(string name) =>
        Packs.Find(pack => pack.PackageName == name) ?? throw new KeyNotFoundException($"The shop has no pack '{name}'.");
}
