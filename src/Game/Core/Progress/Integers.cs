using System.Globalization;

namespace DoodleDuo;

/// <summary>Integers in stored and remote texts, which read the same under every system culture.</summary>
internal static class Integers
{
    /// <exception cref="FormatException">The text is no integer, or too large a one.</exception>
    public static int Parse(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"\"{text}\" is not an integer.");

    public static string ToText(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>A balance after a change: it stops at the limits of an int instead of wrapping round.</summary>
    public static int AddWithin(int balance, int change) => (int)Math.Clamp((long)balance + change, int.MinValue, int.MaxValue);
}
