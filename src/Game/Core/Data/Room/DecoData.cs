namespace DoodleDuo;

/// <summary>One decoration.</summary>
public sealed class DecoData
{
    /// <summary>Its index in its category.</summary>
    public int id;

    public Sprite Icon = null!;
    public PriceType priceType;

    /// <summary>In coins, when the price type is Coin.</summary>
    public int price;

    /// <summary>Its cell sparkles.</summary>
    public bool haveEffect;

    /// <summary>Its picture in the room. Without one the layer is hidden.</summary>
    public Sprite? Show;

    /// <summary>The grid is sorted by this, ascending.</summary>
    public int shopPos;

    /// <summary>Until it is owned, a tap on it opens the shop.</summary>
    public bool IsToShop;
}
