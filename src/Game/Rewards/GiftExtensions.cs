namespace DoodleDuo;

/// <summary>What every reward screen asks about a gift.</summary>
public static class GiftExtensions
{
    /// <summary>Coins and tokens have an amount; skins and decorations are single items.</summary>
    public static bool IsCounted(this DailyGiftType type) => type is DailyGiftType.Coin or DailyGiftType.EventToken;

    /// <summary>The icon of a skin or a decoration. Each screen has its own for coins and tokens.</summary>
    public static Sprite? ItemIcon(this Gift gift) => gift.type switch
    {
        DailyGiftType.Skin => DynamicDataManager.Ins.skinData.Find(gift.character, gift.cata, gift.skinId).Icon,
        DailyGiftType.Deco => DynamicDataManager.Ins.decoData.Find(gift.decoCata, gift.decoId).Icon,
        _ => null,
    };

    public static Sprite Icon(this Gift gift, Sprite coins, Sprite tokens) =>
        gift.ItemIcon() ?? (gift.type == DailyGiftType.Coin ? coins : tokens);

    public static Gift ToGift(this GiftSkinChanceData candidate) =>
        candidate is RemoteGiftChanceData { giftType: RemoteGiftType.Deco } deco
            ? new Gift(DailyGiftType.Deco, deco.decoType, deco.decoId)
            : new Gift(DailyGiftType.Skin, candidate.character, candidate.cata, candidate.skinId);

    /// <summary>Null for a prize that is no <see cref="Gift"/>: the removal of ads.</summary>
    public static Gift? MainGift(this PrizeData prize) => prize.mainPrizeType switch
    {
        SpinGiftType.Coin => new Gift(DailyGiftType.Coin, prize.num),
        SpinGiftType.Skin => new Gift(DailyGiftType.Skin, prize.character, prize.cata, prize.skinId),
        SpinGiftType.Deco => new Gift(DailyGiftType.Deco, prize.decoCata, prize.decoId),
        SpinGiftType.EventToken => new Gift(DailyGiftType.EventToken, prize.num),
        _ => null,
    };

    /// <summary>Only coins, a skin or a decoration can be a back-up.</summary>
    public static Gift? BackupGift(this PrizeData prize) => prize.backupPrizeType switch
    {
        SpinGiftType.Coin => new Gift(DailyGiftType.Coin, prize.backupNum),
        SpinGiftType.Skin => new Gift(DailyGiftType.Skin, prize.backupCharacter, prize.backupCata, prize.backupSkinId),
        SpinGiftType.Deco => new Gift(DailyGiftType.Deco, prize.backupDecoCata, prize.backupDecoId),
        _ => null,
    };
}
