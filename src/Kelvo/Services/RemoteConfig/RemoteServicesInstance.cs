namespace Kelvo.RemoteServices;

/// <summary>Runs the suite's dependency check once, and tells everyone who waits for it. Main thread only.</summary>
public static class RemoteServicesInstance
{
    public static bool HasInstance => Current.sInstance != null;

    private static State Current => App.State<State>();

    /// <summary>Calls back once the suite is ready. After a failed check the next call tries again, for all who wait.</summary>
    public static void ChecAndTryInit(Action callback)
    {
        if (HasInstance)
        {
            callback();
            return;
        }

        Current.EventOnInitSuccess.Enqueue(callback);
        if (!Current.sIsInitializing && App.Find<IRemoteSuite>() is { } suite)
            MainThreadDispatcher.I.Run(CRCheckDependencies(suite));
    }

    public static IEnumerable<Wait> CRGetAppToken()
    {
        yield return Wait.For(App.Require<IInstallationsSdk>().GetTokenAsync(forceRefresh: false));
    }

    // The suite may answer on any thread. Waiting for it here keeps every callback on the main one.
    private static IEnumerable<Wait> CRCheckDependencies(IRemoteSuite suite)
    {
        var check = suite.CheckDependenciesAsync();
        Current.sIsInitializing = true;
        yield return Wait.For(check);
        Current.sIsInitializing = false;

        var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.Unknown;
        if (status != DependencyStatus.Available)
        {
            Log.Error($"The remote services cannot start; their dependencies are: {status}");
            yield break;
        }

        Current.sInstance = suite;
        while (Current.EventOnInitSuccess.TryDequeue(out var callback))
            Log.Guard(callback);
    }

    private sealed class State
    {
        public readonly Queue<Action> EventOnInitSuccess = new();
        public IRemoteSuite? sInstance;
        public bool sIsInitializing;
    }
}
