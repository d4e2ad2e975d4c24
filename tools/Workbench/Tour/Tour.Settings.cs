/*
 * Supplies Tour.Stops with views of a first launch and of what opens from the pause panel, plus
 * the rating request, for which IsRated is stored as 0 before the level is solved.
 */
namespace Workbench;

public static partial class Tour
{
    private static Stop[] SettingsStops() =>
    [
        new("start-policy", () => TestGame.FirstLaunch()),
        new("start-story", () => TestGame.FirstLaunch().Tap("Policy/Ok").Pass(11.5)),
        new("settings-pause", () => TestGame.AtLevel(4).Tap("Pause").Tap("Settings/Music")),
        new("settings-language", () => TestGame.AtLevel(4).Tap("Pause").Tap("Settings/Language")),
        new("settings-rate", () => TestGame.AtLevel(7, new Setup { Store = prefs => prefs.SetInt("IsRated", 0) }).Solve().Tap("Win/NoThanks")),
    ];
}
