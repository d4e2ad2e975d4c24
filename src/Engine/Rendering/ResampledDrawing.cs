using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using SkiaSharp;
using static Engine.ResampleKernels;

namespace Engine;

/// <summary>
/// One drawing of a raster, turned, scaled or tinted, whose rows may be worked out on any thread into a scratch whose corner
/// is the area's.
/// </summary>
internal readonly unsafe struct ResampledDrawing(Raster raster, Matrix3x2 toRaster, Vector128<ushort> factors, SKRectI area, uint* target, int stride, bool isUprightAllowed)
{
    /// <summary>Rows worked out together, as a band of the drawing.</summary>
    public const int BandHeight = 32;

    /// <summary>Columns worked out across all the rows of a band before the next ones.</summary>
    private const int TileWidth = 64;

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
            var (first, end, _) = Row(y);
            if (first < end)
                (left, right) = (Math.Min(left, area.Left + (int)first), Math.Max(right, area.Left + (int)end));
        }

        // The places are rounded, which may move a run's ends by a pixel from one row to the next.
        return left < right ? (Math.Max(left - 1, area.Left), Math.Min(right + 1, area.Right)) : (left, right);
    }

    /// <summary>Works out the rows from top to bottom, and returns the columns into which it drew.</summary>
    /// <summary>At most a band's worth of rows.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (int Left, int Right) Fill(int top, int bottom)
    {
        var (left, right) = (area.Right, area.Left);
        var rows = (stackalloc (long First, long End, Walk Walk)[BandHeight])[..(bottom - top)];
        var pixels = target + (top - area.Top) * stride;
        for (var y = top; y < bottom; y++)
        {
            // What the run does not reach is cleared; the run itself overwrites every pixel it covers.
            var (first, end, walk) = rows[y - top] = Row(y);
            var row = new Span<uint>(pixels + (y - top) * stride, area.Width);
            if (first >= end)
            {
                row.Clear();
                continue;
            }

            row[..(int)first].Clear();
            row[(int)end..].Clear();
            (left, right) = (Math.Min(left, area.Left + (int)first), Math.Max(right, area.Left + (int)end));
        }

        // A turned raster is walked across its rows, which a long run would leave before coming back for the next row of
        // the band: in short runs, the neighbours that one row reads are still in the cache for the next.
        fixed (uint* source = raster.Pixels)
        {
            if (isUprightAllowed && rows.Length > 0 && rows[0].Walk.StepY == 0)
            {
                for (var i = 0; i < rows.Length; i++)
                {
                    var (first, end, walk) = rows[i];
                    if (first < end)
                        FillUprightRun(pixels + i * stride + first, (int)(end - first), source, raster.Area.Width + 2, walk, factors);
                }

                return (left, right);
            }

            for (var tile = left - area.Left; tile < right - area.Left; tile += TileWidth)
            {
                for (var i = 0; i < rows.Length; i++)
                {
                    var (first, end, walk) = rows[i];
                    var (from, to) = (Math.Max(first, tile), Math.Min(end, tile + TileWidth));
                    if (from >= to)
                        continue;
                    var skipped = from - first;
                    var start = walk with { X = walk.X + walk.StepX * skipped, Y = walk.Y + walk.StepY * skipped };
                    var row = pixels + i * stride;
                    FillRun(row + from, row + to, source, raster.Area.Width + 2, start, factors);
                }
            }
        }

        return (left, right);
    }

    /// <summary>The part of a row, counted from the area's left edge, that lands on the raster, and where it starts in it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private (long First, long End, Walk Walk) Row(int y)
    {
        var (stepX, stepY) = (Fixed(toRaster.M11), Fixed(toRaster.M12));

        // Counted from the canvas's left edge, so that a pixel comes out the same whichever area is repainted.
        var start = Vector2.Transform(new Vector2(0, y), toRaster);
        var (placeX, placeY) = (Fixed(start.X) + stepX * area.Left, Fixed(start.Y) + stepY * area.Left);
        var (first, end) = (0L, (long)area.Width);
        KeepWithin(placeX, stepX, (raster.Area.Width + 1L) << FractionBits, ref first, ref end);
        KeepWithin(placeY, stepY, (raster.Area.Height + 1L) << FractionBits, ref first, ref end);
        return (first, end, new Walk(placeX + stepX * first, placeY + stepY * first, stepX, stepY));
    }
}
