using SkiaSharp;

namespace Engine;

/// <summary>
/// Plays a recorded frame back into a surface in the bands of its plan, each clipped to itself. As the bands do not overlap,
/// the threads that draw them never touch one pixel. A fault in any turn gives the frame up, and is kept in its plan.
/// </summary>
internal sealed unsafe class BandPainter : ISharedWork, IDisposable
{
    /// <summary>One for each thread at work, all on the target's pixels.</summary>
    private readonly List<SKSurface> canvases = [];
    private SKSurface? target;
    private SKPicture? recording;
    private FramePlan? plan;
    private PieceHandOut? handOut;

    public int Items => plan!.Turns;

    /// <summary>The target's pixels, when they are of a kind that a resampled drawing may be blended into by itself.</summary>
    public StraightTarget? Straight { get; private set; }

    /// <summary>
    /// The main thread's canvas on a surface's pixels, on which it also draws a small change by itself: a canvas drawn on for
    /// the first time costs more, and the first small change after a frame shared among the cores paid for it.
    /// </summary>
    public SKCanvas MainCanvas(SKSurface surface, int cores)
    {
        Fit(surface, cores);
        return canvases[0].Canvas;
    }

    /// <summary>Before the frame is recorded, with its plan built.</summary>
    public void StartFrame(SKSurface surface, int cores, FramePlan frame, PieceHandOut pieces)
    {
        Fit(surface, cores);
        (recording, plan, handOut) = (null, frame, pieces);
    }

    /// <summary>Once the frame is recorded; null if recording it failed, and the plan is given up.</summary>
    public void Play(SKPicture? drawing)
    {
        // Set before the frame is opened, which a helper sees before it comes to the bands.
        recording = drawing;
        handOut!.Open();
    }

    public void Do(int item, int worker)
    {
        var frame = plan!;
        try
        {
            var (kind, band) = frame.TurnAt(item);
            if (kind == WorkKind.FillWhileRecording)
                handOut!.TakeWhileRecording();
            if (!frame.WaitUntilOpen())
                return;
            if (kind == WorkKind.FillAny)
                handOut!.FillAny();
            else if (kind == WorkKind.PlayBand)
                PlayBand(band, canvases[worker].Canvas);
        }
        catch (Exception e)
        {
            frame.GiveUp(e);
        }
    }

    public void Dispose()
    {
        foreach (var canvas in canvases)
            canvas.Dispose();
        canvases.Clear();
    }

    private void PlayBand(int band, SKCanvas canvas)
    {
        handOut!.FillFor(band);
        if (plan!.IsGivenUp)
            return;
        var depth = canvas.Save();
        try
        {
            canvas.ClipRect(plan.Bands[band]);
            plan.Check(FrameStage.Playback);
            canvas.DrawPicture(recording);
        }
        finally
        {
            // The canvas is kept for later frames, which must find it unclipped.
            canvas.RestoreToCount(depth);
        }
    }

    private void Fit(SKSurface surface, int cores)
    {
        if (surface == target && canvases.Count == cores)
            return;
        Dispose();
        target = surface;
        using var pixels = surface.PeekPixels();
        Straight = pixels.ColorType is SKColorType.Bgra8888 or SKColorType.Rgba8888 && pixels.AlphaType == SKAlphaType.Premul
            ? new StraightTarget((uint*)pixels.GetPixels(), pixels.RowBytes / sizeof(uint))
            : null;
        for (var i = 0; i < cores; i++)
            canvases.Add(SKSurface.Create(pixels.Info, pixels.GetPixels(), pixels.RowBytes));
    }
}
