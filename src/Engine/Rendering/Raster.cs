using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>A sprite drawn at one pixel size, without its empty margins. It may be made on any thread.</summary>
internal sealed class Raster : IDisposable
{
    private const uint LeastOpaquePixel = 0xFF000000;
    private const int PixelsPerBand = 100_000;

    /// <summary>
    /// Whatever the number of cores, so that a bitmap has the same pixels on every machine: Skia smooths an edge a little
    /// differently where a band cuts it. Enough for a few to each core, so that one that finishes early takes another.
    /// </summary>
    private const int MostBands = 16;

    /// <summary>In pixels: the squares of a sparse bitmap that are left out of its drawing when nothing is in them.</summary>
    private const int TileSide = 64;

    /// <summary>A bitmap with ink in more of its squares than this share is drawn whole.</summary>
    private const float SparseShare = 0.75f;

    private readonly SKBitmap bitmap;
    private readonly SKImage? image;

    /// <summary>Rows of the bordered pixels taken together by <see cref="InkAcross"/>.</summary>
    private const int RowsPerBlock = 8;

    /// <summary>The runs of squares in a row that hold ink, in <see cref="Area"/>; none for a bitmap drawn whole.</summary>
    private readonly SKRectI[] inked = [];

    /// <summary>Of each row of <see cref="Pixels"/>, and then of each block of rows, the columns from its first ink to past its last.</summary>
    private readonly (int Left, int Right)[] inkOfRows = [];
    private readonly (int Left, int Right)[] inkOfBlocks = [];

    /// <param name="sharing">Shares the drawing of a large bitmap among the cores; without it, the calling thread draws it alone.</param>
    public Raster(Sprite sprite, SKSizeI size, Workers? sharing = null)
    {
        var reach = SKMatrix.CreateScale(size.Width / sprite.Size.X, size.Height / sprite.Size.Y).MapRect(sprite.Inked);
        Area = SKRectI.Intersect(SKRectI.Inflate(SKRectI.Round(reach), 1, 1), SKRectI.Create(size));
        bitmap = new SKBitmap(Layout(Area.Width + 2, Area.Height + 2));
        Bytes = bitmap.ByteCount;
        if (Area.Width == 0 || Area.Height == 0)
            return;

        // Gradients are slow to draw, so a large bitmap is shared among the cores.
        var bands = new Bands(this, sprite, size, Math.Clamp(Area.Width * Area.Height / PixelsPerBand, 1, MostBands));
        if (sharing != null && bands.Items > 1)
            sharing.Share(bands);
        else
            bands.DrawAll();
        IsOpaque = Area.Size == size && Enumerable.Range(1, Area.Height).All(IsRowOpaque);
        var layout = Layout(Area.Width, Area.Height).WithAlphaType(IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        image = SKImage.FromPixels(layout, bitmap.GetAddress(1, 1), bitmap.RowBytes);
        inked = IsOpaque ? [] : FindInk();
        (inkOfRows, inkOfBlocks) = FindInkOfRows();
    }

    /// <summary>The part of the whole size that is kept.</summary>
    public SKRectI Area { get; }

    /// <summary>The rows of <see cref="Area"/>, inside a clear border one pixel wide into which a resampled edge fades.</summary>
    public ReadOnlySpan<uint> Pixels => MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());

    public bool IsOpaque { get; }

    /// <summary>
    /// The columns of <see cref="Pixels"/> from the first that holds ink to past the last, in any of the rows from first to
    /// last, counting the border; an empty run if there is none.
    /// </summary>
    public (int Left, int Right) InkAcross(int first, int last)
    {
        (first, last) = (Math.Max(first, 0), Math.Min(last, inkOfRows.Length - 1));
        var (left, right) = (int.MaxValue, int.MinValue);
        for (var row = first; row <= last;)
        {
            // Whole blocks at once, the rows on either side of them one by one.
            var (ink, next) = row % RowsPerBlock == 0 && row + RowsPerBlock - 1 <= last
                ? (inkOfBlocks[row / RowsPerBlock], row + RowsPerBlock)
                : (inkOfRows[row], row + 1);
            (left, right, row) = (Math.Min(left, ink.Left), Math.Max(right, ink.Right), next);
        }

        return left < right ? (left, right) : (0, 0);
    }

    /// <summary>Kept, as the cache adds them up for each bitmap it takes on, and asking the bitmap is a call into Skia each time.</summary>
    public long Bytes { get; }

    /// <summary>The one pixel format that Skia has fast paths for.</summary>
    public static SKImageInfo Layout(int width, int height) => new(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);

