/*
 * Runs the ads code in a headless game against a scripted mediation SDK, for derived test classes.
 * Start wires the services, feeds in the ad units and the saved record, and starts the SDK. Tests
 * then steer it through Sdk and read the logged events back with Written.
 */
using Kelvo.Ads;
using Kelvo.Analytics;
using Kelvo.RemoteServices;
using LocalServices;

namespace Kelvo.Tests;

public abstract class ScriptedAdsFixture : IDisposable
{
    protected HeadlessHost Host { get; } = new();

    protected static AdsManager Ads => AdsManager.I;

    private protected ScriptedSdk Sdk { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs up to the first load request.</summary>
    protected void Start(BaseAdapterConfig.PlatformConfig? units, string record = "")
    {
        Host.Start();
        LocalSuite.Install();
        App.Provide<IMediationSdk>(Sdk);
        App.Stage.Root.Add(new TrackingManager());
        App.Stage.Root.Add(new AdsManager { _Config = new() { _AdsConfig = new() { Android = units } } });
        Ads.SetData(record);
        Ads.OnAllDataLoaded();
        RemoteServicesInstance.ChecAndTryInit(() => { });
        Host.Step();
        // Report is null until the SDK has been initialized, so a start that never gets that far
        // passes quietly here.
        Sdk.Report?.OnStarted();
        Host.Step();
    }

    protected List<string> Written(string namePart)
    {
        Host.Step();
        return [.. Host.Events().Where(written => written.Name.Contains(namePart)).Select(written => written.ToString())];
    }
}
