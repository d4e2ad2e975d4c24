using Kelvo;
using Kelvo.Ads;

namespace DoodleDuo;

/// <summary>The scene's ads manager, and the game's own rules on top of it.</summary>
public sealed class GameAds : AdsManager
{
    /// <summary>Seconds for which the overlay warns of an interstitial, so that no tap meant for the game lands on the ad.</summary>
    private const float _delayTime = 1.5f;

    public required Template<SceneObject> loadingTemplate;

    /// <summary>The screen conductor's object, which the overlay covers.</summary>
    public required SceneObject loadingParent;

    private SceneObject? _loading;

    /// <summary>The overlay before an interstitial, made on first use.</summary>
    public static SceneObject Loading => Game._loading ??= Game.loadingTemplate.Make(Game.loadingParent).Hide();

    private static GameAds Game => (GameAds)I;

    /// <summary>Every offer asks this first, and the question is reported as a request.</summary>
    public static bool IsRewardReady(string location) => I.IsRewardAvailable(location);

    /// <summary>Shows a video, and calls back only if it was watched to its end.</summary>
    public static void ShowReward(Action? callBack, string location, string item) =>
        I.ShowRewardVideo(
            isEarned =>
            {
                if (isEarned)
                    callBack?.Invoke();
            },
            location,
            item);

    /// <summary>Removed for good, or for the next few interstitials.</summary>
    public static new bool IsAdsRemoved() => GameData.I?.Data is { CountLevelRemoveAds: > 0 } || I.IsAdsRemoved();

    /// <summary>
    /// The chance of an interstitial between levels. The callback runs at once either way: the game moves on under the ad.
    /// </summary>
    public static void ShowFull(Action? callBack, string reason, string? placement, int showRate)
    {
        Log.Info($"Show Full: {GameData.Ins.CountLevelRemoveAds}");
        if (App.Random.Next(100) <= showRate && !TryUseAdFreeChance() && !IsAdsRemoved())
            AnnounceInterstitial(reason, placement);
        callBack?.Invoke();
    }

    public static void OnFullScreenAdShowSuccess() => Loading.Hide();

    public static new void ShowBanner() => I.ShowBanner();

    public static new void HideBanner() => I.HideBanner();

    public static void RateGame()
    {
        if (ServiceSettings.Current.StorePageUrl is { Length: > 0 } prefix)
            App.OpenLink(prefix + Uri.EscapeDataString(App.Host.Device.AppId));
    }

    // The manager's own step is left out on purpose: this game starts its ads when the save file has been read.
    protected override void OnFirstFrame() => EventOnFullScreenAdsShown += OnFullScreenAdShowSuccess;

    private static bool TryUseAdFreeChance()
    {
        if (GameData.Ins.CountLevelRemoveAds <= 0)
            return false;
        GameData.Ins.CountLevelRemoveAds--;
        return true;
    }

    private static void AnnounceInterstitial(string reason, string? placement)
    {
        if (I.IsInterstitialAvailabie())
        {
            Loading.Show().BringToFront();
            I.After(_delayTime, () => I.ShowInterstitial(_ => OnFullScreenAdShowSuccess(), reason, placement));
        }
        else if (Utility.DelayHasInternet())
        {
            TrackRequest(AdsType.Interstitial, reason);
        }
    }
}