    public void Draw(SKCanvas canvas, int left, int top, SKPaint? paint)
    {
        if (image == null)
            return;
        var (x, y) = (left + Area.Left, top + Area.Top);
        if (inked.Length == 0)
        {
            canvas.DrawImage(image, x, y, SKSamplingOptions.Default, paint);
            return;
        }

        // Blending nothing costs as much as blending pixels: a layer of a level or the stars of a night sky cover the window,
        // and hold ink in few of its squares. Each run is cut from the whole, which blends as the whole would.
        foreach (var run in inked)
        {
            canvas.Save();
            canvas.ClipRect(SKRectI.Create(x + run.Left, y + run.Top, run.Width, run.Height));
            canvas.DrawImage(image, x, y, SKSamplingOptions.Default, paint);
            canvas.Restore();
        }
    }

    public void Dispose()
    {
        image?.Dispose();
        bitmap.Dispose();
    }

    private void DrawRows(Sprite sprite, SKSizeI size, int top, int bottom)
    {
        using var rows = SKSurface.Create(Layout(bitmap.Width, bottom - top), bitmap.GetAddress(0, top), bitmap.RowBytes);
        var canvas = rows.Canvas;
        canvas.Clear();
        canvas.Translate(1 - Area.Left, 1 - Area.Top - top);
        canvas.ClipRect(Area);
        sprite.Draw(canvas, SKRect.Create(size.Width, size.Height));
    }

    /// <summary>The drawing of a raster in bands of rows, which any thread may take.</summary>
    private sealed class Bands(Raster raster, Sprite sprite, SKSizeI size, int count) : ISharedWork
    {
        public int Items => count;

        public void Do(int item, int worker) =>
            raster.DrawRows(sprite, size, raster.bitmap.Height * item / count, raster.bitmap.Height * (item + 1) / count);

        public void DrawAll()
        {
            for (var item = 0; item < count; item++)
                Do(item, 0);
        }
    }

    /// <summary>Empty when most squares hold ink, as drawing them one run at a time would then save nothing.</summary>
    private SKRectI[] FindInk()
    {
        var (columns, stride) = ((Area.Width + TileSide - 1) / TileSide, bitmap.Width);
        var (runs, squares, rows) = (new List<SKRectI>(), 0, (Area.Height + TileSide - 1) / TileSide);
        var isInked = new bool[columns];
        for (var top = 0; top < Area.Height; top += TileSide)
        {
            Array.Clear(isInked);
            var bottom = Math.Min(top + TileSide, Area.Height);
            for (var y = top; y < bottom; y++)
                MarkInk(Pixels.Slice((y + 1) * stride + 1, Area.Width), isInked);
            for (var first = 0; first < columns; first++)
            {
                if (!isInked[first])
                    continue;
                var end = first + 1;
                while (end < columns && isInked[end])
                    end++;
                var (left, right) = (first * TileSide, Math.Min(end * TileSide, Area.Width));
                squares += end - first;
                first = end;

                // The same run in the row of squares above grows down to take this one in, as each run is drawn on its own.
                var above = runs.FindIndex(run => (run.Left, run.Right, run.Bottom) == (left, right, top));
                if (above >= 0)
                    runs[above] = runs[above] with { Bottom = bottom };
                else
                    runs.Add(new SKRectI(left, top, right, bottom));
            }
        }

        return squares < SparseShare * columns * rows ? [.. runs] : [];
    }

    /// <summary>Marks the squares in which a row of pixels holds anything, skipping along to the next square from each find.</summary>
    private static void MarkInk(ReadOnlySpan<uint> row, bool[] isInked)
    {
        for (var x = row.IndexOfAnyExcept(0u); x >= 0;)
        {
            var next = (x / TileSide + 1) * TileSide;
            isInked[x / TileSide] = true;
            var found = next < row.Length ? row[next..].IndexOfAnyExcept(0u) : -1;
            x = found < 0 ? -1 : next + found;
        }
    }

    private ((int Left, int Right)[] Rows, (int Left, int Right)[] Blocks) FindInkOfRows()
    {
        var (stride, height) = (bitmap.Width, bitmap.Height);
        var rows = new (int Left, int Right)[height];
        var blocks = new (int Left, int Right)[(height + RowsPerBlock - 1) / RowsPerBlock];
        Array.Fill(blocks, (int.MaxValue, int.MinValue));
        for (var y = 0; y < height; y++)
        {
            var row = Pixels.Slice(y * stride, stride);
            var left = row.IndexOfAnyExcept(0u);
            rows[y] = left < 0 ? (int.MaxValue, int.MinValue) : (left, row.LastIndexOfAnyExcept(0u) + 1);
            ref var block = ref blocks[y / RowsPerBlock];
            block = (Math.Min(block.Left, rows[y].Left), Math.Max(block.Right, rows[y].Right));
        }

        return (rows, blocks);
    }

    private bool IsRowOpaque(int row) =>
        !Pixels.Slice(row * bitmap.Width + 1, Area.Width).ContainsAnyExceptInRange(LeastOpaquePixel, uint.MaxValue);
}

