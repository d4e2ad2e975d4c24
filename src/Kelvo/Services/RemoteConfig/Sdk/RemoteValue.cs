using System.Globalization;

namespace Kelvo.RemoteServices;

/// <summary>A configuration value. Reading it as what it is not throws a <see cref="FormatException"/>.</summary>
public readonly record struct RemoteValue(string Text, ValueSource Source)
{
    public bool AsBool() => Text.Trim().ToLowerInvariant() switch
    {
        "true" or "1" => true,
        "false" or "0" => false,
        _ => throw new FormatException($"'{Text}' is neither true nor false."),
    };

    public int AsInt() => int.TryParse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw new FormatException($"'{Text}' is not a whole number that fits 32 bits.");

    /// <summary>Takes a member's exact name, or its number.</summary>
    public T AsEnum<T>() where T : struct, Enum =>
        !Text.Contains(',') && Enum.TryParse<T>(Text, out var member) && Enum.IsDefined(member)
            ? member
            : throw new FormatException($"'{Text}' is no {typeof(T).Name}.");
}
