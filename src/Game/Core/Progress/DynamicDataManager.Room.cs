namespace DoodleDuo;

public sealed partial class DynamicDataManager
{
    private const string UsedDecoKey = "CurUseDeco";

    /// <summary>In the order of <see cref="DecoCataType"/>.</summary>
    private static readonly string[] decoKeys =
        ["CurtainUnlock", "WallUnlock", "FloorUnlock", "CouchUnlock", "LampUnlock", "TableUnlock", "CarpetUnlock"];

    /// <summary>For each category, 1 for each item owned.</summary>
    public List<List<int>> decoUnlock { get; } = [];

    /// <summary>For each category, the item in use.</summary>
    public List<int> curUseDeco { get; } = [];

    /// <summary>Makes a decoration the player's, paying for it if the price is in coins.</summary>
    public void OnUnlockDeco(DecoCataType cata, int decoId, PriceType priceType = PriceType.Video, int price = 0)
    {
        Pay(priceType, price);
        GameTracking.TrackingUnlockDeco(Integers.ToText(decoId), $"{cata}", Integers.ToText(curTopLevel), Integers.ToText(numCoin));
        StoreEntry(GetCurOwnDeco(cata), decoKeys[(int)cata], decoId, 1);
    }

    public void UpdateDeco(DecoCataType cata, int decoId) => StoreEntry(curUseDeco, UsedDecoKey, (int)cata, decoId);

    public bool CheckOwnDeco(DecoCataType cata, int decoId) => GetCurOwnDeco(cata)[decoId] == 1;

    /// <summary>The category's live list.</summary>
    public List<int> GetCurOwnDeco(DecoCataType cata) => decoUnlock[(int)cata];

    public int GetCurUseDeco(DecoCataType cata) => curUseDeco[(int)cata];

    /// <summary>Whether Home's decoration button wears its badge.</summary>
    public bool CheckUnlockableDeco() =>
        MissingDecos().Any(deco => IsReserved(deco.Data.priceType) || IsWithinReach(deco.Data.priceType, deco.Data.price));

    private void LoadRoom()
    {
        LoadList(curUseDeco, UsedDecoKey, decoKeys.Length);
        foreach (var (index, key) in decoKeys.Index())
        {
            var count = decoData.decoCataDatas[index].decoDatas.Count;
            decoUnlock.Add(LoadOwned(key, count));
            curUseDeco[index] = Within(UsedDecoKey, curUseDeco[index], 0, count - 1);
        }
    }

    private IEnumerable<(DecoCataType Cata, DecoData Data)> MissingDecos() =>
        from category in decoData.decoCataDatas
        from deco in category.decoDatas
        where !CheckOwnDeco(category.cata, deco.id)
        select (category.cata, deco);
}
