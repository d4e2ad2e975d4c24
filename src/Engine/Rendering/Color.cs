/*
 * Carries colours as floats, so that they can be mixed and faded without rounding. Channels may
 * leave 0 to 1 on the way, as they are clamped only when turned into bytes for Skia or text.
 */
using System.Globalization;
using SkiaSharp;

namespace Engine;

/// <summary>Red, green, blue and opacity, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(int rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>Reads "#rrggbb".</summary>
    public static bool TryParse(string? text, out Color color)
    {
        var rgb = 0;
        // Exactly seven characters; a failed parse leaves rgb at 0, so the colour is then opaque
        // black.
        var parsed = text is ['#', _, _, _, _, _, _] && int.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, null, out rgb);
        color = Hex(rgb);
        return parsed;
    }

    /// <summary>
    /// Alpha is not weighted in: White halfway to Clear is a half-transparent grey, not white.
    /// </summary>
    public static Color Mix(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public SKColor ToSkia(float opacity = 1) => new(Byte(R), Byte(G), Byte(B), Byte(A * opacity));

    /// <summary>
    /// Opacity is left out.
    /// </summary>
    public override string ToString() => $"#{Byte(R):x2}{Byte(G):x2}{Byte(B):x2}";

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
