namespace TestKit;

/// <summary>Compares a window repainted in parts with the same window drawn whole.</summary>
public static class StalePatch
{
    /// <summary>
    /// The first pixel of three by three that all differ by more than a rounding. Fewer may: Skia smooths an edge a little
    /// differently where a clip cuts it.
    /// </summary>
    public static int? Find(byte[] patched, byte[] whole, int width, int rounding)
    {
        int[] patch = [.. Enumerable.Range(0, 9).Select(n => 4 * (n / 3 * width + n % 3))];
        for (var i = 0; ; i++)
        {
            i += patched.AsSpan(i).CommonPrefixLength(whole.AsSpan(i));
            if (i + patch[^1] >= whole.Length)
                return null;
            if (patch.All(offset => Math.Abs(patched[i + offset] - whole[i + offset]) > rounding))
                return i / 4;
        }
    }
}
