/*
 * Builds the rows that the benchmark filters by name and plays at three window sizes. Each row
 * pairs a way to its starting point with the play that is recorded. Both run again for each round
 * and window, and rounds are compared frame by frame, so a row must start its own game and play
 * the same way each time. The prefix "idle-" matters: it puts the row under the budgets for
 * allocated bytes and for the dense window's median.
 */
namespace Workbench;

/// <summary>Every stop of the <see cref="Tour"/> left alone for a while, and the ways from one screen to another.</summary>
internal static class Scenarios
{
    private const double StaySeconds = 2;
    /// <summary>
    /// Half the length of a flick, which runs from this far on one side of the middle to as far on
    /// the other, 500 units in all.
    /// </summary>
    private const float FlickReach = 250;

    /// <summary>
    /// Builds a new list at each read. The rows written out here start their games only when Reach
    /// is called.
    /// </summary>
    public static IEnumerable<Scenario> All =>
    [
        .. Tour.Stops.Select(stop => new Scenario(stop.Name, stop.Reach, game => game.Pass(StaySeconds))),
        new("idle-home", () => Home().Pass(5), game => game.Pass(10)),
        new("idle-level", () => TestGame.AtLevel(4).Pass(5), game => game.Pass(10)),
        new("idle-hand", () => TestGame.AtLevel(2).Pass(5), game => game.Pass(10)),
        new("move-home-to-level", Home, game => game.Play().Pass(0.3)),
        new("move-level-to-list", () => TestGame.AtLevel(4), game => game.Back().Pass(0.3)),
        OpenAndClose("levels", "Home/Levels"),
        OpenAndClose("skins", "Home/Skins"),
        OpenAndClose("room", "Home/Room"),
        OpenAndClose("shop", "Home/Shop"),
        OpenAndClose("challenges", "Home/Challenges"),
        OpenAndClose("daily-gift", "Home/DailyGift"),
        OpenAndClose("wheel", "Home/Spin"),
        new("move-event", Festival, game => game.Tap("Home/Event").Pass(2.5).Back()),
        new("move-event-scroll", () => Festival().Tap("Home/Event").Pass(2.5), game => Flick(game, Vector2.UnitY)),
        new("move-shop-scroll", () => Home().Tap("Home/Shop").Tap("Shop/More"), game => Flick(game, Vector2.UnitY)),
        new("move-levels-swipe", () => Home().Tap("Home/Levels"), game => Flick(game, Vector2.UnitX)),
        new("move-pick-level", () => Home().Tap("Home/Levels"), game => game.Tap("LevelSelect/Level22").Pass(0.3)),
        new("move-wheel-spin", () => Home().Tap("Home/Spin"), game => game.Tap("Wheel/Spin").WaitFor("RewardBox/Claim").Pass(1)),
        new("move-gift-box", () => TestGame.AtLevel(5), game => game.Draw(game.Hint).WaitFor("GiftBox").Pass(3).Tap("GiftBox/Skip")),
        new("move-pause", () => TestGame.AtLevel(4), game => game.Tap("Pause").Back()),
        new("move-story", () => TestGame.FirstLaunch(), game => game.Tap("Policy/Ok").Pass(12)),
        new("move-win", () => TestGame.AtLevel(3), game => game.Solve().Pass(1)),
        new("move-next-level", () => TestGame.AtLevel(2).Solve(), game => game.Tap("Win/NoThanks").Pass(2)),
        new("move-ad", () => TestGame.AtLevel(3), game => game.Tap("Skip").WatchAd()),
    ];

    /// <summary>
    /// Starts a new game at each call; the recorder disposes of it after the round.
    /// </summary>
    private static TestGame Home() => TestGame.AtHome(new Setup { Level = 24, Coins = 5000 });

    private static TestGame Festival() => TestGame.AtHome(Tour.Festival(tokens: 150));

    /// <summary>
    /// Tap and Back wait for things to settle, so the frames of opening and closing are both
    /// recorded, with a short rest after each. The filter matches parts of names, so "move-shop"
    /// picks this row for the shop and "move-shop-scroll" too.
    /// </summary>
    private static Scenario OpenAndClose(string name, string button) =>
        new($"move-{name}", Home, game => game.Tap(button).Pass(0.3).Back().Pass(0.2));

    /// <summary>
    /// Expects a unit vector. With UnitY it drags from (0, -250) to (0, 250) and then back, and the
    /// second after each drag records whatever movement goes on after the lift.
    /// </summary>
    private static void Flick(TestGame game, Vector2 direction) =>
        game.Drag(direction * -FlickReach, direction * FlickReach).Pass(1).Drag(direction * FlickReach, direction * -FlickReach).Pass(1);
}
