using Kelvo.Ads;

namespace DoodleDuo;

/// <summary>Pays a wheel's sector.</summary>
internal static class WheelPayout
{
    /// <summary>Pays the main prize, or its back-up if the player has it already. True for the main prize.</summary>
    public static bool Pay(PrizeData prize)
    {
        var isMainPrize = prize.MainGift() is { } gift ? TryGrant(gift) : TryRemoveAds();
        if (!isMainPrize && prize.BackupGift() is { } backup)
            DynamicDataManager.Ins.Grant(backup);
        return isMainPrize;
    }

    private static bool TryGrant(Gift gift)
    {
        if (DynamicDataManager.Ins.Owns(gift))
            return false;
        DynamicDataManager.Ins.Grant(gift);
        return true;
    }

    private static bool TryRemoveAds()
    {
        if (GameAds.IsAdsRemoved())
            return false;
        AdsManager.I.GrantRemoveAds();
        GameAds.HideBanner();
        CanvasManager.Ins.HomePanel.ButtonRemoveAds.Hide();
        GameData.Ins.Save();
        return true;
    }
}
