/*
 * Overrides the ad events so that the player's top level travels with them as max_stage, then
 * passes them to the base manager. Views of rewarded videos and interstitials are also counted in
 * the preferences.
 */
using Kelvo.Ads;
using Kelvo.Analytics;

namespace DoodleDuo;

/// <summary>The game's analytics hub: it adds the player's progress to ad events, and counts the ads they have seen.</summary>
public sealed partial class GameTracking : TrackingManager
{
    private const string MaxStage = "max_stage";
    private const string InterstitialCountKey = "ads_is_count";
    private const string RewardedCountKey = "ads_rv_count";

    public override string AttributionAppId => App.Host.Device.AppId;

    private static int TopLevel => DynamicDataManager.Ins.curTopLevel;

    public override void TrackAdsReady(AdsType type, Dictionary<string, object>? args = null) =>
        base.TrackAdsReady(type, WithTopLevel(args));

    public override void TrackAdsView(AdsType type, Dictionary<string, object>? args = null)
    {
        base.TrackAdsView(type, WithTopLevel(args));
        // CountUp returns the new total, so the eighth interstitial sends ADS_IS_8, the ninth
        // sends nothing more and the twelfth sends ADS_IS_12.
        if (type == AdsType.RewardedVideo)
            CountUp(RewardedCountKey);
        else if (type == AdsType.Interstitial && CountUp(InterstitialCountKey) is var milestone and (8 or 12))
            TrackEvent($"ADS_IS_{milestone}");
    }

    public override void TrackAdsRewardSkip(Dictionary<string, object>? args = null) => base.TrackAdsRewardSkip(WithTopLevel(args));

    private static Dictionary<string, object> WithTopLevel(Dictionary<string, object>? args)
    {
        // A dictionary given by the caller is changed in place, and a max_stage already in it is
        // overwritten.
        args ??= [];
        args[MaxStage] = TopLevel;
        return args;
    }

    private static int CountUp(string key)
    {
        var count = App.Prefs.GetInt(key) + 1;
        App.Prefs.SetInt(key, count);
        return count;
    }
}
