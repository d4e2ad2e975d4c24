using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Engine;

/// <summary>
/// Draws a raster turned, scaled or tinted. Skia takes ten times as long for these on the CPU as it does for a plain copy with
/// blending, so the pixels are worked out here, a band of rows at a time, and Skia only copies them.
/// </summary>
internal sealed unsafe class Resampler : IDisposable
{
    /// <summary>Rows worked out together; the bands of a large picture are shared out among the cores.</summary>
    private const int BandHeight = 32;

    /// <summary>Columns worked out across all the rows of a band before the next ones.</summary>
    private const int TileWidth = 64;

    // Places in the raster are fixed-point numbers, of which the top eight bits of the fraction weigh the neighbours.
    private const int FractionBits = 16;
    private const int WeightBits = 8;
    private const int FullWeight = 1 << WeightBits;

    /// <summary>
    /// Below this, handing the bands to other cores costs more than it saves, and would allocate in every frame in which
    /// the couple so much as breathes.
    /// </summary>
    private const int SharedOutPixels = 256 * 256;

    /// <summary>A scratch that no drawing of the frame has taken for this many frames is freed.</summary>
    private const int FramesKeptUnused = 120;

    /// <summary>Spreads a weight to the four channels of a pixel.</summary>
    private const ulong EachChannel = 0x0001_0001_0001_0001;

    private const int Free = 0;
    private const int Taken = 1;
    private const int Done = 2;

    private const int Sealed = 1;
    private const int Ready = 2;

    /// <summary>
    /// In pixels. A scratch grows to a multiple of this, as the parts of a breathing figure take a pixel more or less from
    /// frame to frame, and a scratch grown by only that pixel would have to grow again a few frames later.
    /// </summary>
    private const int ScratchStep = 32;

    /// <summary>
    /// A scratch that needs more memory takes this many times what it needs, as a popup that grows into place asks for a
    /// larger one in every frame: its area doubles in three or four frames.
    /// </summary>
    private const int RoomToGrowInto = 2;

    /// <summary>Of each thread, the two rows of a raster that a run lies between, mixed.</summary>
    [ThreadStatic]
    private static uint[]? mixedRow;

    /// <summary>Bitmaps to work out pixels in, each grown to the largest area it has held, which the window's size bounds.</summary>
    private readonly List<Scratch> scratches = [];

    /// <summary>The one scratch of a frame drawn at once, which each drawing reuses while its pixels are still in the cache.</summary>
    private readonly Scratch shared = new();

    /// <summary>
    /// The drawings of a recorded frame, and their pieces of rows. Each piece lies within one band of the playback, and is
    /// worked out by the thread that plays that band back, just before, while its pixels are still in that core's cache.
    /// </summary>
    /// <remarks>
    /// Helpers may work out the pieces while the frame is still being recorded, so that they need not sit idle until it is:
    /// a piece is written, then published. Arrays that grow are replaced whole, and a helper that still holds the old one
    /// finds the same pieces in it.
    /// </remarks>
    private Job[] jobs = new Job[16];
    private (int Job, int Top, int Bottom)[] pending = new (int Job, int Top, int Bottom)[64];
    private int jobCount;
    private int pieceCount;

    /// <summary>The pieces that helpers may take while the frame is recorded, and the next for them to take.</summary>
    private int published;
    private int nextEarly;

    /// <summary>
    /// 0 while the frame is recorded; <see cref="Sealed"/> once it is, and no piece is added or taken early; then
    /// <see cref="Ready"/> to be played back.
    /// </summary>
    private int stage;

    /// <summary>Helpers taking pieces while the frame is recorded, which hold on to <see cref="states"/> as it is.</summary>
    private int earlyAtWork;

    /// <summary>Of each band of the playback, its latest piece; and of each piece, the one before it in the same band.</summary>
    private int[] lastPiece = [];
    private int[] piecesBefore = [];

    /// <summary>Of each piece, whether it is <see cref="Free"/>, <see cref="Taken"/> or <see cref="Done"/>.</summary>
    private int[] states = [];

    /// <summary>The area being recorded, and how the playback cuts it into bands.</summary>
    private (SKRectI Area, int FirstBand, int Rows) playback;
    private int taken;
    private bool keepsEachDrawing;

