namespace DoodleDuo;

/// <summary>Random choice in proportion to weights. An item of weight 0 is never chosen.</summary>
public static class WeightedPick
{
    public const int None = -1;

    /// <summary>The first index whose running sum lies above the draw; <see cref="None"/> when there is no weight at all.</summary>
    public static int Index<T>(IReadOnlyList<T> items, Func<T, float> weight)
    {
        var total = items.Sum(item => (double)weight(item));
        if (total <= 0)
            return None;
        var draw = App.Random.NextDouble() * total;
        var sum = 0.0;
        for (var i = 0; i < items.Count; i++)
        {
            sum += weight(items[i]);
            if (sum > draw)
                return i;
        }

        return None;
    }

    /// <summary>The chosen item itself; null when there is no weight at all.</summary>
    public static T? From<T>(IReadOnlyList<T> items, Func<T, float> weight) where T : class =>
        items.ElementAtOrDefault(Index(items, weight));
}
