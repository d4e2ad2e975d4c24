using System.Text.Json.Serialization.Metadata;

namespace Kelvo.Ads;

// What the ads layer remembers between runs.
public partial class AdsManager
{
    private const string RecordName = "ads";
    private const int NoTimeout = -1;

    private SaveData? mSaveData;

    public virtual bool DataChanged { get; set; }

    private SaveData Record => mSaveData ?? throw new InvalidOperationException("The ads record has not been loaded yet.");

    private OfferwallCreditRewardData Credits => Record.TotalOfferwallCreditRewarded ??= new();

    public virtual void RegisterSaveData() => SaveGameManager.I.RegisterMandatoryData(RecordName, this);

    public virtual object GetData() => Record;

    public IJsonTypeInfoResolver Records => KelvoRecords.Default;

    public virtual void SetData(string data)
    {
        var isFresh = string.IsNullOrEmpty(data);
        mSaveData = isFresh ? new SaveData { UseInterstitialForReward = _UseInterstitialForRewardAd } : Json.Read<SaveData>(data, KelvoRecords.Default);
        DataChanged |= isFresh;
        _UseInterstitialForRewardAd = mSaveData.UseInterstitialForReward;
        var credits = Credits;
        foreach (var name in OfferwallCreditNames)
            credits.Include(name);
    }

    public virtual void OnAllDataLoaded()
    {
        Init();
        if (SupportAdsType[(int)AdsType.OfferWall])
            Run(CRAutoCheckOfferwallReward());
    }

    /// <summary>Banners and interstitials are gone for good. Rewarded videos stay, since the player asks for those.</summary>
    public virtual bool IsAdsRemoved() => mSaveData is { RemoveAds: true };

    public void GrantRemoveAds()
    {
        Edit().RemoveAds = true;
        UpdateAdThread();
    }

    public void SetUseInterstitialForReward(bool allow) => Edit().UseInterstitialForReward = _UseInterstitialForRewardAd = allow;

    public void SetAdsDownloadTimeout(int time) => Edit().AdsDownloadTimeout = time;

    public int GetAdsDownloadTimeout() => mSaveData?.AdsDownloadTimeout ?? NoTimeout;

    public int GetRewardAdsViewNumber() => Record.RewardAdsViewed;

    private SaveData Edit()
    {
        DataChanged = true;
        return Record;
    }
}