    /// <summary>
    /// While a frame is recorded to be played back later, each drawing keeps its own scratch until the frame ends; otherwise
    /// one scratch serves them all, as each is blended at once.
    /// </summary>
    public void StartFrame(bool keepsEachDrawing)
    {
        for (var i = scratches.Count - 1; i >= 0; i--)
        {
            if (++scratches[i].FramesUnused > FramesKeptUnused)
            {
                scratches[i].Dispose();
                scratches.RemoveAt(i);
            }
        }

        (this.keepsEachDrawing, taken, playback) = (keepsEachDrawing, 0, default);
        (jobCount, pieceCount, published, nextEarly, stage, PixelsToWorkOut) = (0, 0, 0, 0, 0, 0);

        // No helper is at work between frames, and a piece published in this one must start out free.
        states.AsSpan().Clear();
    }

    /// <summary>What is recorded next lands in this area, which the playback cuts into bands of so many rows from its top.</summary>
    public void StartArea(SKRectI area, int firstBand, int rows)
    {
        var bands = firstBand + (area.Height + rows - 1) / rows;
        if (lastPiece.Length < bands)
            Array.Resize(ref lastPiece, Math.Max(bands, lastPiece.Length * 2));
        lastPiece.AsSpan(firstBand, bands - firstBand).Fill(-1);
        playback = (area, firstBand, rows);
    }

    /// <summary>Off only to hold the pictures of a scaled raster to those of the road that also turns them.</summary>
    internal bool TakesUprightRoad { get; init; } = true;

    /// <summary>Pieces of the recorded frame's pictures, to be worked out as it is played back.</summary>
    public int Pieces => pieceCount;

    /// <summary>The pixels that the pieces of the recorded frame work out.</summary>
    public long PixelsToWorkOut { get; private set; }

    /// <summary>
    /// Once the frame is recorded, before it is played back. Some pieces may be worked out already, by helpers that took
    /// them while it was recorded.
    /// </summary>
    public void StartPlayback()
    {
        // A full fence, so that a helper counted in after it sees the frame sealed, and takes no piece.
        Interlocked.Exchange(ref stage, Sealed);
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

        Volatile.Write(ref stage, Ready);
    }

    /// <summary>
    /// Works out pieces as they are published, until the frame is recorded, and returns once it may be played back. For a
    /// helper that would otherwise wait for the recording to end: in a frame full of figures, that is more than a
    /// millisecond on the one thread that records.
    /// </summary>
    public void FillWhileRecording()
    {
        TakeWhileRecording();
        var wait = default(SpinWait);
        while (Volatile.Read(ref stage) != Ready)
            wait.SpinOnce(sleep1Threshold: -1);
    }

