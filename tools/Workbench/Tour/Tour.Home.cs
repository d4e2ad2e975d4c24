/*
 * Supplies Tour.Stops with views of the home screen, its skin panel and its room panel. Each
 * lambda starts its own game and taps its way there; a closing Pass lets the game run on to the
 * moment to be shown.
 */
namespace Workbench;

public static partial class Tour
{
    /// <summary>
    /// The stops vary this through with expressions, which copy it, so the shared value stays as it
    /// is.
    /// </summary>
    private static readonly Setup WellOff = new() { Level = 34, Coins = 900 };

    private static Stop[] HomeStops() =>
    [
        new("home-start", () => TestGame.AtHome(new Setup { Level = 2 })),
        new("home-play-button", () => TestGame.AtHome(WellOff with { RemoteConfig = """{ "use_play_button": true }""" })),
        new("home-event", () => TestGame.AtHome(WellOff with { EventOpen = true })),
        new("home-skins", () => TestGame.AtHome(new Setup { Coins = 60 }).Tap("Home/Skins").Pass(1)),
        new("home-skins-worn", () => TestGame.AtHome(WellOff).Tap("Home/GirlHead").Tap("SkinPanel/Item3").Pass(0.2)),
        new("home-skins-end", () => TestGame.AtHome(WellOff with { EventOpen = true }).Tap("Home/GirlTop").ScrollTo("Item11").Pass(1)),
        new("home-room", () => TestGame.AtHome(new Setup { Coins = 60 }).Tap("Home/Room").Tap("RoomPanel/Couch").Pass(1)),
        new("home-room-wipe", () => TestGame.AtHome(WellOff).Tap("Home/Room").Tap("RoomPanel/Wall").Tap("RoomPanel/Item2").Pass(0.25)),
    ];
}
