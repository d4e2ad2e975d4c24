namespace DoodleDuo;

/// <summary>Everything the couple can wear.</summary>
public sealed class SkinDatabase
{
    /// <summary>Boy Top, Boy Head, Girl Top, Girl Head, in this order.</summary>
    public List<SkinCataData> skinCataDatas = [];

    public static int CategoryIndex(CharType character, CataType cata) => (int)character * 2 + (int)cata;

    public SkinCataData Category(CharType character, CataType cata) => skinCataDatas[CategoryIndex(character, cata)];

    public SkinData Find(CharType character, CataType cata, int id) => Category(character, cata).skinDatas[id];
}
