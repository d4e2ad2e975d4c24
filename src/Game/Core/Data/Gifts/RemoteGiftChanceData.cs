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
}
