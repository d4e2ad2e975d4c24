using SkiaSharp;

namespace Engine;

/// <summary>
/// The scratches that resampled drawings are worked out in. While a frame is recorded to be played back later, each drawing
/// keeps its own until the frame ends; otherwise one serves them all, as each is blended at once.
/// </summary>
internal sealed class Scratches : IDisposable
{
    /// <summary>A scratch that no drawing of the frame has taken for this many frames is freed.</summary>
    private const int FramesKeptUnused = 120;

    /// <summary>Bitmaps to work out pixels in, each grown to the largest area it has held, which the window's size bounds.</summary>
    private readonly List<Scratch> kept = [];

    /// <summary>The one scratch of a frame drawn at once, which each drawing reuses while its pixels are still in the cache.</summary>
    private readonly Scratch shared = new();
    private int taken;

    /// <summary>No thread may be working in one of them: those left unused for long are freed.</summary>
    public void StartFrame()
    {
        for (var i = kept.Count - 1; i >= 0; i--)
        {
            if (++kept[i].FramesUnused > FramesKeptUnused)
            {
                kept[i].Dispose();
                kept.RemoveAt(i);
            }
        }

        taken = 0;
    }

    /// <summary>The scratch of a drawing blended at once, grown to a size.</summary>
    public Scratch Shared(SKSizeI size)
    {
        shared.GrowTo(size);
        return shared;
    }

    /// <summary>
    /// The smallest free scratch that holds the size as it is; else the smallest with the memory for it; else the largest,
    /// grown; else a new one. So the figures of a frame take the same scratches in the next, and none changes its shape.
    /// </summary>
    public Scratch Take(SKSizeI size)
    {
        Scratch? holding = null, fitting = null, largest = null;
        for (var i = taken; i < kept.Count; i++)
        {
            var candidate = kept[i];
            if (candidate.Holds(size) && (holding == null || candidate.Room < holding.Room))
                holding = candidate;
            else if (candidate.Fits(size) && (fitting == null || candidate.Room < fitting.Room))
                fitting = candidate;
            if (largest == null || candidate.Room > largest.Room)
                largest = candidate;
        }

        var chosen = holding ?? fitting ?? largest ?? new Scratch();
        kept.Remove(chosen);
        chosen.GrowTo(size);
        chosen.FramesUnused = 0;

        // The taken ones are kept at the front, so that the search passes them by.
        kept.Insert(taken++, chosen);
        return chosen;
    }

    public void Dispose()
    {
        foreach (var scratch in kept)
            scratch.Dispose();
        kept.Clear();
        shared.Dispose();
    }
}
