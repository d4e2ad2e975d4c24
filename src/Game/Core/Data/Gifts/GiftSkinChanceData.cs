namespace DoodleDuo;

/// <summary>A skin that a draw may give.</summary>
public class GiftSkinChanceData
{
    public CharType character;
    public CataType cata;
    public int skinId;

    /// <summary>A weight among the other candidates, not a probability.</summary>
    public float chance;

    public GiftSkinChanceData()
    {
    }

    public GiftSkinChanceData(GiftSkinChanceData origin)
    {
        character = origin.character;
        cata = origin.cata;
        skinId = origin.skinId;
        chance = origin.chance;
    }
}
