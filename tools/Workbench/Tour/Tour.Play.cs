/*
 * Supplies Tour.Stops with views of play itself, from loading through hints and wins to an ad.
 * Each lambda starts its own game; Drawing and Missing make their strokes from the level's own
 * hint points.
 */
namespace Workbench;

public static partial class Tour
{
    private static readonly Vector2 MissedBy = new(-270, 0);

    private static readonly Setup NewWinDesign = new() { RemoteConfig = """{ "new_win_popup": true }""" };

    private static Stop[] PlayStops() =>
    [
        new("play-loading", () => TestGame.Launching().Pass(1)),
        new("play-tutorial", () => TestGame.AtLevel(1).Pass(0.8)),
        new("play-drawing", () => Drawing(TestGame.AtLevel(3).Pass(0.5))),
        new("play-miss", () => Missing(TestGame.AtLevel(3).Pass(0.5)).Pass(0.12)),
        new("play-hint", () => TestGame.AtLevel(6, new Setup { Coins = 1250 }).Tap("Hint").Pass(1.5)),
        new("play-win", () => TestGame.AtLevel(3).Solve()),
        new("play-win-new", () => TestGame.AtLevel(4, NewWinDesign).Solve().Pass(2)),
        new("play-coins", () => TestGame.AtLevel(2).Solve().Poke("Win/NoThanks").Pass(0.55)),
        new("play-ad", () => TestGame.AtLevel(3).Tap("Skip").Pass(2)),
    ];

    /// <summary>
    /// Holds the first three quarters of the hint. Multiplying comes first because the division is
    /// in integers: 10 points give 30 / 4 = 7, while 3 / 4 alone would be 0.
    /// </summary>
    private static TestGame Drawing(TestGame game) => game.Hold(game.Hint.Take(game.Hint.Count * 3 / 4));

    /// <summary>The right shape in the wrong place: the wheel drawn over the other one.</summary>
    private static TestGame Missing(TestGame game) => game.Draw(game.Hint.Select(point => point + MissedBy));
}
