namespace DoodleDuo;

/// <summary>A skin or a decoration that the chapter gift may give, or a remote override of its weight.</summary>
public sealed class RemoteGiftChanceData : GiftSkinChanceData
{
    public RemoteGiftType giftType;
    public DecoCataType decoType;
    public int decoId;

    public RemoteGiftChanceData()
    {
    }

    /// <summary>Copies the weight and the fields of the origin's own kind.</summary>
    public RemoteGiftChanceData(RemoteGiftChanceData origin)
    {
        giftType = origin.giftType;
        chance = origin.chance;
        if (giftType == RemoteGiftType.Deco)
        {
            decoType = origin.decoType;
            decoId = origin.decoId;
        }
        else
        {
            character = origin.character;
            cata = origin.cata;
            skinId = origin.skinId;
        }
    }

    public static RemoteGiftChanceData ForSkin(CharType character, CataType cata, int id, float weight = 0) =>
        new() { giftType = RemoteGiftType.Skin, character = character, cata = cata, skinId = id, chance = weight };

    public static RemoteGiftChanceData ForDeco(DecoCataType cata, int id, float weight = 0) =>
        new() { giftType = RemoteGiftType.Deco, decoType = cata, decoId = id, chance = weight };

    public bool IsSameItem(RemoteGiftChanceData other) =>
        giftType == other.giftType && (giftType == RemoteGiftType.Deco
            ? (decoType, decoId) == (other.decoType, other.decoId)
            : (character, cata, skinId) == (other.character, other.cata, other.skinId));
}
