/*
 * Keeps which skins the player owns and wears, on one shelf for each pairing of character and
 * category, and puts the worn ones on a skeleton. LoadSkins has to run first, since it fills the
 * shelves from the preferences. After that, lookups find their shelf through Shelf, while
 * OnUnlockSkin and UpdateSkin change a shelf and store the change at once. A skin's id doubles as
 * its index in the owned flags, and skin 0 is the plain one, which loading marks as owned.
 */
namespace DoodleDuo;

public sealed partial class DynamicDataManager
{
    /// <summary>
    /// Names the stored list of owned flags. Under a changed text the saved list would not be
    /// found, and the category would load with skin 0 alone owned.
    /// </summary>
    private const string boyTopSkinKey = "BoyTopSkinUnlock";
    private const string boyHeadSkinKey = "BoyHeadSkinUnlock";
    private const string girlTopSkinKey = "GirlTopSkinUnlock";
    private const string girlHeadSkinKey = "GirlHeadSkinUnlock";

    /// <summary>In the order of the skin table's categories.</summary>
    private readonly SkinShelf[] wardrobe =
    [
        new(boyTopSkinKey, "BoyTopSkin"),
        new(boyHeadSkinKey, "BoyHeadSkin"),
        new(girlTopSkinKey, "GirlTopSkin"),
        new(girlHeadSkinKey, "GirlHeadSkin"),
    ];

    public List<int> boyTopSkinUnlock => GetCurOwnSkin(CharType.Boy, CataType.Top);

    public List<int> boyHeadSkinUnlock => GetCurOwnSkin(CharType.Boy, CataType.Head);

    public List<int> girlTopSkinUnlock => GetCurOwnSkin(CharType.Girl, CataType.Top);

    public List<int> girlHeadSkinUnlock => GetCurOwnSkin(CharType.Girl, CataType.Head);

    public int boyTopNumSkin => boyTopSkinUnlock.Count;

    public int boyHeadNumSkin => boyHeadSkinUnlock.Count;

    public int girlTopNumSkin => girlTopSkinUnlock.Count;

    public int girlHeadNumSkin => girlHeadSkinUnlock.Count;

    public int boyTopSkinId => GetCurUseSkin(CharType.Boy, CataType.Top);

    public int boyHeadSkinId => GetCurUseSkin(CharType.Boy, CataType.Head);

    public int GirlTopSkinId => GetCurUseSkin(CharType.Girl, CataType.Top);

    public int GirlHeadSkinId => GetCurUseSkin(CharType.Girl, CataType.Head);

    /// <summary>Makes a skin the player's, paying for it if the price is in coins. Gifts count as videos at no price.</summary>
    public void OnUnlockSkin(CharType character, CataType cata, int skinId, PriceType priceType = PriceType.Video, int price = 0)
    {
        GameTracking.TrackingBuyClother($"{character}", $"{cata}", skinId, $"{priceType}", Integers.ToText(price));
        GameTracking.TrackingUnlockSkin(
            Integers.ToText(skinId), $"{character}, {cata}", Integers.ToText(curTopLevel), Integers.ToText(numCoin));
        // Follows the reports, so the balance they send is the one before the price is taken: with
        // 100 coins and a price of 30 they send 100, and Pay then leaves 70.
        Pay(priceType, price);
        var shelf = Shelf(character, cata);
        shelf.Owned[skinId] = 1;
        SaveSkinData(shelf.OwnedKey, shelf.Owned);
    }

    public void UpdateSkin(CharType character, CataType cata, int skinId)
    {
        GameTracking.TrackingEquipBuyClother($"{character}", $"{cata}", skinId);
        var shelf = Shelf(character, cata);
        shelf.Worn = Store(shelf.WornKey, skinId);
    }

    public bool CheckOwnSkin(CharType character, CataType cata, int id) => GetCurOwnSkin(character, cata)[id] == 1;

    /// <summary>The category's live list, with 1 for each skin owned.</summary>
    public List<int> GetCurOwnSkin(CharType character, CataType cata) => Shelf(character, cata).Owned;

    public int GetCurUseSkin(CharType character, CataType cata) => Shelf(character, cata).Worn;

    /// <summary>What the equipped skin changes on a skeleton; with <paramref name="IsReset"/>, what the plain one does.</summary>
    public List<SkinEquipData> GetSkinData(CharType charType, CataType cataType, bool IsReset = false) =>
        SkinToWear(charType, cataType, IsReset).skinEquipDatas;

    /// <summary>Puts the couple in their equipped skins, or with <paramref name="IsReset"/> in their plain clothes.</summary>
    public void Dress(Skeleton skeleton, bool IsReset = false)
    {
        foreach (var category in skinData.skinCataDatas)
            SkinToWear(category.character, category.cata, IsReset).PutOn(skeleton);
    }

    /// <summary>Whether Home's skin button wears its badge.</summary>
    public bool CheckUnlockableSkin() => MissingSkins().Any(skin => IsWithinReach(skin.Data.priceType, skin.Data.price));

    private void LoadSkins()
    {
        foreach (var (shelf, category) in wardrobe.Zip(skinData.skinCataDatas))
        {
            // Loading sets the flag of skin 0, so a category needs at least one skin, or the index
            // throws.
            shelf.Owned = LoadOwned(shelf.OwnedKey, category.skinDatas.Count);
            // An id outside the table reads as 0: with 5 skins the range is 0 to 4, so a stored 7
            // gives the plain skin.
            shelf.Worn = LoadWithin(shelf.WornKey, 0, category.skinDatas.Count - 1);
        }
    }

    /// <summary>
    /// The index has to match the order of the wardrobe, or one category's unlocks would land on
    /// another's shelf.
    /// </summary>
    private SkinShelf Shelf(CharType character, CataType cata) => wardrobe[SkinDatabase.CategoryIndex(character, cata)];

    private SkinData SkinToWear(CharType character, CataType cata, bool isPlain) =>
        skinData.Find(character, cata, isPlain ? 0 : GetCurUseSkin(character, cata));

    /// <summary>
    /// Runs lazily, reading the owned flags as it is enumerated, so a caller that unlocks skins
    /// should copy the result first.
    /// </summary>
    private IEnumerable<(SkinCataData Category, SkinData Data)> MissingSkins() =>
        from category in skinData.skinCataDatas
        from skin in category.skinDatas
        where !CheckOwnSkin(category.character, category.cata, skin.Id)
        select (category, skin);

    /// <summary>The player's share of one category.</summary>
    private sealed class SkinShelf(string ownedKey, string wornKey)
    {
        public string OwnedKey => ownedKey;

        public string WornKey => wornKey;

        /// <summary>
        /// Empty until LoadSkins replaces it, so looking up a skin id before then throws.
        /// </summary>
        public List<int> Owned { get; set; } = [];

        public int Worn { get; set; }
    }
}
