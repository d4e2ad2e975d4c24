namespace DoodleDuo;

/// <summary>One thing to wear.</summary>
public sealed class SkinData
{
    /// <summary>Its index in its category.</summary>
    public int Id;

    public Sprite Icon = null!;
    public PriceType priceType;

    /// <summary>In coins, when the price type is Coin.</summary>
    public int price;

    /// <summary>Its cell sparkles.</summary>
    public bool haveEffect;

    public List<SkinEquipData> skinEquipDatas = [];

    /// <summary>The grid is sorted by this, ascending.</summary>
    public int shopPos;

    /// <summary>Until it is owned, a tap on it opens the shop.</summary>
    public bool IsToShop;

    public void PutOn(Skeleton skeleton)
    {
        foreach (var change in skinEquipDatas)
            skeleton.SetAttachment(change.slotName, change.attachmentName);
    }
}
