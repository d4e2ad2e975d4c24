/*
 * Does arithmetic, comparison and display on numbers kept as a float mantissa and a separate int
 * exponent. Every operator ends in the main constructor, which brings the mantissa back into
 * range, so equal zeros and equal scales have one form. Precision is that of a float, about seven
 * digits.
 */
using System.Globalization;

namespace Kelvo;

/// <summary>A number too large for a float, as idle games need: <see cref="m"/> times ten to the <see cref="e"/>.</summary>
public readonly record struct BigInteger : IComparable<BigInteger>
{
    private const int DigitsPerSuffix = 3;

    /// <summary>
    /// Indexed by thousands: "K" is 1 and "aa" is 5, so "aa" stands for 1e15.
    /// </summary>
    private static readonly string[] Suffixes =
        ["", "K", "M", "B", "T", .. "abcdefghijklmnopqrstuvwxyz".Select(letter => new string(letter, 2))];

    /// <summary>At least 1 and below 10 in size, or 0.</summary>
    public readonly float m;

    public readonly int e;

    public BigInteger(double mantissa, int exponent = 0)
    {
        if (!double.IsFinite(mantissa))
            throw new ArgumentOutOfRangeException(nameof(mantissa), mantissa, "Not a finite number.");
        // Zero has no logarithm; leaving both fields at 0 gives it a single form.
        if (mantissa == 0)
            return;
        // 1500 with exponent 2 has shift 3, and becomes m 1.5 and e 5.
        var shift = (int)Math.Floor(Math.Log10(Math.Abs(mantissa)));
        m = (float)(mantissa / Math.Pow(10, shift));
        e = exponent + shift;

        // Narrowing to a float can round 9.99... up.
        if (MathF.Abs(m) >= 10)
            (m, e) = (m / 10, e + 1);
    }

    /// <summary>Reads a text such as "1500" or "1.5e300".</summary>
    public BigInteger(string text)
    {
        var parts = text.Split(['e', 'E'], 2);
        var exponent = parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : 0;
        this = new BigInteger(double.Parse(parts[0], CultureInfo.InvariantCulture), exponent);
    }

    public static implicit operator BigInteger(double value) => new(value);

    public static explicit operator float(BigInteger value) => (float)value.InUnitsOf(0);

    /// <summary>
    /// Drops the fraction, and clamps to the int range what lies beyond it.
    /// </summary>
    public static explicit operator int(BigInteger value) => int.CreateSaturating((float)value);

    public static BigInteger operator -(BigInteger value) => new(-value.m, value.e);

    public static BigInteger operator +(BigInteger a, BigInteger b)
    {
        // Zero's exponent of 0 would otherwise beat a negative one and scale a number such as
        // 1e-400 down to nothing.
        if (a.m == 0 || b.m == 0)
            return a.m == 0 ? b : a;
        // Scaling to the larger exponent cannot overflow: 1.5e3 + 5e2 is 1.5 + 0.5, or 2e3. A far
        // smaller operand vanishes.
        var exponent = Math.Max(a.e, b.e);
        return new BigInteger(a.InUnitsOf(exponent) + b.InUnitsOf(exponent), exponent);
    }

    public static BigInteger operator -(BigInteger a, BigInteger b) => a + -b;

    public static BigInteger operator *(BigInteger a, BigInteger b) => new((double)a.m * b.m, a.e + b.e);

    public static BigInteger operator /(BigInteger a, BigInteger b) =>
        b.m == 0 ? throw new DivideByZeroException() : new BigInteger((double)a.m / b.m, a.e - b.e);

    public static bool operator <(BigInteger a, BigInteger b) => a.CompareTo(b) < 0;

    public static bool operator >(BigInteger a, BigInteger b) => a.CompareTo(b) > 0;

    public static bool operator <=(BigInteger a, BigInteger b) => a.CompareTo(b) <= 0;

    public static bool operator >=(BigInteger a, BigInteger b) => a.CompareTo(b) >= 0;

    public int CompareTo(BigInteger other) => MathF.Sign((this - other).m);

    public BigInteger Abs() => m < 0 ? -this : this;

    public BigInteger Pow(double power)
    {
        // Gives 1 for power 0; a negative power gives infinity, which the constructor refuses.
        if (m == 0)
            return Math.Pow(0, power);
        // Works on the logarithm so that large results fit: 2e3 squared has 6.602 digits, whole is
        // 6, and the remaining 0.602 gives the mantissa 4. A negative number to a fractional power
        // is NaN, and throws.
        var digits = (Math.Log10(MathF.Abs(m)) + e) * power;
        var whole = (int)Math.Floor(digits);
        return new BigInteger(Math.Pow(MathF.Sign(m), power) * Math.Pow(10, digits - whole), whole);
    }

    /// <summary>Short, for display: "950", "1.5K", "20aa". Beyond the last suffix it reads "1.5e300".</summary>
    public override string ToString()
    {
        // Rounding before the suffix is chosen lets 999.9 become 1e3 and read "1K", not "1000".
        var shown = new BigInteger(Math.Round(m, 2), e);
        var group = Math.Max(shown.e, 0) / DigitsPerSuffix;
        return group < Suffixes.Length
            ? FormattableString.Invariant($"{shown.InUnitsOf(group * DigitsPerSuffix):0.##}{Suffixes[group]}")
            : FormattableString.Invariant($"{shown.m:0.##}e{shown.e}");
    }

    /// <summary>
    /// The value counted in units of ten to the exponent: 1.5e4 in units of 3 is 15.
    /// </summary>
    private double InUnitsOf(int exponent) => m * Math.Pow(10, e - exponent);
}
