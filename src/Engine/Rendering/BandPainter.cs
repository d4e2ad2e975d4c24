using SkiaSharp;

namespace Engine;

/// <summary>
/// Plays a recorded frame back into a surface in bands of rows, each clipped to itself. As the bands do not overlap, the
/// threads that draw them never touch one pixel, and the pixels are those of drawing the whole frame on one thread.
/// </summary>
internal sealed class BandPainter : ISharedWork, IDisposable
{
    /// <summary>
    /// About this many pixels to a band, whatever the number of cores, so that one core cuts the frame as many do: Skia
    /// smooths an edge a little differently where a clip cuts it.
    /// </summary>
    private const int BandPixels = 64 * 1024;

    /// <summary>Fewer rows than this are not worth a band of their own.</summary>
    private const int LeastBandRows = 16;

    /// <summary>
    /// A small change is still cut into this many bands, or into bands of the fewest rows, so that a figure of a few
    /// thousand pixels drawn as vectors, such as a prize that breathes in a popup, is shared out: as one band, it was drawn
    /// by one core while the others waited, and took longer than drawing it on this thread without recording it.
    /// </summary>
    private const int LeastBands = 8;

    private readonly List<SKRectI> bands = [];

    /// <summary>One for each thread at work, all on the target's pixels.</summary>
    private readonly List<SKSurface> canvases = [];
    private SKSurface? target;
    private SKPicture? picture;
    private Resampler? resampler;
    private int early;
    private int helpers;

    /// <summary>
    /// First a turn for each helper to work out pictures while the frame is recorded, if it is to; then the bands; and after
    /// them a turn for each other core to help work out the pictures that the bands show.
    /// </summary>
    public int Pieces => early + bands.Count + helpers;

    /// <summary>How many rows to a band of an area. The resampled pictures of a recorded frame are cut to fit.</summary>
    public static int RowsIn(SKRectI area) =>
        Math.Max(Math.Min(BandPixels / Math.Max(area.Width, 1), (area.Height + LeastBands - 1) / LeastBands), LeastBandRows);

    /// <summary>
    /// The calling thread's canvas on a surface's pixels, on which it also draws a small change by itself: a canvas drawn on
    /// for the first time costs more, and the first small change after a frame drawn on all cores paid for it.
    /// </summary>
    public SKCanvas CallersCanvas(SKSurface surface, int cores)
    {
        Fit(surface, cores);
        return canvases[0].Canvas;
    }

    /// <summary>Before the frame is recorded: the areas that it repaints are known, and so are the bands.</summary>
    /// <param name="pictures">Works out the resampled pictures that a band shows, before the band is drawn.</param>
    /// <param name="fillsEarly">Whether the helpers start on the pictures while the frame is recorded.</param>
    public void Prepare(SKSurface surface, ReadOnlySpan<SKRectI> areas, int cores, Resampler pictures, bool fillsEarly)
    {
        Fit(surface, cores);
        (picture, resampler) = (null, pictures);
        Cut(areas);
        (early, helpers) = (fillsEarly ? cores - 1 : 0, cores - 1);
    }

    /// <summary>Once the frame is recorded; null if recording it failed, which leaves the bands as they are.</summary>
    public void Play(SKPicture? drawing)
    {
        // Set before the frame is made ready, which a helper sees before it comes to the bands.
        picture = drawing;
        resampler!.StartPlayback();
    }

    public void Do(int piece, int worker)
    {
        if (piece < early)
        {
            resampler!.FillWhileRecording();
            return;
        }

        var band = piece - early;
        if (band >= bands.Count)
        {
            resampler!.Help();
            return;
        }

        resampler!.FillFor(band);
        if (picture == null)
            return;
        var canvas = canvases[worker].Canvas;
        canvas.Save();
        canvas.ClipRect(bands[band]);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    public void Dispose()
    {
        foreach (var canvas in canvases)
            canvas.Dispose();
        canvases.Clear();
    }

    private void Fit(SKSurface surface, int cores)
    {
        if (surface == target && canvases.Count == cores)
            return;
        Dispose();
        target = surface;
        using var pixels = surface.PeekPixels();
        for (var i = 0; i < cores; i++)
            canvases.Add(SKSurface.Create(pixels.Info, pixels.GetPixels(), pixels.RowBytes));
    }

    private void Cut(ReadOnlySpan<SKRectI> areas)
    {
        bands.Clear();
        foreach (var area in areas)
        {
            var rows = RowsIn(area);
            for (var top = area.Top; top < area.Bottom; top += rows)
                bands.Add(area with { Top = top, Bottom = Math.Min(top + rows, area.Bottom) });
        }
    }
}
