using DoodleDuo.Desktop;

namespace DoodleDuo.Driver;

/// <summary>
/// The whole game on a headless host, played as a player plays it. Time passes only inside its calls, and any of them fails
/// if the game logs an error. This file starts and restarts it.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    private static readonly DateTimeOffset DayInEventSeason = new(2020, 12, 15, 12, 0, 0, TimeSpan.Zero);

    private readonly Setup setup;

    private TestGame(Setup setup, bool isFreshInstall)
    {
        this.setup = setup;
        Host = new HeadlessHost(SourceTree.Content, setup.Seed);
        if (setup.EventOpen)
            Host.Calendar.Now = DayInEventSeason;
        if (setup.RemoteConfig != null)
            File.WriteAllText(Path.Combine(Host.DataFolder, "remote-config.json"), setup.RemoteConfig);
        setup.Arrange?.Invoke(Host);
        Host.Start();
        if (!isFreshInstall)
            setup.StoreIn(App.Prefs);
        setup.Store?.Invoke(App.Prefs);
    }

    public HeadlessHost Host { get; }

    /// <summary>The sounds started in this run, such as "sounds/win".</summary>
    public List<string> Sounds { get; } = [];

    public CanvasManager Screens => CanvasManager.Ins;

    public DynamicDataManager Progress => DynamicDataManager.Ins;

    public int Coins => Progress.numCoin;

    /// <summary>The number of the level on screen.</summary>
    public int Level => GameManager.Ins.curLevelNum;

    /// <summary>A fresh install in its very first frame.</summary>
    public static TestGame Launching(Setup? setup = null) => new TestGame(setup ?? new Setup(), isFreshInstall: true).Launch();

    /// <summary>A fresh install, at the policy popup.</summary>
    public static TestGame FirstLaunch(Setup? setup = null) => Launching(setup).FinishLoading();

    public static TestGame AtHome(Setup? setup = null) =>
        new TestGame(setup ?? new Setup(), isFreshInstall: false).Launch().FinishLoading();

    /// <summary>In the top level, ready to draw, unless the level opens a popup.</summary>
    public static TestGame AtLevel(int level, Setup? setup = null) => AtHome((setup ?? new Setup()) with { Level = level }).Play();

    /// <summary>Quits and starts again on the same data folder.</summary>
    /// <param name="crash">Ends the run without a word to the game.</param>
    public TestGame Restart(bool crash = false)
    {
        if (!crash)
            Host.Runtime.Quit();
        Host.Start();
        return Launch().FinishLoading();
    }

    /// <summary>Moves the calendar, backwards too.</summary>
    public TestGame PassDays(int days)
    {
        Host.Calendar.Now += TimeSpan.FromDays(days);
        return this;
    }

    public void Dispose() => Host.Dispose();

    private TestGame Launch()
    {
        App.State<EventGate>().IsOpen = setup.EventOpen;
        Sounds.Clear();
        App.Audio.Started += clip => Sounds.Add(clip.Name);
        Composition.Start();
        return Step();
    }

    // The last half second is for the services to start and the first ads to load.
    private TestGame FinishLoading() => WaitUntil(() => App.Stage.SceneName == LoadingSceneManager.GameScene).Pass(0.5).Settle();
}
