using SkiaSharp;

namespace Engine;

/// <summary>
/// Hands out the resampled drawings of a recorded frame in pieces of rows. Each piece lies within one band of the frame's
/// plan, and is worked out by the thread that plays that band back, just before, while its pixels are still in that core's
/// cache; or earlier, by a helper, while the frame is still being recorded.
/// </summary>
/// <remarks>
/// The main thread writes a piece, then publishes it. Arrays that grow are replaced whole, and a helper that still holds the
/// old one finds the same pieces in it. A fault on any thread gives the plan up, after which no piece is taken.
/// </remarks>
internal sealed class PieceHandOut
{
    private const int Free = 0;
    private const int Taken = 1;
    private const int Done = 2;

    private ResampledDrawing[] drawings = new ResampledDrawing[16];
    private (int Drawing, int Top, int Bottom)[] pieces = new (int Drawing, int Top, int Bottom)[64];
    private int drawingCount;
    private int pieceCount;

    /// <summary>The pieces that helpers may take while the frame is recorded, and the next for them to take.</summary>
    private int published;
    private int nextEarly;

    /// <summary>Helpers taking pieces while the frame is recorded, which hold on to <see cref="states"/> as it is.</summary>
    private int earlyAtWork;

    /// <summary>Of each band of the plan, its latest piece; and of each piece, the one before it in the same band.</summary>
    private int[] lastPiece = [];
    private int[] piecesBefore = [];

    /// <summary>Of each piece, whether it is <see cref="Free"/>, <see cref="Taken"/> or <see cref="Done"/>.</summary>
    private int[] states = [];

    private FramePlan? plan;
    private PlannedArea recorded;
    private bool isInArea;

    /// <summary>The plan of the frame being recorded; null for a frame drawn at once.</summary>
    public FramePlan? Plan => plan;

    /// <summary>No thread may be at work on the last frame's pieces: each band's chain starts empty, and every piece free.</summary>
    public void StartFrame(FramePlan? frame)
    {
        (plan, drawingCount, pieceCount, published, nextEarly, isInArea) = (frame, 0, 0, 0, 0, false);
        states.AsSpan().Clear();
        if (frame == null)
            return;
        if (lastPiece.Length < frame.Bands.Length)
            lastPiece = new int[Math.Max(frame.Bands.Length, lastPiece.Length * 2)];
        lastPiece.AsSpan().Fill(-1);
    }

    /// <summary>What is recorded next lands in this area of the plan.</summary>
    public void StartArea(int area) => (recorded, isInArea) = (plan!.Areas[area], true);

    /// <summary>Whether a drawing that reaches so far can be handed out: it lies in the area being recorded.</summary>
    public bool Takes(SKRectI reach) => isInArea && recorded.Area.Contains(reach);

    /// <summary>
    /// Cuts a drawing into pieces where a band of the drawing ends, and where a band of the plan does. Where they will land is
    /// known now: only those columns of each piece are blended, as on the direct road.
    /// </summary>
    public void HandOut(SKCanvas canvas, in ResampledDrawing drawing, SKImage scratch)
    {
        var frame = plan!;
        try
        {
            frame.Check(FrameStage.HandOut);
            if (drawingCount == drawings.Length)
                Volatile.Write(ref drawings, Grown(drawings));
            var index = drawingCount;
            drawings[drawingCount++] = drawing;
            canvas.Save();
            canvas.ResetMatrix();
            for (var top = drawing.Area.Top; top < drawing.Area.Bottom;)
            {
                var bottom = Math.Min(Math.Min(top + ResampledDrawing.BandHeight, drawing.Area.Bottom), recorded.BandBottomAt(top));
                var (left, right) = drawing.Reach(top, bottom);
                if (left < right)
                {
                    Add(index, top, bottom, recorded.BandAt(top));
                    frame.PixelsToWorkOut += (long)(right - left) * (bottom - top);

                    // One call rather than a clip around the whole: a frame full of figures records hundreds of pieces, on the one
                    // thread that records the frame.
                    var piece = new SKRect(left, top, right, bottom);
                    canvas.DrawImage(scratch, SKRect.Create(left - drawing.Area.Left, top - drawing.Area.Top, right - left, bottom - top), piece, SKSamplingOptions.Default);
                }

                top = bottom;
            }

            canvas.Restore();
        }
        catch (Exception e)
        {
            // What was handed out may be half written: nothing of this frame is played.
            frame.GiveUp(e);
            throw;
        }
    }

