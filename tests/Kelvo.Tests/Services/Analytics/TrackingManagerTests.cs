/*
 * Checks what the tracking manager writes to the event log, in which attribution events start with
 * "@". Start boots a game with a Hub, the manager under test, and a push messaging component; the
 * tests then call the hub and compare the whole log in order. Every log begins with "login" except
 * where a SlowSuite holds the dependency check back, because that suite answers only when the test
 * completes its task.
 */
using System.Text.Json;
using Kelvo.Ads;
using Kelvo.Analytics;
using Kelvo.RemoteServices;
using LocalServices;

namespace Kelvo.Tests;

public sealed class TrackingManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void RulesFireInOrderBeforeTheEventAndSurviveBadText()
    {
        var hub = Start();
        // Of these five entries only the first and last yield an event. The second has no derived
        // name, the third is null, and the fourth asks for the attribution id, which is not yet
        // among the parameters when rules are judged.
        hub.UpdateCustomRuleData("""
            [{"eventName": "END", "appsflyerEventName": "any"},
             {"eventName": "END"}, null,
             {"eventName": "END", "paramName": "appsflyer_id", "appsflyerEventName": "too_early"},
             {"eventName": "END", "paramName": "stage", "paramValue": "3", "comparisonMethod": "=", "appsflyerEventName": "third"}]
            """);
        Assert.Throws<JsonException>(() => hub.UpdateCustomRuleData("{broken"));
        hub.TrackEvent("END", new Dictionary<string, object> { ["stage"] = 3, ["time"] = 2f, ["part"] = 0.5, ["hint"] = true });
        // Empty text clears the rules, so the second END brings no derived events.
        hub.UpdateCustomRuleData("");
        hub.TrackEvent("END");

        Assert.Equal(["login", "@any", "@third", "END stage=3 time=2.0 part=0.5 hint='True'", "END"], Written());
        // Index 3 is the first END, after login and the two derived events. The raw parameters are
        // read because ToString leaves the id out.
        var last = host.Events()[3].Params.EnumerateObject().Last();
        Assert.Equal((LoggedEvent.AttributionIdKey, hub.AttributionId), (last.Name, last.Value.GetString()));
    }

    [Fact]
    public void ClicksAndSkipsBorrowTheRewardedContextUntilAnotherAdShows()
    {
        var hub = Start();
        hub.TrackAdsView(AdsType.InterstitialRewardedVideo, new() { ["location"] = "shop" });
        hub.TrackAdsClick(AdsType.Interstitial);
        // The skip reports "shop" from the rewarded view, not the "stale" location passed here.
        hub.TrackAdsRewardSkip(new() { ["location"] = "stale" });
        // A plain interstitial view ends the rewarded context, so the same click and skip now log
        // ADS_INTERSTITIAL_CLICK and an unknown location.
        hub.TrackAdsView(AdsType.Interstitial);
        hub.TrackAdsClick(AdsType.Interstitial);
        hub.TrackAdsRewardSkip();
        hub.TrackAdsDownloadFail(AdsType.RewardedVideo);

        Assert.Equal(
            [
                "login",
                "ADS_REWARD_INTERSTITIAL_IMPRESSION location='shop'",
                "@af_ad_view_rewarded",
                "ADS_REWARD_INTERSTITIAL_CLICK location='shop'",
                "@af_ad_click af_adrev_ad_type='Interstitial'",
                "ADS_REWARD_SKIP location='shop'",
                "ADS_INTERSTITIAL_IMPRESSION",
                "@af_ad_view_interstitial",
                "ADS_INTERSTITIAL_CLICK",
                "@af_ad_click af_adrev_ad_type='Interstitial'",
                "ADS_REWARD_SKIP location='unknown' type='unknown'",
                "ADS_REWARD_LOADFAIL error='unknown'",
            ],
            Written());
    }

    [Fact]
    public void WithoutAKeyNothingIsAttributed()
    {
        Start(key: "").TrackAdsView(AdsType.Interstitial);

        Assert.Equal(["login", "ADS_INTERSTITIAL_IMPRESSION"], Written());
        Assert.Empty(host.Events()[1].Params.EnumerateObject());
    }

    [Fact]
    public void WhoeverWaitedThroughAFailedCheckIsServedInOrderByTheNext()
    {
        var suite = new SlowSuite();
        var hub = Start(suite: suite);
        var served = new List<int>();
        RemoteServicesInstance.ChecAndTryInit(() => served.Add(1));
        // Tracked while the check is pending: the attribution event is written at once, but the
        // analytics impression is lost rather than queued, as the final log shows.
        hub.TrackAdsView(AdsType.Interstitial);
        host.ExpectsErrors = true;
        Assert.Single(suite.Checks).SetResult(DependencyStatus.Outdated);
        host.Step();
        Assert.Contains("Outdated", Assert.Single(host.Errors));
        Assert.Equal("", PushMessaging.PushMessagingToken);

        RemoteServicesInstance.ChecAndTryInit(() => served.Add(2));
        // A failed check is not final: the call above began a second one, without which this index
        // would not exist.
        suite.Checks[1].SetResult(DependencyStatus.Available);
        host.Step();
        // No frame runs after this call, so 3 must be served within the call itself.
        RemoteServicesInstance.ChecAndTryInit(() => served.Add(3));

        Assert.Equal([1, 2, 3], served);
        Assert.NotEqual("", PushMessaging.PushMessagingToken);
        Assert.Equal(["@af_ad_view_interstitial", "login"], Written());
    }

    private IEnumerable<string> Written() => host.Events().Select(written => written.ToString());

    private Hub Start(string key = "key", IRemoteSuite? suite = null)
    {
        host.Start();
        App.Provide(new ServiceSettings { AttributionKey = key });
        LocalSuite.Install();
        // Comes after Install and before the hub is added, so that the hub's first check already
        // goes to this suite.
        if (suite != null)
            App.Provide(suite);
        var hub = App.Stage.Root.Child("Services").Add(new Hub());
        hub.Owner.Add(new PushMessaging());
        host.Step();
        return hub;
    }

    private sealed class Hub : TrackingManager
    {
        public override string AttributionAppId => "app";
    }

    private sealed class SlowSuite : IRemoteSuite
    {
        public List<TaskCompletionSource<DependencyStatus>> Checks { get; } = [];

        public Task<DependencyStatus> CheckDependenciesAsync()
        {
            Checks.Add(new());
            return Checks[^1].Task;
        }
    }
}
