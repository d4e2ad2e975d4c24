namespace DoodleDuo;

/// <summary>Earning a pack by videos, as the shop's rows, the remove-ads offer and the event pass do.</summary>
public static class PackVideos
{
    public const string RemoveAdsPack = "RemoveAds";
    public const int AdFreeChances = 5;

    public static ShopPackCatalogue Catalogue =>
        App.Content.Shared(static content => DataAssets.Load<ShopPackCatalogue>(content, "ShopPacks"));

    /// <summary>The pack's live entry in the settings record, which has one for every pack of the catalogue.</summary>
    public static IapUnlockInfo Progress(this ShopPackInfo pack) => GameData.Ins.GetIapUnlockInfo(pack.PackageName)!;

    /// <summary>Videos watched and videos needed, such as "1/3".</summary>
    public static string Tally(this ShopPackInfo pack) => $"{pack.Progress().AdsCount}/{pack.Count}";

    public static string AdsTally(this ShopPackInfo pack) => $"{pack.Tally()} ADS";

    public static float ShareWatched(this ShopPackInfo pack) => Math.Min((float)pack.Progress().AdsCount / pack.Count, 1);

    /// <summary>Counts a completed video. True if it earned the pack, which the caller then pays; the count starts again.</summary>
    public static bool CountVideo(this ShopPackInfo pack)
    {
        var progress = pack.Progress();
        var isEarned = ++progress.AdsCount >= pack.Count;
        if (isEarned)
            progress.AdsCount = 0;
        GameData.Ins.Save();
        return isEarned;
    }

    /// <summary>Pays the remove-ads pack.</summary>
    public static void GrantAdFreeChances()
    {
        GameData.Ins.CountLevelRemoveAds = AdFreeChances;
        CanvasManager.Ins.HomePanel.ButtonRemoveAds.Hide();
    }
}