    /// <summary>
    /// Once the frame is recorded, before it is played back. Some pieces may be worked out already, by helpers that took them
    /// while it was recorded.
    /// </summary>
    public void Open()
    {
        var frame = plan!;
        try
        {
            // A full fence, so that a helper counted in after it sees the frame sealed, and takes no piece.
            frame.Seal();
            frame.Check(FrameStage.Opening);
            if (states.Length < pieceCount)
            {
                // More pieces than there were states for, which happens in the first large frames: those beyond were not
                // published, and the states grow once the helpers that may still mark one as done have let go of them.
                var wait = default(SpinWait);
                while (Volatile.Read(ref earlyAtWork) > 0)
                    wait.SpinOnce(sleep1Threshold: -1);
                var grown = new int[Math.Max(pieceCount, states.Length * 2)];
                states.CopyTo(grown, 0);
                states = grown;
            }

            frame.Open();
        }
        catch (Exception e)
        {
            // So that the helpers waiting for the frame to open are let go.
            frame.GiveUp(e);
            throw;
        }
    }

    /// <summary>
    /// Works out pieces as they are published, until the frame is recorded or given up. For a helper that would otherwise wait
    /// for the recording to end: in a frame full of figures, that is more than a millisecond on the one thread that records.
    /// </summary>
    public void TakeWhileRecording()
    {
        var frame = plan!;

        // A full fence, so that the frame is seen sealed or this helper is seen at work.
        Interlocked.Increment(ref earlyAtWork);
        try
        {
            var wait = default(SpinWait);
            while (frame.IsRecording)
            {
                var next = Volatile.Read(ref nextEarly);
                if (next < Volatile.Read(ref published))
                {
                    if (Interlocked.CompareExchange(ref nextEarly, next + 1, next) == next)
                    {
                        frame.Check(FrameStage.PieceWhileRecording);
                        TryFill(next);
                    }

                    wait = default;
                }
                else
                {
                    wait.SpinOnce(sleep1Threshold: -1);
                }
            }
        }
        finally
        {
            Interlocked.Decrement(ref earlyAtWork);
        }
    }

    /// <summary>
    /// Once the frame is open: works out the pieces that a band shows, but those that another thread has taken, for which it
    /// waits. Bands share no piece, so any thread may take any band.
    /// </summary>
    public void FillFor(int band)
    {
        for (var piece = lastPiece[band]; piece >= 0; piece = piecesBefore[piece])
            TryFill(piece);
        for (var piece = lastPiece[band]; piece >= 0; piece = piecesBefore[piece])
        {
            var wait = default(SpinWait);
            while (Volatile.Read(ref states[piece]) != Done)
                wait.SpinOnce(sleep1Threshold: -1);
        }
    }

    /// <summary>
    /// Once the frame is open: works out any pieces that no band has come to yet. A frame with fewer bands than threads, such
    /// as one in which only a small figure moves, would otherwise leave some idle while a few work out all its drawings.
    /// </summary>
    public void FillAny()
    {
        for (var piece = 0; piece < pieceCount && !plan!.IsGivenUp; piece++)
            TryFill(piece);
    }

    private static T[] Grown<T>(T[] array)
    {
        var grown = new T[array.Length * 2];
        array.CopyTo(grown, 0);
        return grown;
    }

    /// <summary>Written whole before it is counted, chained to its band, and published.</summary>
    private void Add(int drawing, int top, int bottom, int band)
    {
        if (pieceCount == pieces.Length)
            Volatile.Write(ref pieces, Grown(pieces));
        if (piecesBefore.Length <= pieceCount)
            Array.Resize(ref piecesBefore, Math.Max(pieceCount + 1, piecesBefore.Length * 2));
        var piece = pieceCount;
        pieces[piece] = (drawing, top, bottom);
        (piecesBefore[piece], lastPiece[band]) = (lastPiece[band], piece);
        pieceCount++;
        if (pieceCount <= states.Length)
            Volatile.Write(ref published, pieceCount);
    }

    private void TryFill(int piece)
    {
        if (Interlocked.CompareExchange(ref states[piece], Taken, Free) != Free)
            return;
        try
        {
            if (plan!.IsGivenUp)
                return;
            var (drawing, top, bottom) = Volatile.Read(ref pieces)[piece];
            Volatile.Read(ref drawings)[drawing].Fill(top, bottom);
        }
        finally
        {
            // Even if it failed, so that the band's thread is not left waiting: the failure gives the frame up.
            Volatile.Write(ref states[piece], Done);
        }
    }
}
