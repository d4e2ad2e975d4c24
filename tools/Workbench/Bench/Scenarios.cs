namespace Workbench;

/// <summary>Every stop of the <see cref="Tour"/> left alone for a while, and the ways from one screen to another.</summary>
internal static class Scenarios
{
    private const double StaySeconds = 2;

    public static IEnumerable<Scenario> All =>
    [
        .. Tour.Stops.Select(stop => new Scenario(stop.Name, stop.Reach, game => game.Pass(StaySeconds))),
        new("idle-home", () => Home().Pass(5), game => game.Pass(10)),
        new("idle-level", () => TestGame.AtLevel(4).Pass(5), game => game.Pass(10)),
        new("move-home-to-level", Home, game => game.Play().Pass(0.3)),
        new("move-pause", () => TestGame.AtLevel(4), game => game.Tap("Pause").Back()),
        new("move-story", () => TestGame.FirstLaunch(), game => game.Tap("Policy/Ok").Pass(12)),
        new("move-win", () => TestGame.AtLevel(3), game => game.Solve().Pass(1)),
        new("move-next-level", () => TestGame.AtLevel(2).Solve(), game => game.Tap("Win/NoThanks").Pass(2)),
        new("move-ad", () => TestGame.AtLevel(3), game => game.Tap("Skip").WatchAd()),
    ];

    private static TestGame Home() => TestGame.AtHome(new Setup { Level = 24, Coins = 5000 });
}
