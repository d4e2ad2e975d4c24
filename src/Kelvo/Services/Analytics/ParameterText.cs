using System.Globalization;

namespace Kelvo.Analytics;

internal static class ParameterText
{
    /// <summary>A parameter's value as text, the same in every locale.</summary>
    public static string Of(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
