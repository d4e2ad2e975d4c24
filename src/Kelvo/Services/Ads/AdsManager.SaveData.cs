namespace Kelvo.Ads;

// The stored shapes. Member names and their order are the file format.
public partial class AdsManager
{
    public sealed class SaveData
    {
        public bool RemoveAds;
        public int RewardAdsViewed;
        public bool UseInterstitialForReward;
        public OfferwallCreditRewardData? TotalOfferwallCreditRewarded;

        /// <summary>Seconds, from remote configuration.</summary>
        public int AdsDownloadTimeout = NoTimeout;
    }

    /// <summary>Amounts by credit name, stored as two parallel lists. A name that is not there reads 0.</summary>
    public sealed class OfferwallCreditRewardData
    {
        public List<string> _keys = [];
        public List<int> _values = [];

        public int this[string name]
        {
            get => _values.ElementAtOrDefault(_keys.IndexOf(name));
            set
            {
                Include(name);
                _values[_keys.IndexOf(name)] = value;
            }
        }

        public void Include(string name)
        {
            if (!_keys.Contains(name))
                _keys.Add(name);
            while (_values.Count < _keys.Count)
                _values.Add(0);
        }
    }
}
