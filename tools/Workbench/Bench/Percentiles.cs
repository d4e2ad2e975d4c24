/*
 * Sorts a sequence of figures and picks the one at a given share of its length.
 */
namespace Workbench;

internal static class Percentiles
{
    public static double Median(this IEnumerable<double> values) => At(values, 0.5);

    public static double P99(this IEnumerable<double> values) => At(values, 0.99);

    private static double At(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToList();
        // Takes a value that occurs, without interpolation: of 4 values the median is the 2nd. An
        // empty sequence throws.
        return sorted[(int)Math.Ceiling(sorted.Count * share) - 1];
    }
}
