using SkiaSharp;
using static Engine.ResampleKernels;

namespace Engine;

/// <summary>
/// Draws a raster turned, scaled or tinted. Skia takes ten times as long for these on the CPU as it does for a plain copy with
/// blending, so the pixels are worked out here, a band of rows at a time, and Skia only copies them. In a frame drawn at once
/// they are worked out as each is drawn; in a recorded one, the drawings are handed out in pieces to the threads that play
/// the frame back.
/// </summary>
internal sealed unsafe class Resampler : IDisposable
{
    private readonly Scratches scratches = new();
    private readonly PieceHandOut handOut = new();

    /// <summary>Off only to hold the drawings of a scaled raster to those of the road that also turns them.</summary>
    internal bool TakesUprightRoad { get; init; } = true;

    /// <summary>The pieces of a recorded frame's drawings.</summary>
    public PieceHandOut HandOut => handOut;

    /// <summary>
    /// The pixels that a frame drawn at once is drawn on, while the visual being drawn draws straight on them rather than into
    /// a layer of its own; then what is worked out is blended into them here, rather than by Skia a band at a time.
    /// </summary>
    internal StraightTarget? Straight { get; set; }

    /// <param name="plan">The plan of a frame recorded to be played back later; null for one drawn at once.</param>
    public void StartFrame(FramePlan? plan)
    {
        scratches.StartFrame();
        handOut.StartFrame(plan);
    }

    /// <param name="toPixels">From the raster's pixels to the canvas's. The canvas's own transform is not used.</param>
    public void Draw(SKCanvas canvas, Raster raster, in Matrix3x2 toPixels, Color tint)
    {
        if (raster.Area.Width == 0 || !Matrix3x2.Invert(toPixels, out var toRaster) || !HasWorkableSteps(toRaster))
            return;
        var area = SKRectI.Intersect(SKRectI.Ceiling(toPixels.Map(SKRect.Inflate(raster.Area, 1, 1)), outwards: true), canvas.DeviceClipBounds);
        if (area.Width <= 0 || area.Height <= 0)
            return;

        // From the middle of a canvas pixel to the upper left of the four raster pixels around it, counting the border.
        var half = new Vector2(0.5f);
        toRaster = Matrix3x2.CreateTranslation(half) * toRaster * Matrix3x2.CreateTranslation(half - new Vector2(raster.Area.Left, raster.Area.Top));

        // Where the canvas is clipped to a rectangle, which is the area already, a frame drawn at once has the drawing laid
        // straight over its pixels. With holes cut into the clip, Skia keeps to them.
        var bands = (area.Height + ResampledDrawing.BandHeight - 1) / ResampledDrawing.BandHeight;
        if (Straight is { } straight && handOut.Plan == null && canvas.IsClipRect)
        {
            var corner = straight.Pixels + (long)area.Top * straight.Stride + area.Left;
            var over = new ResampledDrawing(raster, toRaster, Factors(tint), area, corner, straight.Stride, TakesUprightRoad, laysOver: true);
            for (var band = 0; band < bands; band++)
                over.FillBand(band);
            return;
        }

        // A recorded frame is played back once it is all recorded, so each of its drawings keeps a scratch of its own.
        var scratch = handOut.Plan != null ? scratches.Take(area.Size) : scratches.Shared(area.Size);
        var drawing = new ResampledDrawing(raster, toRaster, Factors(tint), area, (uint*)scratch.Pixels, scratch.RowBytes / sizeof(uint), TakesUprightRoad);
        if (handOut.Takes(area))
        {
            handOut.HandOut(canvas, drawing, scratch.Image!);
            return;
        }

        var inked = scratch.Inked(bands);
        for (var band = 0; band < bands; band++)
            inked[band] = drawing.FillBand(band);

        canvas.Save();
        canvas.ResetMatrix();
        for (var band = 0; band < bands; band++)
        {
            // Only the columns into which something was drawn, as blending nothing costs as much as blending pixels.
            var (left, right) = inked[band];
            if (left >= right)
                continue;
            var top = area.Top + band * ResampledDrawing.BandHeight;
            canvas.Save();
            canvas.ClipRect(new SKRectI(left, top, right, Math.Min(top + ResampledDrawing.BandHeight, area.Bottom)));
            canvas.DrawImage(scratch.Image, area.Left, area.Top, SKSamplingOptions.Default);
            canvas.Restore();
        }

        canvas.Restore();
    }

    public void Dispose() => scratches.Dispose();
}

/// <summary>Pixels of 32 bits, with alpha in the top byte, that a canvas draws on.</summary>
internal readonly unsafe struct StraightTarget(uint* pixels, int stride)
{
    public uint* Pixels => pixels;

    /// <summary>In pixels.</summary>
    public int Stride => stride;
}
