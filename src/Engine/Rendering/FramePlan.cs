using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>What a turn of work in a shared frame is for.</summary>
internal enum WorkKind
{
    /// <summary>A helper works out resampled pieces as they are recorded, and returns once the frame is ready or given up.</summary>
    FillWhileRecording,

    /// <summary>Plays one band of the recording back, after working out the pieces that it shows.</summary>
    PlayBand,

    /// <summary>Works out any pieces that no band has come to yet.</summary>
    FillAny,
}

/// <summary>A place in the frame's run at which a test may have it fail, to see that it fails cleanly.</summary>
internal enum FrameStage
{
    PieceWhileRecording,
    AreaStart,
    HandOut,
    Opening,
    Playback,
}

/// <summary>
/// The one plan of a frame that is recorded on the main thread and played back on several: built once from the areas that
/// it repaints, it says which bands each area is cut into, which turns of work there are and in what order, and how far the
/// frame has come. The renderer, the band painter and the hand-out of resampled pieces all read it, and none works any of it
/// out again.
/// </summary>
internal sealed class FramePlan
{
    /// <summary>
    /// About this many pixels to a band, whatever the number of cores, so that one core cuts the frame as many do: Skia
    /// smooths an edge a little differently where a clip cuts it.
    /// </summary>
    private const int BandPixels = 64 * 1024;

    /// <summary>Fewer rows than this are not worth a band of their own.</summary>
    private const int LeastBandRows = 16;

    /// <summary>
    /// A small change is still cut into this many bands, or into bands of the fewest rows, so that a figure of a few thousand
    /// pixels drawn as vectors, such as a prize that breathes in a popup, is shared among the threads at work.
    /// </summary>
    private const int LeastBands = 8;

    private const int Recording = 0;
    private const int Sealed = 1;
    private const int Ready = 2;
    private const int GivenUp = 3;

    private readonly Lock faultGate = new();
    private readonly List<PlannedArea> areas = [];
    private readonly List<SKRectI> bands = [];

    /// <summary>Faults are rare, so the list is made only for the first.</summary>
    private List<ExceptionDispatchInfo>? faults;
    private int progress;

    /// <summary>The areas in the order they are recorded, each with the first of its bands.</summary>
    public ReadOnlySpan<PlannedArea> Areas => CollectionsMarshal.AsSpan(areas);

    /// <summary>All the bands of all the areas, numbered from the top of the first area.</summary>
    public ReadOnlySpan<SKRectI> Bands => CollectionsMarshal.AsSpan(bands);

    /// <summary>The threads that share the frame, the main one among them.</summary>
    public int Threads { get; private set; }

    /// <summary>Turns in which helpers work out pieces while the frame is recorded: one for each helper, or none.</summary>
    public int EarlyTurns { get; private set; }

    /// <summary>After the bands, a turn for each helper to work out pieces that no band has come to yet.</summary>
    public int LateTurns => Threads - 1;

    public int Turns => EarlyTurns + bands.Count + LateTurns;

    /// <summary>The pixels of the recorded frame's resampled pieces, added up as they are handed out.</summary>
    public long PixelsToWorkOut { get; set; }

    /// <summary>For tests: called at each stage of the frame, on whichever thread is at it.</summary>
    public Action<FrameStage>? Checkpoint { get; set; }

    /// <summary>Once it is given up, no band plays and no piece is worked out; the threads at work only hurry to the end.</summary>
    public bool IsGivenUp => Volatile.Read(ref progress) == GivenUp;

    public bool IsRecording => Volatile.Read(ref progress) == Recording;

    /// <summary>How many rows to a band of an area.</summary>
    public static int RowsIn(SKRectI area) =>
        Math.Max(Math.Min(BandPixels / Math.Max(area.Width, 1), (area.Height + LeastBands - 1) / LeastBands), LeastBandRows);

    /// <param name="threads">From 2 up: a frame for one thread is drawn without being recorded.</param>
    /// <param name="helpersStartEarly">Whether the helpers start on the pieces while the frame is recorded.</param>
    public void Build(ReadOnlySpan<SKRectI> repainted, int threads, bool helpersStartEarly)
    {
        areas.Clear();
        bands.Clear();
        foreach (var area in repainted)
        {
            var rows = RowsIn(area);
            areas.Add(new PlannedArea(area, bands.Count, rows));
            for (var top = area.Top; top < area.Bottom; top += rows)
                bands.Add(area with { Top = top, Bottom = Math.Min(top + rows, area.Bottom) });
        }

        (Threads, EarlyTurns, PixelsToWorkOut, faults, progress) = (threads, helpersStartEarly ? threads - 1 : 0, 0, null, Recording);
    }

    /// <summary>What a turn is for, and for a band, which one.</summary>
    public (WorkKind Kind, int Band) TurnAt(int turn) =>
        turn < EarlyTurns ? (WorkKind.FillWhileRecording, -1)
        : turn - EarlyTurns < bands.Count ? (WorkKind.PlayBand, turn - EarlyTurns)
        : (WorkKind.FillAny, -1);

    public void Check(FrameStage stage) => Checkpoint?.Invoke(stage);

    /// <summary>
    /// The recording is done, and nothing more is handed out. A full fence, so that a helper that comes to hand out pieces
    /// after it sees the frame sealed.
    /// </summary>
    public void Seal() => Interlocked.CompareExchange(ref progress, Sealed, Recording);

    /// <summary>The bands may be played; unless the frame was given up meanwhile, which stays so.</summary>
    public void Open() => Interlocked.CompareExchange(ref progress, Ready, Sealed);

    /// <summary>Returns once the bands may be played, or false once the frame is given up.</summary>
    public bool WaitUntilOpen()
    {
        var wait = default(SpinWait);
        for (var now = Volatile.Read(ref progress); now != Ready; now = Volatile.Read(ref progress))
        {
            if (now == GivenUp)
                return false;
            wait.SpinOnce(sleep1Threshold: -1);
        }

        return true;
    }

    /// <summary>Gives the frame up for a fault on any thread; every fault is kept, to be thrown once all the threads are out.</summary>
    public void GiveUp(Exception fault)
    {
        lock (faultGate)
        {
            // The main thread sees again what a piece it handed out threw.
            if (faults?.Exists(known => known.SourceException == fault) != true)
                (faults ??= []).Add(ExceptionDispatchInfo.Capture(fault));
        }

        Volatile.Write(ref progress, GivenUp);
    }

    /// <summary>On the main thread, once no other is at work on the frame: throws what went wrong, if anything did.</summary>
    public void ThrowFaults()
    {
        if (faults is [var only])
            only.Throw();
        if (faults is { Count: > 1 })
            throw new AggregateException("A frame failed on several threads.", faults.Select(fault => fault.SourceException));
    }
}

/// <summary>An area of a recorded frame, and how it is cut into bands of so many rows from its top.</summary>
internal readonly record struct PlannedArea(SKRectI Area, int FirstBand, int Rows)
{
    /// <summary>The number, in the whole frame, of the band in which a row of this area lies.</summary>
    public int BandAt(int y) => FirstBand + (y - Area.Top) / Rows;

    /// <summary>The row below the band in which a row lies.</summary>
    public int BandBottomAt(int y) => Math.Min(Area.Top + ((y - Area.Top) / Rows + 1) * Rows, Area.Bottom);
}
