namespace Workbench;

public static partial class Tour
{
    private static Stop[] RewardStops() =>
    [
    ];
}
