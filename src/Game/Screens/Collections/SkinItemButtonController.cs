/*
 * Draws one item of the grid and reports clicks on it by id. SetInfo stores the item's price and
 * then calls SetOnOff, which sets what depends on use, ownership and coins. The panel also calls
 * SetOnOff alone, which then relies on the stored price. A sparkle is borrowed from the EffectPool
 * and given back when the cell gets an item without one.
 */
namespace DoodleDuo;

/// <summary>One cell of the skin or the decoration grid.</summary>
public sealed class SkinItemButtonController : Component
{
    private static readonly Color TooDear = Color.Hex(0xff6b6b);

    public required Picture itemIcon;

    /// <summary>Marks the item in use.</summary>
    public required SceneObject IsOn;

    /// <summary>By <see cref="PriceType"/>.</summary>
    public required List<SceneObject> priceTag;

    public required Label CoinPrice;
    public required Box bg;

    /// <summary>The ground's colour in use, and otherwise.</summary>
    public required Color[] bgSprite;

    /// <summary>Says that the item can be had now.</summary>
    public required SceneObject NotiIcon;

    public int id;
    public PriceType priceType;
    public int price;

    /// <summary>
    /// Null unless the cell holds a sparkle from the pool.
    /// </summary>
    private EffectController? effect;

    public event Action<int>? OnSelect;

    public void SetInfo(int id, Sprite itemImage, bool IsOn, PriceType priceType, int price, bool IsOwn, bool IsEffectOn)
    {
        (this.id, this.priceType, this.price) = (id, priceType, price);
        itemIcon.ShowAtNaturalSize(itemImage);
        CoinPrice.Text = $"{price}";
        ShowSparkle(IsEffectOn);
        SetOnOff(IsOn, IsOwn);
    }

    public void SetOnOff(bool IsOn, bool IsOwn)
    {
        Owner.Get<Button>().Interactable = !IsOn;
        bg.Color = bgSprite[IsOn ? 0 : 1];
        this.IsOn.Show(IsOn);
        foreach (var (type, tag) in priceTag.Index())
            tag.Show(!IsOwn && type == (int)priceType);
        // Only a coin price can be out of reach: with 499 coins, a price of 500 turns red and the
        // notice stays hidden.
        var isWithinReach = priceType != PriceType.Coin || DynamicDataManager.Ins.numCoin >= price;
        NotiIcon.Show(!IsOwn && isWithinReach);
        CoinPrice.Color = isWithinReach ? Color.White : TooDear;
    }

    public void OnButtonClick() => OnSelect?.Invoke(id);

    private void ShowSparkle(bool sparkles)
    {
        if (sparkles)
        {
            // A cell that already has a sparkle keeps it, so refilling the grid takes no second
            // one.
            effect ??= EffectPool.Ins.GetEffect(EffectPool.ItemSparkle);
            // Away from the pool's object, the sparkle no longer counts as idle and can't be given
            // to another cell.
            effect.Owner.At(0, 0).Scaled(1).MoveUnder(Owner);
            effect.particle.Play();
        }
        else if (effect != null)
        {
            effect.Owner.MoveUnder(EffectPool.Ins.Owner);
            effect.particle.Stop(clear: true);
            effect = null;
        }
    }
}
