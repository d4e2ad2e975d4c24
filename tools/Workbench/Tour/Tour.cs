namespace Workbench;

/// <summary>Every screen and popup of the game, for the sheets and the benchmark. Each area lists its own in a file.</summary>
public static partial class Tour
{
    public static IEnumerable<Stop> Stops =>
    [
        .. PlayStops(),
        .. SettingsStops(),
        .. HomeStops(),
        .. MenuStops(),
        .. RewardStops(),
        .. EventStops(),
    ];
}
