using Kelvo;
using Kelvo.Analytics;
using Kelvo.RemoteServices;

namespace LocalServices;

/// <summary>Analytics, attribution, remote configuration and push messaging, all run on this machine.</summary>
public sealed class LocalSuite : IRemoteSuite
{
    /// <summary>Provides the services to the running game, whose <see cref="ServiceSettings"/> must be in place.</summary>
    public static void Install()
    {
        var settings = ServiceSettings.Current;
        var journal = new EventJournal(App.Host.DataFolder, App.Clock, App.Host.RunInBackground);
        var installation = new LocalInstallation(App.Host.Device.Id);

        // Provided so that the end of the run writes out what is still waiting.
        App.Provide(journal);
        App.Provide<IRemoteSuite>(new LocalSuite());
        App.Provide<IInstallationsSdk>(installation);
        App.Provide<IPushSdk>(installation);
        App.Provide<IProductAnalyticsSdk>(new LocalProductAnalytics(journal));
        App.Provide<IAttributionSdk>(new LocalAttribution(journal, installation.AttributionId, settings.StorePageUrl));
        App.Provide<IRemoteConfigSdk>(new LocalRemoteConfig(settings.RemoteConfigUrl));
    }

    public Task<DependencyStatus> CheckDependenciesAsync() => Task.FromResult(DependencyStatus.Available);
}
