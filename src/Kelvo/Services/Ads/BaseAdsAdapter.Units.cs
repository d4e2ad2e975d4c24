namespace Kelvo.Ads;

// The registry of ad units.
public partial class BaseAdsAdapter
{
    /// <summary>Seconds for which a unit must have been ready before it is offered; SDKs fumble a show right after a load.</summary>
    public const float AdsAvailableSafeTime = 1;

    /// <summary>The types that have units, the most valuable first.</summary>
    internal static readonly AdsType[] UnitTypes = [AdsType.RewardedVideo, AdsType.OfferWall, AdsType.Interstitial, AdsType.Banner];

    protected readonly Dictionary<string, AdStatusHandler> mAdDownloadHandler = [];
    protected readonly List<AdStatusHandler> mDefaultBannerAdList = [];

    private readonly List<AdStatusHandler> mDefaultInterstitialAdList = [];
    private readonly List<AdStatusHandler> mDefaultRewardAdList = [];
    private readonly List<AdStatusHandler> mDefaultOfferWallList = [];
    private readonly List<AdStatusHandler> mAdHighPriorityList = [];
    private readonly List<AdStatusHandler> mAdLowPriorityList = [];

    public virtual bool IsInterstitialAdAvailable(string? unitId = null) => FindShowable(AdsType.Interstitial, unitId) != null;

    public virtual bool IsRewardAdAvailable(string? unitId = null) => FindShowable(AdsType.RewardedVideo, unitId) != null;

    public virtual bool IsOfferWallAvailable(string? unitId = null) => FindShowable(AdsType.OfferWall, unitId) != null;

    protected virtual AdStatusHandler CreateAdHandler(AdsType type, string id) => new(type, id);

    /// <summary>Registers units in the order they should load: each type's first, then those of placements, then the spares.</summary>
    protected virtual void UpdateDownloadList()
    {
        if (mConfig?.Platform is not { } platform)
            return;
        var types = UnitTypes.Where(AdsManager.I.IsAdEnabled).ToList();
        foreach (var (type, id) in InTurns(type => platform.UnitIds(type).Take(1)))
            Register(type, id, mAdHighPriorityList, isDefault: true);
        foreach (var (type, id) in InTurns(type => platform.Placements(type).Select(pair => pair.UnitId)))
            Register(type, id, mAdLowPriorityList, isDefault: false);
        foreach (var (type, id) in InTurns(type => platform.UnitIds(type).Skip(1)))
            Register(type, id, mAdLowPriorityList, isDefault: true);

        // Every type's first id, then every type's second, and so on.
        IEnumerable<(AdsType, string)> InTurns(Func<AdsType, IEnumerable<string>> idsOf) => types
            .SelectMany(type => idsOf(type).Select((id, turn) => (type, id, turn)))
            .OrderBy(unit => unit.turn)
            .Select(unit => (unit.type, unit.id));
    }

    /// <summary>The named unit if it can be shown; without a name, the first of the type's default units that can.</summary>
    protected AdStatusHandler? FindShowable(AdsType type, string? unitId)
    {
        if (string.IsNullOrEmpty(unitId))
            return DefaultsOf(type).Find(static unit => unit.IsAvailable(AdsAvailableSafeTime));
        return mAdDownloadHandler.TryGetValue(unitId, out var named) && named.IsAvailable(AdsAvailableSafeTime) ? named : null;
    }

    private void Register(AdsType type, string id, List<AdStatusHandler> priorityList, bool isDefault)
    {
        if (id.Length == 0 || mAdDownloadHandler.ContainsKey(id))
            return;
        var unit = mAdDownloadHandler[id] = CreateAdHandler(type, id);
        priorityList.Add(unit);
        if (isDefault)
            DefaultsOf(type).Add(unit);
    }

    private List<AdStatusHandler> DefaultsOf(AdsType type) => type switch
    {
        AdsType.Banner => mDefaultBannerAdList,
        AdsType.Interstitial => mDefaultInterstitialAdList,
        AdsType.RewardedVideo => mDefaultRewardAdList,
        _ => mDefaultOfferWallList,
    };
}
