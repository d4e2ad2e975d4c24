/*
 * Helpers for lists, arrays and maps, of which only the shuffle changes its argument.
 */
namespace Kelvo;

public static partial class Utility
{
    public static void ShuffleList<T>(IList<T> list)
    {
        for (var i = 0; i < list.Count - 1; i++)
        {
            // The draw includes i itself, so an item may stay put; settled places before i are not
            // touched again.
            var other = App.Random.Next(i, list.Count);
            (list[i], list[other]) = (list[other], list[i]);
        }
    }

    /// <summary>
    /// Cuts or pads at the end: [1, 2] at length 3 with default 0 gives [1, 2, 0].
    /// </summary>
    public static T[] ResizeArray<T>(T[] input, int length, T defaultValue) =>
        [.. input.Concat(Enumerable.Repeat(defaultValue, length)).Take(length)];

    /// <summary>Whether both arrays exist and hold equal items.</summary>
    public static bool CompareArray<T>(T[]? a, T[]? b) => a != null && b != null && a.SequenceEqual(b);

    public static TValue GetValueOrDefault<TKey, TValue>(IDictionary<TKey, TValue> map, TKey key, TValue defaultValue) =>
        map.TryGetValue(key, out var value) ? value : defaultValue;
}