    private void TakeWhileRecording()
    {
        // A full fence, so that the frame is seen sealed or this helper is seen at work.
        Interlocked.Increment(ref earlyAtWork);
        try
        {
            var wait = default(SpinWait);
            while (Volatile.Read(ref stage) == 0)
            {
                var next = Volatile.Read(ref nextEarly);
                if (next < Volatile.Read(ref published))
                {
                    if (Interlocked.CompareExchange(ref nextEarly, next + 1, next) == next)
                        TryFill(next);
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
    /// Works out the pieces that a band of the playback shows, but those that a helper has taken, for which it waits. Bands
    /// share no piece, so any thread may take any band.
    /// </summary>
    public void FillFor(int band)
    {
        if (band >= lastPiece.Length)
            return;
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
    /// Works out any pieces that no band has come to yet. A frame with fewer bands than cores, such as one in which only a
    /// small figure moves, would otherwise leave the other cores idle while a few work out all its pictures.
    /// </summary>
    public void Help()
    {
        for (var piece = 0; piece < pieceCount; piece++)
            TryFill(piece);
    }

    private void TryFill(int piece)
    {
        if (Interlocked.CompareExchange(ref states[piece], Taken, Free) != Free)
            return;
        try
        {
            var (job, top, bottom) = Volatile.Read(ref pending)[piece];
            Volatile.Read(ref jobs)[job].Fill(top, bottom);
        }
        finally
        {
            // Even if it failed, so that the band's thread is not left waiting: the failure ends the frame.
            Volatile.Write(ref states[piece], Done);
        }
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
        var scratch = keepsEachDrawing ? Take(area.Size) : shared;
        scratch.GrowTo(area.Size);
        var job = new Job(raster, toRaster, Factors(tint), area, (uint*)scratch.Pixels, scratch.RowBytes / sizeof(uint), TakesUprightRoad);
        var bands = (area.Height + BandHeight - 1) / BandHeight;
        if (keepsEachDrawing && playback.Area.Contains(area))
        {
            Defer(canvas, job, scratch.Image!);
            return;
        }

        var inked = scratch.Inked(bands);
        if (area.Width * area.Height < SharedOutPixels)
        {
            for (var band = 0; band < bands; band++)
                inked[band] = job.FillBand(band);
        }
        else
        {
            ShareOut(job, inked, bands);
        }

        canvas.Save();
        canvas.ResetMatrix();
        for (var band = 0; band < bands; band++)
        {
            // Only the columns into which something was drawn, as blending nothing costs as much as blending pixels.
            var (left, right) = inked[band];
            if (left >= right)
                continue;
            var top = area.Top + band * BandHeight;
            canvas.Save();
            canvas.ClipRect(new SKRectI(left, top, right, Math.Min(top + BandHeight, area.Bottom)));
            canvas.DrawImage(scratch.Image, area.Left, area.Top, SKSamplingOptions.Default);
            canvas.Restore();
        }

        canvas.Restore();
    }

    /// <summary>
    /// The pixels are worked out later, piece by piece, by the threads that play back the bands that show them; but where they
    /// will land is known now: only those columns of each piece are blended, as on the direct road.
    /// </summary>
    private void Defer(SKCanvas canvas, in Job job, SKImage scratch)
    {
        if (jobCount == jobs.Length)
            Volatile.Write(ref jobs, Grown(jobs));
        var index = jobCount;
        jobs[jobCount++] = job;
        canvas.Save();
        canvas.ResetMatrix();
        var (area, firstBand, rows) = playback;
        for (var top = job.Area.Top; top < job.Area.Bottom;)
        {
            // Cut where a band of this drawing ends, and where a band of the playback does.
            var band = (top - area.Top) / rows;
            var bottom = Math.Min(Math.Min(top + BandHeight, job.Area.Bottom), area.Top + (band + 1) * rows);
            var (left, right) = job.Reach(top, bottom);
            if (left < right)
            {
                Chain(pieceCount, firstBand + band);
                if (pieceCount == pending.Length)
                    Volatile.Write(ref pending, Grown(pending));
                pending[pieceCount++] = (index, top, bottom);
                PixelsToWorkOut += (long)(right - left) * (bottom - top);
                if (pieceCount <= states.Length)
                    Volatile.Write(ref published, pieceCount);

                // One call rather than a clip around the whole: a frame full of figures records hundreds of pieces, on the one
                // thread that records the frame.
                var piece = new SKRect(left, top, right, bottom);
                canvas.DrawImage(scratch, SKRect.Create(left - job.Area.Left, top - job.Area.Top, right - left, bottom - top), piece, SKSamplingOptions.Default);
            }

            top = bottom;
        }

        canvas.Restore();
    }

    private static T[] Grown<T>(T[] array)
    {
        var grown = new T[array.Length * 2];
        array.CopyTo(grown, 0);
        return grown;
    }

    private void Chain(int piece, int band)
    {
        if (piecesBefore.Length <= piece)
            Array.Resize(ref piecesBefore, Math.Max(piece + 1, piecesBefore.Length * 2));
        (piecesBefore[piece], lastPiece[band]) = (lastPiece[band], piece);
    }

    // Apart from the drawing, so that the closure is only made for a picture large enough to share out.
    private static void ShareOut(Job job, (int Left, int Right)[] inked, int bands) =>
        Parallel.For(0, bands, band => inked[band] = job.FillBand(band));

    public void Dispose()
    {
        foreach (var scratch in scratches)
            scratch.Dispose();
        scratches.Clear();
        shared.Dispose();
    }

    /// <summary>
    /// The smallest free scratch that holds the size as it is; else the smallest with the memory for it; else the largest,
    /// grown; else a new one. So the figures of a frame take the same scratches in the next, and none changes its shape.
    /// </summary>
    private Scratch Take(SKSizeI size)
    {
        Scratch? holding = null, fitting = null, largest = null;
        for (var i = taken; i < scratches.Count; i++)
        {
            var candidate = scratches[i];
            if (candidate.Holds(size) && (holding == null || candidate.Room < holding.Room))
                holding = candidate;
            else if (candidate.Fits(size) && (fitting == null || candidate.Room < fitting.Room))
                fitting = candidate;
            if (largest == null || candidate.Room > largest.Room)
                largest = candidate;
        }

        var chosen = holding ?? fitting ?? largest ?? new Scratch();
        scratches.Remove(chosen);
        chosen.GrowTo(size);
        chosen.FramesUnused = 0;

        // The taken ones are kept at the front, so that the search passes them by.
        scratches.Insert(taken++, chosen);
        return chosen;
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

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static long Fixed(float value) => (long)MathF.Round(value * (1 << FractionBits));

    /// <summary>Two pixels side by side, with sixteen bits to a channel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Widen(ulong pair) => Vector128.WidenLower(Vector128.CreateScalarUnsafe(pair).AsByte());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Mix(Vector128<ushort> from, Vector128<ushort> to, long place) =>
        MixEach(from, to, Vector128.Create((ushort)Weight(place)));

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

    /// <summary>
    /// A run of a row that stays on one row of the raster, as every row of a picture that is only scaled does. The two rows
    /// of the raster that it lies between are mixed first, four pixels at a time, and then the mix across two pixels at a
    /// time: in the same order and with the same rounding as <see cref="FillRun"/>, and so to the same pixels, in about
    /// two thirds of the time.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FillUprightRun(uint* target, int count, uint* source, long stride, Walk walk, Vector128<ushort> factors)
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
                *(ulong*)target = Vector128.Shuffle(pixels.AsByte(), uppers).AsUInt64().ToScalar();
            }

            if (target < end)
            {
                var pair = Vector128.CreateScalar(*(ulong*)(across + (x >> FractionBits))).AsByte();
                var pixel = MixEach(Vector128.Shuffle(pair, lefts).AsUInt16(), Vector128.Shuffle(pair, rights).AsUInt16(), Vector128.CreateScalar(EachChannel * Weight(x)).AsUInt16()) * twice;
                *target = Vector128.Shuffle(pixel.AsByte(), uppers).AsUInt32().ToScalar();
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

    /// <summary>One drawing of a raster, whose rows may be worked out on any thread, into a bitmap whose corner is the area's.</summary>
    private readonly struct Job(Raster raster, Matrix3x2 toRaster, Vector128<ushort> factors, SKRectI area, uint* target, int stride, bool isUprightAllowed)
    {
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

    /// <summary>
    /// Pixels to work a drawing out in, in memory of its own that is kept for other shapes: a popup that grows into place asks
    /// for a larger scratch in every frame, and making a large bitmap anew cost the frame's one recording thread a third of a
    /// millisecond each time, and its first use a page fault for every few thousand pixels on the cores that drew into it.
    /// </summary>
    private sealed class Scratch : IDisposable
    {
        private (int Left, int Right)[] inked = [];

        /// <summary>
        /// Kept here, as a frame full of figures searches the scratches for each of its drawings, and asking a bitmap for its
        /// size is a call into Skia each time.
        /// </summary>
        private SKSizeI size;

        /// <summary>In bytes. Every pixel is written before it is shown, so the memory is not cleared.</summary>
        private long room;

        public nint Pixels { get; private set; }

        public int RowBytes => size.Width * sizeof(uint);

        /// <summary>It shares the scratch's pixels, and so shows whatever was last worked out.</summary>
        public SKImage? Image { get; private set; }

        public int FramesUnused { get; set; }

        public long Room => room;

        public bool Holds(SKSizeI wanted) => size.Width >= wanted.Width && size.Height >= wanted.Height;

        /// <summary>Whether it can take on a size without new memory.</summary>
        public bool Fits(SKSizeI wanted) => Holds(wanted) || BytesOf(Stepped(wanted)) <= room;

        /// <summary>The columns each band drew into, kept from drawing to drawing.</summary>
        public (int Left, int Right)[] Inked(int bands) => inked.Length >= bands ? inked : inked = new (int Left, int Right)[bands];

        public void GrowTo(SKSizeI wanted)
        {
            if (Holds(wanted))
                return;
            // In steps, as the parts of a breathing figure take a pixel more or less from frame to frame.
            var shape = Stepped(new SKSizeI(Math.Max(size.Width, wanted.Width), Math.Max(size.Height, wanted.Height)));
            if (BytesOf(shape) > room)
                shape = Stepped(wanted);
            if (BytesOf(shape) > room)
            {
                Free();
                room = BytesOf(shape) * RoomToGrowInto;
                Pixels = (nint)NativeMemory.Alloc((nuint)room);
            }

            size = shape;
            Image?.Dispose();
            Image = SKImage.FromPixels(Raster.Layout(size.Width, size.Height), Pixels, RowBytes);
        }

        public void Dispose()
        {
            Image?.Dispose();
            Image = null;
            Free();
            (size, room) = (default, 0);
        }

        private static long BytesOf(SKSizeI shape) => (long)shape.Width * shape.Height * sizeof(uint);

        private static SKSizeI Stepped(SKSizeI wanted) =>
            new((wanted.Width + ScratchStep - 1) / ScratchStep * ScratchStep, (wanted.Height + ScratchStep - 1) / ScratchStep * ScratchStep);

        private void Free()
        {
            if (Pixels != 0)
                NativeMemory.Free((void*)Pixels);
            Pixels = 0;
        }
    }

    /// <summary>A place in the raster, and how it moves with each pixel to the right on the canvas.</summary>
    private readonly record struct Walk(long X, long Y, long StepX, long StepY);
}
