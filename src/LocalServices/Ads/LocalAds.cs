using Kelvo.Ads;

namespace LocalServices;

/// <summary>A mediation SDK that serves the game's own house ads.</summary>
public sealed class LocalAds : Component, IMediationSdk
{
    public const int NoFillError = 204;
    public const int DisplayError = 500;

    private readonly HashSet<(AdsType Type, string UnitId)> loaded = [];
    private readonly Dictionary<string, SceneObject> banners = [];
    private IMediationListener? listener;
    private int spotsShown;

    /// <summary>While set there are no ads to be had: loads fail, and what was loaded is gone.</summary>
    public bool HasNoFill
    {
        get;
        set
        {
            field = value;
            if (value)
                loaded.Clear();
        }
    }

    /// <summary>While set, a full-screen show reports a failure and draws nothing.</summary>
    public bool FailsToDisplay { get; set; }

    private IMediationListener Listener => listener ?? throw new InvalidOperationException("The ads SDK has not been initialised.");

    /// <summary>Makes this the run's mediation SDK. It can also be found under its own type.</summary>
    public static LocalAds Install()
    {
        var ads = App.Stage.Overlay.Child("LocalAds").Fill().Add(new LocalAds());
        App.Provide(ads);
        App.Provide<IMediationSdk>(ads);
        return ads;
    }

    public void Initialize(string sdkKey, IMediationListener listener)
    {
        this.listener = listener;
        this.Later(listener.OnStarted);
    }

    // House ads are silent, and the same for everyone.
    public void SetMuted(bool isMuted) { }

    public void SetUserId(string userId) { }

    public void Load(AdsType type, string unitId) => Fill(type, unitId, () => loaded.Add((type, unitId)));

    public bool IsReady(AdsType type, string unitId) => loaded.Contains((type, unitId));

    public void Show(AdsType type, string unitId)
    {
        if (!loaded.Remove((type, unitId)) || FailsToDisplay)
        {
            this.Later(() => Listener.OnDisplayFailed(type, unitId, DisplayError));
            return;
        }

        this.Later(() => Listener.OnDisplayed(type, unitId));
        var spot = AdSpotBuilder.Build(App.Stage.Overlay, HouseAd.InTurn(spotsShown++), isRewarded: type == AdsType.RewardedVideo);
        spot.Clicked += () => this.Later(() => Listener.OnClicked(type, unitId));
        spot.Earned += () => this.Later(() => Listener.OnRewarded(unitId));
        spot.Closed += () => Listener.OnHidden(type, unitId);
    }

    public void CreateBanner(string unitId, SdkBannerPosition position) => Fill(AdsType.Banner, unitId, () =>
    {
        banners.GetValueOrDefault(unitId)?.Destroy();
        banners[unitId] = AdBanner.Build(Owner, position, () => this.Later(() => Listener.OnClicked(AdsType.Banner, unitId)));
    });

    public void ShowBanner(string unitId) => banners.GetValueOrDefault(unitId)?.Show();

    public void HideBanner(string unitId) => banners.GetValueOrDefault(unitId)?.Hide();

    private void Fill(AdsType type, string unitId, Action stock) => this.Later(() =>
    {
        if (HasNoFill)
        {
            Listener.OnLoadFailed(type, unitId, NoFillError);
            return;
        }

        stock();
        Listener.OnLoaded(type, unitId);
    });
}
