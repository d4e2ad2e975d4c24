namespace Workbench;

public static partial class Tour
{
    private static Stop[] MenuStops() =>
    [
    ];
}
