/*
 * Checks when the remote config service fetches again after the player returns to the game. The
 * constructor starts a game with a scripted SDK whose fetches stay pending until the test
 * completes them. The test settles the first fetch, moves the calendar while the game is paused,
 * and counts the fetches on each return.
 */
using Kelvo.RemoteServices;
using LocalServices;

namespace Kelvo.Tests;

public sealed class RemoteConfigServiceTests : IDisposable
{
    private const int TwelveHours = 43200;
    private const int ThrottleSeconds = 1000;

    private readonly HeadlessHost host = new();
    private readonly ScriptedConfig sdk = new();

    public RemoteConfigServiceTests()
    {
        host.Start();
        LocalSuite.Install();
        App.Provide<IRemoteConfigSdk>(sdk);
        App.Stage.Root.Add(new Analytics.TrackingManager());
        App.Stage.Root.Add(new RemoteConfigService());
        host.Step(0);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The seconds are how long after the outcome a return fetches again: 43200 after success,
    /// 43500 after a pending or plain failed fetch, and 44200 when throttled for 1000. With 0, the
    /// next return fetches.
    /// </summary>
    [Theory]
    [InlineData(FetchStatus.Success, FetchFailure.Invalid, TwelveHours, null)]
    [InlineData(FetchStatus.Pending, FetchFailure.Invalid, TwelveHours + 300, null)]
    [InlineData(FetchStatus.Failure, FetchFailure.Error, TwelveHours + 300, "Error")]
    [InlineData(FetchStatus.Failure, FetchFailure.Throttled, TwelveHours + ThrottleSeconds, "Throttled")]
    [InlineData(FetchStatus.Failure, FetchFailure.Invalid, 0, "Invalid")]
    public void TheOutcomeSetsWhenComingBackFetchesAgain(FetchStatus status, FetchFailure reason, int seconds, string? reported)
    {
        ComeBackAfter(0);
        // The same instant written in another offset, so comparing local times instead of instants
        // would give a wrong wait.
        var throttleEnd = App.Clock.Now.AddSeconds(ThrottleSeconds).ToOffset(TimeSpan.FromHours(7));
        Assert.Single(sdk.Fetches).SetResult(new FetchResult(status, reason, throttleEnd));
        host.Step(0);
        Assert.Equal(reported, host.Events().SingleOrDefault(written => written.Name == "REMOTE_CONFIG_FAIL")?["reason"]);
        Assert.Equal(status == FetchStatus.Success, sdk.IsActivated);

        // Probes both sides of the limit: for 43200, the return at 43199 must not fetch and the
        // one at 43201 must.
        if (seconds > 0)
            ComeBackAfter(seconds - 1);
        Assert.Single(sdk.Fetches);
        ComeBackAfter(2);
        Assert.Equal(2, sdk.Fetches.Count);
    }

    private void ComeBackAfter(int seconds)
    {
        host.Runtime.SetPaused(true);
        // Only the calendar moves, between pause and resume; no frame runs and no game time
        // passes.
        host.Calendar.Now += TimeSpan.FromSeconds(seconds);
        host.Runtime.SetPaused(false);
    }

    private sealed class ScriptedConfig : IRemoteConfigSdk
    {
        public List<TaskCompletionSource<FetchResult>> Fetches { get; } = [];

        public bool IsActivated { get; private set; }

        public void SetDefaults(IReadOnlyDictionary<string, object> defaults) { }

        public Task<FetchResult> FetchAsync()
        {
            Fetches.Add(new());
            return Fetches[^1].Task;
        }

        public void Activate() => IsActivated = true;

        public RemoteValue GetValue(string key) => new("", ValueSource.Static);
    }
}
