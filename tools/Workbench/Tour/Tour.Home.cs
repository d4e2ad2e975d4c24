namespace Workbench;

public static partial class Tour
{
    private static Stop[] HomeStops() =>
    [
        new("home-start", () => TestGame.AtHome(new Setup { Level = 2 })),
        new("home-level", () => TestGame.AtLevel(2)),
    ];
}
