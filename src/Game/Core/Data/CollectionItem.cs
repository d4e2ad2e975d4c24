namespace DoodleDuo;

/// <summary>What skins and decorations have in common: a cell in a grid, and a way to be got.</summary>
public abstract class CollectionItem
{
    public Sprite Icon = null!;
    public PriceType priceType;

    /// <summary>In coins, when the price type is Coin.</summary>
    public int price;

    /// <summary>Its cell sparkles.</summary>
    public bool haveEffect;

    /// <summary>The grid is sorted by this, ascending.</summary>
    public int shopPos;

    /// <summary>Until it is owned, a tap on it opens the shop.</summary>
    public bool IsToShop;
}
