/*
 * Parses keys from text and works out the eased value at a given time, looping over the last key's
 * time. Parse's check of the times is what At relies on.
 */
using System.Globalization;

namespace Engine;

/// <summary>A value that eases from key to key and starts over after the last.</summary>
public sealed class Keyframes
{
    private readonly (float Time, float Value)[] keys;

    private Keyframes((float, float)[] keys) => this.keys = keys;

    public static Keyframes Constant(float value) => new([(0, value)]);

    /// <summary>Reads a constant ("12") or seconds:value pairs that start at 0 ("0:0 0.4:-20 0.8:0").</summary>
    public static Keyframes Parse(string text)
    {
        if (!text.Contains(':'))
            return Constant(Number(text));
        var keys = text.Split(' ').Select(key => key.Split(':')).Select(key => (Time: Number(key[0]), Number(key[^1]))).ToArray();
        // Strictly rising times keep the division in At from meeting a zero span.
        if (keys[0].Time != 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.First.Time >= pair.Second.Time))
            throw new FormatException($"The times of '{text}' must rise from 0.");
        return new Keyframes(keys);

        static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);
    }

    public float At(double seconds)
    {
        // A lone key has no period to loop over; the remainder by 0 would be NaN.
        if (keys.Length == 1)
            return keys[0].Value;
        // With "0:0 0.4:-20 0.8:0", 1 second wraps to 0.2, halfway to the second key, which gives
        // -10.
        var time = (float)(seconds % keys[^1].Time);
        var next = 1;
        while (keys[next].Time < time)
            next++;
        var (from, to) = (keys[next - 1], keys[next]);
        return float.Lerp(from.Value, to.Value, Smooth((time - from.Time) / (to.Time - from.Time)));
    }

    /// <summary>
    /// Flat at both ends, so motion slows into each key: 0.25 gives about 0.16.
    /// </summary>
    internal static float Smooth(float t) => t * t * (3 - 2 * t);
}
