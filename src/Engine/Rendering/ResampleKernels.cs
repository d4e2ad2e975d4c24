using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Engine;

/// <summary>
/// The blending of a resampled drawing: runs of a row, each pixel mixed from the four raster pixels around its place and
/// multiplied by a tint. They read and write only what they are given, so any thread may run them.
/// </summary>
internal static unsafe class ResampleKernels
{
    // Places in the raster are fixed-point numbers, of which the top eight bits of the fraction weigh the neighbours.
    public const int FractionBits = 16;
    private const int WeightBits = 8;
    private const int FullWeight = 1 << WeightBits;

    /// <summary>Spreads a weight to the four channels of a pixel.</summary>
    private const ulong EachChannel = 0x0001_0001_0001_0001;

    /// <summary>Of each thread, the two rows of a raster that a run lies between, mixed.</summary>
    [ThreadStatic]
    private static uint[]? mixedRow;

    /// <summary>False for a raster squashed to far less than a pixel, whose places would overflow.</summary>
    public static bool HasWorkableSteps(in Matrix3x2 toRaster) =>
        new Vector4(toRaster.M11, toRaster.M12, toRaster.M21, toRaster.M22).Length() < short.MaxValue;

    public static Vector128<ushort> Factors(Color tint)
    {
        var (first, third) = SKImageInfo.PlatformColorType == SKColorType.Bgra8888 ? (tint.B, tint.R) : (tint.R, tint.B);
        return Vector128.Create(Factor(first), Factor(tint.G), Factor(third), Factor(1), 0, 0, 0, 0);

        ushort Factor(float channel) => (ushort)(Math.Clamp(channel * tint.A, 0, 1) * FullWeight);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static long Fixed(float value) => (long)MathF.Round(value * (1 << FractionBits));

    /// <summary>Two pixels side by side, with sixteen bits to a channel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Widen(ulong pair) => Vector128.WidenLower(Vector128.CreateScalarUnsafe(pair).AsByte());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Mix(Vector128<ushort> from, Vector128<ushort> to, long place) =>
        MixEach(from, to, Vector128.Create((ushort)Weight(place)));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FillRun<TPut>(uint* target, uint* end, uint* source, long stride, Walk walk, Vector128<ushort> factors)
        where TPut : struct, IPut
    {
        // Most of this art is flat colour, where the last answer holds again.
        var (flatPair, flatResult) = (0ul, 0u);
        var (x, y, stepX, stepY) = (walk.X, walk.Y, walk.StepX, walk.StepY);
        for (; target < end; target++, x += stepX, y += stepY)
        {
            var corner = source + (y >> FractionBits) * stride + (x >> FractionBits);
            var (upper, lower) = (*(ulong*)corner, *(ulong*)(corner + stride));
            if (((upper ^ flatPair) | (lower ^ flatPair)) == 0)
            {
                TPut.One(target, flatResult);
                continue;
            }

            var sides = Mix(Widen(upper), Widen(lower), y);
            var right = Vector128.Shuffle(sides.AsUInt64(), Vector128.Create(1ul)).AsUInt16();
            var pixel = Mix(sides, right, x) * factors;

            // The upper byte of each of the first four channels.
            var result = Vector128.Shuffle(pixel.AsByte(), Vector128.Create(0x07050301u).AsByte()).AsUInt32().ToScalar();
            TPut.One(target, result);
            if (upper == ulong.RotateLeft(lower, 32) && upper == lower)
                (flatPair, flatResult) = (upper, result);
        }
    }

    /// <summary>
    /// A run of a row that stays on one row of the raster, as every row of a raster that is only scaled does. The two rows
    /// of the raster that it lies between are mixed first, four pixels at a time, and then the mix across two pixels at a
    /// time: in the same order and with the same rounding as <see cref="FillRun"/>, and so to the same pixels, in about
    /// two thirds of the time.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FillUprightRun<TPut>(uint* target, int count, uint* source, long stride, Walk walk, Vector128<ushort> factors)
        where TPut : struct, IPut
    {
        var (x, stepX) = (walk.X, walk.StepX);
        var lastX = x + stepX * (count - 1);
        var low = Math.Min(x, lastX) >> FractionBits;
        var width = (int)((Math.Max(x, lastX) >> FractionBits) - low + 2);
        var between = mixedRow is { } row && row.Length >= width ? row : mixedRow = new uint[Math.Max(width, 2 * mixedRow?.Length ?? 0)];
        var upper = source + (walk.Y >> FractionBits) * stride + low;
        var lower = upper + stride;
        var down = Vector128.Create((ushort)(byte)(walk.Y >> (FractionBits - WeightBits)));
        fixed (uint* mixed = between)
        {
            var i = 0;
            for (; i + 4 <= width; i += 4)
            {
                var (above, below) = (Vector128.Load((byte*)(upper + i)), Vector128.Load((byte*)(lower + i)));
                var first = MixEach(Vector128.WidenLower(above), Vector128.WidenLower(below), down);
                var second = MixEach(Vector128.WidenUpper(above), Vector128.WidenUpper(below), down);
                Vector128.Narrow(first, second).Store((byte*)(mixed + i));
            }

            for (; i < width; i++)
            {
                var one = MixEach(Widen(upper[i]), Widen(lower[i]), down);
                mixed[i] = Vector128.Narrow(one, one).AsUInt32().ToScalar();
            }

            // Two neighbours side by side for each of two pixels: their left ones and their right ones, widened, and the upper
            // byte of each channel of the result.
            var lefts = Vector128.Create((byte)0, 255, 1, 255, 2, 255, 3, 255, 8, 255, 9, 255, 10, 255, 11, 255);
            var rights = Vector128.Create((byte)4, 255, 5, 255, 6, 255, 7, 255, 12, 255, 13, 255, 14, 255, 15, 255);
            var uppers = Vector128.Create((byte)1, 3, 5, 7, 9, 11, 13, 15, 255, 255, 255, 255, 255, 255, 255, 255);
            var twice = Vector128.Create(factors.AsUInt64().ToScalar()).AsUInt16();
            var across = mixed - low;
            var end = target + count;
            for (; target + 2 <= end; target += 2, x += 2 * stepX)
            {
                var next = x + stepX;
                var pairs = Vector128.Create(*(ulong*)(across + (x >> FractionBits)), *(ulong*)(across + (next >> FractionBits))).AsByte();
                var weights = Vector128.Create(EachChannel * Weight(x), EachChannel * Weight(next)).AsUInt16();
                var pixels = MixEach(Vector128.Shuffle(pairs, lefts).AsUInt16(), Vector128.Shuffle(pairs, rights).AsUInt16(), weights) * twice;
                TPut.Two(target, Vector128.Shuffle(pixels.AsByte(), uppers).AsUInt64().ToScalar());
            }

            if (target < end)
            {
                var pair = Vector128.CreateScalar(*(ulong*)(across + (x >> FractionBits))).AsByte();
                var pixel = MixEach(Vector128.Shuffle(pair, lefts).AsUInt16(), Vector128.Shuffle(pair, rights).AsUInt16(), Vector128.CreateScalar(EachChannel * Weight(x)).AsUInt16()) * twice;
                TPut.One(target, Vector128.Shuffle(pixel.AsByte(), uppers).AsUInt32().ToScalar());
            }
        }
    }

    /// <summary>Of a place, the weight of the neighbour after it.</summary>
    private static ulong Weight(long place) => (byte)(place >> (FractionBits - WeightBits));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> MixEach(Vector128<ushort> from, Vector128<ushort> to, Vector128<ushort> weights) =>
        ((from << WeightBits) + (to - from) * weights) >> WeightBits;

    /// <summary>Narrows a run of steps to those at which a place lies from 0 up to a limit.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void KeepWithin(long place, long step, long limit, ref long first, ref long end)
    {
        if (step < 0)
            (place, step) = (limit - 1 - place, -step);
        if (place < 0)
            first = Math.Max(first, step == 0 ? end : (step - 1 - place) / step);
        if (place >= limit)
            end = 0;
        else if (step > 0)
            end = Math.Min(end, (limit - place + step - 1) / step);
    }

    /// <summary>What becomes of a pixel worked out: written into a scratch, or laid over the pixels of the canvas.</summary>
    public interface IPut
    {
        static abstract void One(uint* target, uint pixel);

        /// <summary>Two pixels side by side, the first in the lower half.</summary>
        static abstract void Two(uint* target, ulong pixels);
    }

    public readonly struct Write : IPut
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static void One(uint* target, uint pixel) => *target = pixel;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static void Two(uint* target, ulong pixels) => *(ulong*)target = pixels;
    }

    /// <summary>Blended as <see cref="BlendKernels.SourceOver(uint*, uint*, int)"/> blends, a pixel at a time.</summary>
    public readonly struct LayOver : IPut
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static void One(uint* target, uint pixel)
        {
            if (pixel >= BlendKernels.LeastOpaque)
                *target = pixel;
            else if (pixel != 0)
                *target = BlendKernels.SourceOver(*target, pixel);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static void Two(uint* target, ulong pixels)
        {
            if ((pixels & BothOpaque) == BothOpaque)
                *(ulong*)target = pixels;
            else
            {
                One(target, (uint)pixels);
                One(target + 1, (uint)(pixels >> 32));
            }
        }

        private const ulong BothOpaque = 0xFF000000_FF000000;
    }

    /// <summary>A place in the raster, and how it moves with each pixel to the right on the canvas.</summary>
    public readonly record struct Walk(long X, long Y, long StepX, long StepY);
}
