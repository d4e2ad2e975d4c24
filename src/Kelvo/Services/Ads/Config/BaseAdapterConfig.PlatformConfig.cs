namespace Kelvo.Ads;

public partial class BaseAdapterConfig
{
    /// <summary>
    /// Id lists read "first;second;..." with the most wanted unit first, and placement lists "placement;unit;placement;unit;...".
    /// </summary>
    // Its members have setters, since a serializer written at build time gives a missing init-only member its type's default.
    public sealed class PlatformConfig
    {
        private const char Separator = ';';

        /// <summary>Whether the types load side by side, or all wait in one line.</summary>
        public bool LoadMultipleAds { get; set; } = true;

        public string AppId { get; set; } = "";

        public string BannerlId { get; set; } = "";

        public string InterstitialId { get; set; } = "";

        public string RewardedVideoId { get; set; } = "";

        public string OfferWallId { get; set; } = "";

        /// <summary>Comes from the settings, so that no key ships in the content.</summary>
        public string MediationSdkKey => ServiceSettings.Current.MediationSdkKey;

        public string BannerAdPlacementConfig { get; set; } = "";

        public string InterstitialAdPlacementConfig { get; set; } = "";

        public string RewardAdPlacementConfig { get; set; } = "";

        public string OfferWallPlacementConfig { get; set; } = "";

        internal string[] UnitIds(AdsType type) => ListsOf(type).Ids.Split(Separator);

        /// <summary>The whole pairs of the type's placement list; an odd entry at its end is dropped.</summary>
        internal IEnumerable<(string Placement, string UnitId)> Placements(AdsType type) =>
            ListsOf(type).Placements.Split(Separator).Chunk(2).Where(pair => pair.Length == 2).Select(pair => (pair[0], pair[1]));

        private (string Ids, string Placements) ListsOf(AdsType type) => type switch
        {
            AdsType.Banner => (BannerlId, BannerAdPlacementConfig),
            AdsType.Interstitial => (InterstitialId, InterstitialAdPlacementConfig),
            AdsType.RewardedVideo => (RewardedVideoId, RewardAdPlacementConfig),
            AdsType.OfferWall => (OfferWallId, OfferWallPlacementConfig),
            _ => ("", ""),
        };
    }
}
