using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Engine;

/// <summary>
/// Premultiplied pixels laid over others: each channel becomes the source's plus the target's times 256 less the source's
/// alpha, over 256. That is Skia's own rounding for a bitmap drawn at whole pixels, on every processor, so a drawing blended
/// here has the very pixels that Skia would give it.
/// </summary>
internal static unsafe class BlendKernels
{
    /// <summary>Every pixel from this one up is wholly opaque, and covers what lies beneath.</summary>
    public const uint LeastOpaque = 0xFF000000;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void SourceOver(uint* target, uint* source, int count)
    {
        var i = 0;
        var full = Vector128.Create(256u);
        var opaque = Vector128.Create(0xFF000000u);

        // The scale of each of four pixels, spread over its four channels: two pixels to a vector of sixteen-bit channels.
        var lowerPixels = Vector128.Create((byte)0, 1, 0, 1, 0, 1, 0, 1, 4, 5, 4, 5, 4, 5, 4, 5);
        var upperPixels = Vector128.Create((byte)8, 9, 8, 9, 8, 9, 8, 9, 12, 13, 12, 13, 12, 13, 12, 13);
        for (; i + 4 <= count; i += 4)
        {
            var over = Vector128.Load(source + i);

            // Most of a part's rectangle is clear around it, or solid within it.
            if (over == Vector128<uint>.Zero)
                continue;
            if ((over & opaque) == opaque)
            {
                over.Store(target + i);
                continue;
            }

            var under = Vector128.Load(target + i).AsByte();
            var scales = (full - (over >> 24)).AsByte();
            var lower = (Vector128.WidenLower(under) * Vector128.Shuffle(scales, lowerPixels).AsUInt16()) >> 8;
            var upper = (Vector128.WidenUpper(under) * Vector128.Shuffle(scales, upperPixels).AsUInt16()) >> 8;
            (Vector128.Narrow(lower, upper) + over.AsByte()).AsUInt32().Store(target + i);
        }

        for (; i < count; i++)
            target[i] = SourceOver(target[i], source[i]);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint SourceOver(uint under, uint over)
    {
        var scale = 256 - (over >> 24);
        var redBlue = ((under & 0x00FF00FF) * scale >> 8) & 0x00FF00FF;
        var alphaGreen = ((under >> 8) & 0x00FF00FF) * scale & 0xFF00FF00;
        return over + (redBlue | alphaGreen);
    }
}
