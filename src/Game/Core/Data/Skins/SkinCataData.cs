namespace DoodleDuo;

/// <summary>The tops or the head items of one character. Skin 0 is owned from the start.</summary>
public sealed class SkinCataData
{
    public CharType character;
    public CataType cata;
    public List<SkinData> skinDatas = [];
}
