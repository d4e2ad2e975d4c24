using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;
using static Engine.ResampleKernels;

namespace Engine;

/// <summary>
/// One drawing of a raster, turned, scaled or tinted, whose rows may be worked out on any thread into a scratch whose corner
/// is the area's.
/// </summary>
/// <param name="target">The scratch's pixels; or, laid over, those of the canvas at the area's corner.</param>
/// <param name="laysOver">Blends what it works out into the target, rather than writing it there and clearing the rest.</param>
internal readonly unsafe struct ResampledDrawing(Raster raster, Matrix3x2 toRaster, Vector128<ushort> factors, SKRectI area, uint* target, int stride, bool isUprightAllowed, bool laysOver = false)
{
    /// <summary>Rows worked out together, as a band of the drawing.</summary>
    public const int BandHeight = 32;

    /// <summary>Columns worked out across all the rows of a band before the next ones.</summary>
    private const int TileWidth = 64;

    /// <summary>How far ahead the pixels that a row reads are asked for: four rows were no quicker than two.</summary>
    private const int RowsAhead = 2;

    private const int CacheLine = 64;

    /// <summary>Worked out once, as a large drawing is cut into dozens of pieces, and each asks where it lands.</summary>
    private readonly Matrix3x2 toCanvas = Matrix3x2.Invert(toRaster, out var inverse) ? inverse : default;

    public SKRectI Area => area;

    public (int Left, int Right) FillBand(int band) =>
        Fill(area.Top + band * BandHeight, Math.Min(area.Top + (band + 1) * BandHeight, area.Bottom));

    /// <summary>
    /// The columns into which <see cref="FillBand"/> draws, worked out without drawing, and perhaps one more on each side,
    /// which it leaves clear. What a raster covers is a parallelogram, whose widest reach within a band lies on the band's
    /// first or last row or beside one of its corners, so only those rows are worked out: the place of every row costs
    /// divisions, and two figures on screen took the best part of a millisecond a frame for them.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (int Left, int Right) Reach(int top, int bottom)
    {
        Span<int> rows = [top, bottom - 1, 0, 0, 0, 0, 0, 0, 0, 0];
        var count = 2;
        var (width, height) = (raster.Area.Width + 1, raster.Area.Height + 1);
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(0, 0), new(width, 0), new(0, height), new(width, height)])
        {
            var y = Vector2.Transform(corner, toCanvas).Y;
            if (y > top && y < bottom - 1)
            {
                rows[count++] = (int)MathF.Floor(y);
                rows[count++] = (int)MathF.Floor(y) + 1;
            }
        }

        var (left, right) = (area.Right, area.Left);
        foreach (var y in rows[..count])
        {
            var (first, end, _) = Row(y, isInkOnly: false);
            if (first < end)
                (left, right) = (Math.Min(left, area.Left + (int)first), Math.Max(right, area.Left + (int)end));
        }

        // The places are rounded, which may move a run's ends by a pixel from one row to the next.
        return left < right ? (Math.Max(left - 1, area.Left), Math.Min(right + 1, area.Right)) : (left, right);
    }

    /// <summary>Works out the rows from top to bottom, at most a band's worth, and returns the columns into which it drew.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (int Left, int Right) Fill(int top, int bottom)
    {
        var (left, right) = (area.Right, area.Left);
        var rows = (stackalloc (long First, long End, Walk Walk)[BandHeight])[..(bottom - top)];
        var pixels = target + (top - area.Top) * stride;
        for (var y = top; y < bottom; y++)
        {
            // In a scratch, what the run does not reach is cleared; the run itself overwrites every pixel it covers.
            var (first, end, walk) = rows[y - top] = Row(y, isInkOnly: true);
            if (!laysOver)
            {
                var row = new Span<uint>(pixels + (y - top) * stride, area.Width);
                if (first >= end)
                    row.Clear();
                else
                {
                    row[..(int)first].Clear();
                    row[(int)end..].Clear();
                }
            }

            if (first < end)
                (left, right) = (Math.Min(left, area.Left + (int)first), Math.Max(right, area.Left + (int)end));
        }

        // A turned raster is walked across its rows, which a long run would leave before coming back for the next row of
        // the band: in short runs, the neighbours that one row reads are still in the cache for the next.
        fixed (uint* source = raster.Pixels)
        {
            var (isUpright, sourceStride) = (isUprightAllowed && rows.Length > 0 && rows[0].Walk.StepY == 0, raster.Area.Width + 2);
            var (tileStart, tileStep) = isUpright ? (0L, (long)area.Width) : (left - area.Left, TileWidth);
            for (var tile = tileStart; tile < right - area.Left; tile += tileStep)
            {
                // Asked for ahead: by the time a frame at rest is drawn, its rasters have mostly left the caches, and the
                // short runs of a tile are too short for the processor to see the next ones coming.
                if (Sse.IsSupported)
                {
                    for (var i = 0; i < Math.Min(RowsAhead, rows.Length); i++)
                        Prefetch(source, sourceStride, rows[i], tile, tile + tileStep);
                }

                for (var i = 0; i < rows.Length; i++)
                {
                    if (Sse.IsSupported && i + RowsAhead < rows.Length)
                    {
                        Prefetch(source, sourceStride, rows[i + RowsAhead], tile, tile + tileStep);
                        if (laysOver)
                            PrefetchTarget(pixels + (i + RowsAhead) * stride, rows[i + RowsAhead], tile, tile + tileStep);
                    }

                    var (first, end, walk) = rows[i];
                    var (from, to) = (Math.Max(first, tile), Math.Min(end, tile + tileStep));
                    if (from >= to)
                        continue;
                    var skipped = from - first;
                    var at = walk with { X = walk.X + walk.StepX * skipped, Y = walk.Y + walk.StepY * skipped };
                    var row = pixels + i * stride;
                    if (isUpright && laysOver)
                        FillUprightRun<LayOver>(row + from, (int)(to - from), source, sourceStride, at, factors);
                    else if (isUpright)
                        FillUprightRun<Write>(row + from, (int)(to - from), source, sourceStride, at, factors);
                    else if (laysOver)
                        FillRun<LayOver>(row + from, row + to, source, sourceStride, at, factors);
                    else
                        FillRun<Write>(row + from, row + to, source, sourceStride, at, factors);
                }
            }
        }

        return (left, right);
    }

    /// <summary>Asks for the raster's pixels that a row of a tile will read.</summary>
    private static void Prefetch(uint* source, long stride, (long First, long End, Walk Walk) row, long tile, long tileEnd)
    {
        var (first, stop, walk) = row;
        var (from, to) = (Math.Max(first, tile), Math.Min(stop, tileEnd) - 1);
        if (from > to)
            return;

        // Along the walk, often enough that no line of either row that it reads is passed over: a turned row crosses many
        // rows of the raster, but reads only two of them at each place.
        var every = Math.Max(1, ((long)CacheLine / sizeof(uint) << FractionBits) / (Math.Max(Math.Abs(walk.StepX), Math.Abs(walk.StepY)) + 1));
        for (var at = from; ; at = Math.Min(at + every, to))
        {
            var (x, y) = ((walk.X + walk.StepX * (at - first)) >> FractionBits, (walk.Y + walk.StepY * (at - first)) >> FractionBits);
            var corner = (byte*)(source + y * stride + x);
            Sse.Prefetch0(corner);
            Sse.Prefetch0(corner + stride * sizeof(uint));
            if (at == to)
                return;
        }
    }

    private static void PrefetchTarget(uint* row, (long First, long End, Walk Walk) run, long tile, long tileEnd)
    {
        var (from, to) = (Math.Max(run.First, tile), Math.Min(run.End, tileEnd));
        for (var line = (byte*)(row + from); line < (byte*)(row + to); line += CacheLine)
            Sse.Prefetch0(line);
    }

    /// <summary>The part of a row, counted from the area's left edge, that lands on the raster, and where it starts in it.</summary>
    /// <param name="isInkOnly">
    /// Only the part that may come out other than clear. Without it, the widest run of a band lies on one of the rows that
    /// <see cref="Reach"/> works out, as the raster's rectangle turned is a parallelogram; with it, a round part is widest
    /// in its middle.
    /// </param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private (long First, long End, Walk Walk) Row(int y, bool isInkOnly)
    {
        var (stepX, stepY) = (Fixed(toRaster.M11), Fixed(toRaster.M12));

        // Counted from the canvas's left edge, so that a pixel comes out the same whichever area is repainted.
        var start = Vector2.Transform(new Vector2(0, y), toRaster);
        var (placeX, placeY) = (Fixed(start.X) + stepX * area.Left, Fixed(start.Y) + stepY * area.Left);
        var (first, end) = (0L, (long)area.Width);
        KeepWithin(placeX, stepX, (raster.Area.Width + 1L) << FractionBits, ref first, ref end);
        KeepWithin(placeY, stepY, (raster.Area.Height + 1L) << FractionBits, ref first, ref end);

        // A pixel is clear whose four neighbours are: in the rows that the run reads, it ends a column before the first ink
        // and at the last. The corners of a part, around its round or slanting edges, are mostly clear.
        if (isInkOnly && first < end)
        {
            var (top, bottom) = ((placeY + stepY * first) >> FractionBits, (placeY + stepY * (end - 1)) >> FractionBits);
            var (left, right) = raster.InkAcross((int)Math.Min(top, bottom), (int)Math.Max(top, bottom) + 1);
            if (left < right)
                KeepWithin(placeX - ((left - 1L) << FractionBits), stepX, (long)(right - left + 1) << FractionBits, ref first, ref end);
            else
                end = first;
        }

        return (first, end, new Walk(placeX + stepX * first, placeY + stepY * first, stepX, stepY));
    }
}
