/*
 * Offers the wall, checks for rewards and clears credits that have been paid out. OnAllDataLoaded
 * starts CRAutoCheckOfferwallReward, which asks the adapter for rewards from time to time. The
 * adapter reports to onOfferwallRewardCallback, which calls HandleOfferwallReward if the record
 * holds any credit above zero. The game pays out there and then calls onConsumeAllOfferwallReward.
 */
using Kelvo.Analytics;

namespace Kelvo.Ads;

// The offer wall, for adapters that have one; the mediation adapter does not.
public partial class AdsManager
{
    private const int FirstOfferwallCheckSeconds = 3;
    private const int OfferwallCheckIntervalSeconds = 300;

    public virtual bool IsOfferWallAvailable(string? location = null, string? placement = null)
    {
        if (_Adapter == null || !Utility.HasInternet())
            return false;
        // Reports a request only if a location is given, so the polling loop below, which gives
        // none, reports nothing.
        TrackQuestion(AdsType.OfferWall, location);
        return _Adapter.IsOfferWallAvailable(UnitFor(AdsType.OfferWall, placement));
    }

    public void ShowOfferWall(string location, string? placement = null)
    {
        if (_Adapter is { FullscreenAdShowing: false } && _Adapter.ShowOfferWall(placement))
            TrackingManager.I.TrackAdsView(AdsType.OfferWall, new() { ["location"] = location });
    }

    public void CheckOfferwallReward()
    {
        // The pattern also fails on a null adapter, so the call does nothing before Init.
        if (_Adapter is { FullscreenAdShowing: false })
            _Adapter.CheckOfferwallReward();
    }

    /// <summary>Whether this is a good moment to hand the player credits.</summary>
    public virtual bool IsSafeState() => true;

    /// <summary>For a game to call once it has paid the credits out.</summary>
    public void onConsumeAllOfferwallReward()
    {
        foreach (var name in OfferwallCreditNames)
        {
            // Takes the amount before it is zeroed below, or the event would report 0.
            var claim = new Dictionary<string, object> { ["type"] = name, ["value"] = Credits[name] };
            if (Credits[name] > 0)
                TrackingManager.I.TrackEvent("ADS_OFFERWALL_CLAIM", claim);
            Credits[name] = 0;
        }

        // The credit setter does not mark the record as changed, so it is done here.
        DataChanged = true;
    }

    protected virtual void HandleOfferwallReward() => Log.Warn("Need to override and implement for each game!!!");

    protected virtual IEnumerable<Wait> CRAutoCheckOfferwallReward()
    {
        yield return Wait.Seconds(FirstOfferwallCheckSeconds);
        while (!IsOfferWallAvailable())
            yield return Wait.Seconds(1);
        var secondsLeft = 0;
        while (true)
        {
            // The countdown comes last in the condition, so seconds spent offline or in an unsafe
            // state do not count. From 0 the first pass drops to -1 and checks at once; from 300
            // it takes 301 counted passes.
            if (Utility.HasInternet() && IsSafeState() && --secondsLeft < 0)
            {
                CheckOfferwallReward();
                secondsLeft = OfferwallCheckIntervalSeconds;
            }

            yield return Wait.Seconds(1);
        }
    }

    private void onOfferwallRewardCallback(Dictionary<string, object>? reward)
    {
        if (reward == null)
            return;
        Log.Error("onOfferwallRewardCallback unhandle");
        if (Credits._values.Exists(amount => amount > 0))
            HandleOfferwallReward();
    }
}
