/*
 * Describes one wheel sector as plain data, with a main prize and a back-up that each carry their
 * own type, amount, skin, decoration and icon.
 */
namespace DoodleDuo;

/// <summary>One sector of a wheel. The back-up is paid when the player has the main prize already.</summary>
public sealed class PrizeData
{
    public int wheelPos;

    /// <summary>A weight among the wheel's sectors.</summary>
    public float chance;

    public SpinGiftType mainPrizeType;
    public int num;
    public CharType character;
    public CataType cata;
    public int skinId;
    public DecoCataType decoCata;
    public int decoId;
    public Sprite Icon = null!;
    /// <summary>
    /// Left unset, this is Coin, the enum's zero value, with an amount of 0.
    /// </summary>
    public SpinGiftType backupPrizeType;
    public int backupNum;
    public CharType backupCharacter;
    public CataType backupCata;
    public int backupSkinId;
    public DecoCataType backupDecoCata;
    public int backupDecoId;
    public Sprite? backupIcon;

    /// <summary>Its icon sparkles.</summary>
    public bool IsHaveEffect;

    public PrizeData()
    {
    }

    /// <summary>
    /// Copies field by field, so a field added to the class must be added here too, or copies keep
    /// its default. Both icons stay shared with the origin, since only the references are copied.
    /// </summary>
    public PrizeData(PrizeData origi)
    {
        wheelPos = origi.wheelPos;
        chance = origi.chance;
        mainPrizeType = origi.mainPrizeType;
        num = origi.num;
        character = origi.character;
        cata = origi.cata;
        skinId = origi.skinId;
        decoCata = origi.decoCata;
        decoId = origi.decoId;
        Icon = origi.Icon;
        backupPrizeType = origi.backupPrizeType;
        backupNum = origi.backupNum;
        backupCharacter = origi.backupCharacter;
        backupCata = origi.backupCata;
        backupSkinId = origi.backupSkinId;
        backupDecoCata = origi.backupDecoCata;
        backupDecoId = origi.backupDecoId;
        backupIcon = origi.backupIcon;
        IsHaveEffect = origi.IsHaveEffect;
    }
}
