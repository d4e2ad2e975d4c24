/*
 * Keeps the player's ad choices, view count and offer wall credits in one SaveData, registered
 * with SaveGameManager. SetData must run before anything that reads Record, which throws until
 * then. Setters go through Edit, which marks the data as changed so that it can be saved.
 * OnAllDataLoaded then starts the ads, by which time the saved choices are in place.
 */
using System.Text.Json.Serialization.Metadata;

namespace Kelvo.Ads;

// What the ads layer remembers between runs.
public partial class AdsManager
{
    private const string RecordName = "ads";
    private const int NoTimeout = -1;

    /// <summary>In seconds. A wait past ten minutes keeps the slot empty for no gain: an ad that slow is not coming.</summary>
    private const int LongestAdsDownloadTimeout = 600;

    private SaveData? mSaveData;

    public virtual bool DataChanged { get; set; }

    private SaveData Record => mSaveData ?? throw new InvalidOperationException("The ads record has not been loaded yet.");

    /// <summary>
    /// A stored record may hold no credits, so they are created on first use.
    /// </summary>
    private OfferwallCreditRewardData Credits => Record.TotalOfferwallCreditRewarded ??= new();

    public virtual void RegisterSaveData() => SaveGameManager.I.RegisterMandatoryData(RecordName, this);

    public virtual object GetData() => Record;

    public IJsonTypeInfoResolver Records => KelvoRecords.Default;

    public virtual void SetData(string data)
    {
        // Empty data means a first run: the record starts from the configured choice and is marked
        // as changed. The |= below keeps a change that was already pending.
        var isFresh = string.IsNullOrEmpty(data);
        mSaveData = isFresh ? new SaveData { UseInterstitialForReward = _UseInterstitialForRewardAd } : SaveGameManager.I.ReadRecord<SaveData>(data, KelvoRecords.Default);
        DataChanged |= isFresh;
        // A stored 601 or -2 is set aside and replaced by -1, so a bad value does not cost the
        // rest of the record.
        if (!IsUsableTimeout(mSaveData.AdsDownloadTimeout))
        {
            SaveGameManager.I.KeepAside(nameof(SaveData.AdsDownloadTimeout), $"holds {mSaveData.AdsDownloadTimeout} seconds, outside 0 to {LongestAdsDownloadTimeout}");
            mSaveData.AdsDownloadTimeout = NoTimeout;
        }

        _UseInterstitialForRewardAd = mSaveData.UseInterstitialForReward;
        // Gives each configured name an entry, starting at 0, and leaves stored amounts as they
        // are.
        var credits = Credits;
        foreach (var name in OfferwallCreditNames)
            credits.Include(name);
    }

    public virtual void OnAllDataLoaded()
    {
        // Does nothing if AutoInit has already run it.
        Init();
        if (SupportAdsType[(int)AdsType.OfferWall])
            Run(CRAutoCheckOfferwallReward());
    }

    /// <summary>Banners and interstitials are gone for good. Rewarded videos stay, since the player asks for those.</summary>
    public virtual bool IsAdsRemoved() => mSaveData is { RemoveAds: true };

    public void GrantRemoveAds()
    {
        Edit().RemoveAds = true;
        // Without an adapter this only logs an error; the removal is recorded all the same.
        UpdateAdThread();
    }

    /// <summary>
    /// Edit is evaluated first, so if no record is loaded it throws before the field changes.
    /// </summary>
    public void SetUseInterstitialForReward(bool allow) => Edit().UseInterstitialForReward = _UseInterstitialForRewardAd = allow;

    /// <exception cref="FormatException">It is no time the game waits for.</exception>
    public void SetAdsDownloadTimeout(int time)
    {
        if (!IsUsableTimeout(time))
            throw new FormatException($"{time} is outside 0 to {LongestAdsDownloadTimeout} seconds.");
        Edit().AdsDownloadTimeout = time;
    }

    /// <summary>
    /// Answers -1, meaning no timeout is set, even before the record is loaded.
    /// </summary>
    public int GetAdsDownloadTimeout() => mSaveData?.AdsDownloadTimeout ?? NoTimeout;

    public int GetRewardAdsViewNumber() => Record.RewardAdsViewed;

    private static bool IsUsableTimeout(int seconds) => seconds is NoTimeout or (>= 0 and <= LongestAdsDownloadTimeout);

    private SaveData Edit()
    {
        DataChanged = true;
        return Record;
    }
}
