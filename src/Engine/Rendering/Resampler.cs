using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Engine;

/// <summary>
/// Draws a raster turned, scaled or tinted. Skia takes ten times as long for these on the CPU as it does for a plain copy with
/// blending, so the pixels are worked out here, a tile at a time, and Skia only copies them.
/// </summary>
internal sealed unsafe class Resampler : IDisposable
{
    private const int TileWidth = 256;
    private const int TileHeight = 64;

    // Places in the raster are fixed-point numbers, of which the top eight bits of the fraction weigh the neighbours.
    private const int FractionBits = 16;
    private const int WeightBits = 8;
    private const int FullWeight = 1 << WeightBits;

    private readonly SKBitmap tile = new(Raster.Layout(TileWidth, TileHeight));
    private readonly SKImage tileImage;

    public Resampler() => tileImage = SKImage.FromPixels(tile.Info, tile.GetPixels());

    /// <param name="toPixels">From the raster's pixels to the canvas's. The canvas's own transform is not used.</param>
    public void Draw(SKCanvas canvas, Raster raster, in Matrix3x2 toPixels, Color tint)
    {
        if (raster.Area.Width == 0 || !Matrix3x2.Invert(toPixels, out var toRaster) || !HasWorkableSteps(toRaster))
            return;
        var area = SKRectI.Intersect(SKRectI.Ceiling(toPixels.Map(SKRect.Inflate(raster.Area, 1, 1)), outwards: true), canvas.DeviceClipBounds);

        // From the middle of a canvas pixel to the upper left of the four raster pixels around it, counting the border.
        var half = new Vector2(0.5f);
        toRaster = Matrix3x2.CreateTranslation(half) * toRaster * Matrix3x2.CreateTranslation(half - new Vector2(raster.Area.Left, raster.Area.Top));
        var factors = Factors(tint);
        for (var top = area.Top; top < area.Bottom; top += TileHeight)
        {
            for (var left = area.Left; left < area.Right; left += TileWidth)
            {
                var part = SKRectI.Intersect(SKRectI.Create(left, top, TileWidth, TileHeight), area);
                FillTile(part, raster, toRaster, factors);
                canvas.Save();
                canvas.ResetMatrix();
                canvas.ClipRect(part);
                canvas.DrawImage(tileImage, left, top, SKSamplingOptions.Default);
                canvas.Restore();
            }
        }
    }

    public void Dispose()
    {
        tileImage.Dispose();
        tile.Dispose();
    }

    /// <summary>False for a raster squashed to far less than a pixel, whose places would overflow.</summary>
    private static bool HasWorkableSteps(in Matrix3x2 toRaster) =>
        new Vector4(toRaster.M11, toRaster.M12, toRaster.M21, toRaster.M22).Length() < short.MaxValue;

    private static Vector128<ushort> Factors(Color tint)
    {
        var (first, third) = SKImageInfo.PlatformColorType == SKColorType.Bgra8888 ? (tint.B, tint.R) : (tint.R, tint.B);
        return Vector128.Create(Factor(first), Factor(tint.G), Factor(third), Factor(1), 0, 0, 0, 0);

        ushort Factor(float channel) => (ushort)(Math.Clamp(channel * tint.A, 0, 1) * FullWeight);
    }

    private static long Fixed(float value) => (long)MathF.Round(value * (1 << FractionBits));

    /// <summary>Two pixels side by side, with sixteen bits to a channel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Widen(ulong pair) => Vector128.WidenLower(Vector128.CreateScalarUnsafe(pair).AsByte());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Mix(Vector128<ushort> from, Vector128<ushort> to, long place) =>
        ((from << WeightBits) + (to - from) * Vector128.Create((ushort)(byte)(place >> (FractionBits - WeightBits)))) >> WeightBits;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FillRun(uint* target, uint* end, uint* source, long stride, Walk walk, Vector128<ushort> factors)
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
                *target = flatResult;
                continue;
            }

            var sides = Mix(Widen(upper), Widen(lower), y);
            var right = Vector128.Shuffle(sides.AsUInt64(), Vector128.Create(1ul)).AsUInt16();
            var pixel = Mix(sides, right, x) * factors;

            // The upper byte of each of the first four channels.
            var result = *target = Vector128.Shuffle(pixel.AsByte(), Vector128.Create(0x07050301u).AsByte()).AsUInt32().ToScalar();
            if (upper == ulong.RotateLeft(lower, 32) && upper == lower)
                (flatPair, flatResult) = (upper, result);
        }
    }

    /// <summary>Narrows a run of steps to those at which a place lies from 0 up to a limit.</summary>
    private static void KeepWithin(long place, long step, long limit, ref long first, ref long end)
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FillTile(SKRectI part, Raster raster, in Matrix3x2 toRaster, Vector128<ushort> factors)
    {
        var (stepX, stepY) = (Fixed(toRaster.M11), Fixed(toRaster.M12));
        var target = (uint*)tile.GetPixels();
        new Span<uint>(target, TileWidth * part.Height).Clear();
        fixed (uint* source = raster.Pixels)
        {
            for (var row = part.Top; row < part.Bottom; row++, target += TileWidth)
            {
                // Counted from the canvas's left edge, so that a pixel comes out the same whichever area is repainted.
                var start = Vector2.Transform(new Vector2(0, row), toRaster);
                var (x, y) = (Fixed(start.X) + stepX * part.Left, Fixed(start.Y) + stepY * part.Left);
                var (first, end) = (0L, (long)part.Width);
                KeepWithin(x, stepX, (raster.Area.Width + 1L) << FractionBits, ref first, ref end);
                KeepWithin(y, stepY, (raster.Area.Height + 1L) << FractionBits, ref first, ref end);
                var walk = new Walk(x + stepX * first, y + stepY * first, stepX, stepY);
                if (first < end)
                    FillRun(target + first, target + end, source, raster.Area.Width + 2, walk, factors);
            }
        }
    }

    /// <summary>A place in the raster, and how it moves with each pixel to the right on the canvas.</summary>
    private readonly record struct Walk(long X, long Y, long StepX, long StepY);
}
