namespace Kelvo.Ads;

/// <summary>
/// The framework's one door to advertising. Until it has an adapter, every show is refused and every question answered no.
/// </summary>
public partial class AdsManager : SingletonMono<AdsManager>, ISaveData
{
    public FrameworkGlobalConfig? _Config;
    public bool AutoInit;
    public bool AutoStartAdThread = true;

    /// <summary>Indexed by <see cref="AdsType"/>.</summary>
    public bool[] SupportAdsType = [true, true, true, true, true];

    public string[] OfferwallCreditNames = ["Credits"];
    public BannerPosition _DefaultBannerPosition = BannerPosition.Bottom;

    /// <summary>Puts the framework's loading overlay up for as long as a rewarded video is.</summary>
    public bool _ShowSimpleLoadingScreen;

    /// <summary>Lets an interstitial stand in for a rewarded video that is not ready. Once saved, the saved choice wins.</summary>
    public bool _UseInterstitialForRewardAd;

    private readonly Dictionary<string, string> mBannerAdPlacementConfig = [];
    private readonly Dictionary<string, string> mInterstitialAdPlacementConfig = [];
    private readonly Dictionary<string, string> mRewardAdPlacementConfig = [];
    private readonly Dictionary<string, string> mOfferWallPlacementConfig = [];
    private MediationAdsAdapter? _Adapter;
    private bool mInited;

    public virtual BaseAdapterConfig? CurrentConfig => _Config?.AdsConfig;

    /// <summary>Makes the adapter and starts the SDK. It gets one try: later calls do nothing, even after a failure.</summary>
    public void Init()
    {
        if (mInited)
            return;
        mInited = true;

        // Worker threads can use the dispatcher but not create it.
        _ = MainThreadDispatcher.I;
        if (CurrentConfig is not { Platform: { } platform } config)
        {
            Log.Error("AdsManager does not have correct Ads Config");
            return;
        }

        _Adapter = Owner.Child("AdsAdapter").Add(new MediationAdsAdapter());
        _Adapter.Init(config);
        _Adapter.SetBannerPosition(_DefaultBannerPosition);
        _Adapter.AvailabilityChanged += type => RelayAvailability(_Adapter, type);
        _Adapter.SetOfferWallCallback(onOfferwallRewardCallback);
        foreach (var type in BaseAdsAdapter.UnitTypes)
        {
            foreach (var (placement, unitId) in platform.Placements(type))
                UnitsByPlacement(type)[placement] = unitId;
        }

        if (AutoStartAdThread)
            UpdateAdThread();
    }

    /// <summary>Has preloading start as soon as the SDK has.</summary>
    public void UpdateAdThread()
    {
        if (_Adapter == null)
            Log.Error("AdsManager is not inited correctly!");
        else
            Run(CRUpdateAdThread(_Adapter));
    }

    /// <summary>Whether units of a type are worth loading.</summary>
    public bool IsAdEnabled(AdsType type) => type switch
    {
        AdsType.Banner or AdsType.Interstitial => SupportAdsType[(int)type] && (!IsAdsRemoved() || _UseInterstitialForRewardAd),
        AdsType.RewardedVideo or AdsType.OfferWall => SupportAdsType[(int)type],
        _ => false,
    };

    protected override void OnFirstFrame()
    {
        if (AutoInit)
            Init();
    }

    private static IEnumerable<Wait> CRUpdateAdThread(BaseAdsAdapter adapter)
    {
        yield return Wait.Until(() => adapter.IsInited);
        adapter.StartAdsThread();
    }

    /// <summary>Null leaves the choice to the adapter.</summary>
    private string? UnitFor(AdsType type, string? placement) =>
        string.IsNullOrEmpty(placement) ? null : UnitsByPlacement(type).GetValueOrDefault(placement);

    private Dictionary<string, string> UnitsByPlacement(AdsType type) => type switch
    {
        AdsType.Banner => mBannerAdPlacementConfig,
        AdsType.Interstitial => mInterstitialAdPlacementConfig,
        AdsType.RewardedVideo => mRewardAdPlacementConfig,
        _ => mOfferWallPlacementConfig,
    };
}
