using System.Runtime.InteropServices;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Engine;

// The backdrops: the pixels of what stands still under a visual that changes in every frame, such as the room under the
// breathing couple on Home, kept so that those items are copied into each area rather than drawn again. They are kept on the
// road drawn at once only, and dropped at the first sign that what lies under the visual is no longer what they show: a
// wrong backdrop is a stale picture, which is far worse than a slow frame.
public sealed partial class Renderer
{
    /// <summary>The couple breathe in an area or two and a label pulses in another, each over a room that stands still.</summary>
    private const int MostBackdrops = 4;

    /// <summary>
    /// In pixels, all the backdrops together, which at four bytes a pixel is ten megabytes at any size of window. At 1836 x 3264
    /// the couple's and their label's on Home take five, and the couple's on a level, where they breathe apart, up to nine.
    /// </summary>
    private const long MostBackdropPixels = 2L * MostDrawnAtOnce;

    /// <summary>
    /// How many frames a visual is seen changing over the same still items before their backdrop is made, at first. Making it
    /// costs more than the frame itself, so it is made once it has paid at least once.
    /// </summary>
    private const int FirstSightings = 2;

    /// <summary>
    /// A backdrop that served fewer frames than this before something under it changed did not pay for itself, and the next
    /// one under that visual waits twice as many frames, up to <see cref="MostSightings"/>.
    /// </summary>
    private const int UsesThatPay = 8;

    private const int MostSightings = 64;

    /// <summary>
    /// In pixels, the least margin around the areas in which a visual was seen changing, which is otherwise a sixteenth of
    /// their size: a breathing figure's changes move by a few pixels from frame to frame, and a pulsing label's by a few more.
    /// </summary>
    private const int BackdropMargin = 16;

    private const int BackdropMarginShare = 16;

    /// <summary>How far ahead the kept rows that are laid are asked for, and the size of what each asking brings.</summary>
    private const int RowsAhead = 2;
    private const int CacheLine = 64;

    private readonly Backdrop[] backdrops = [.. Enumerable.Range(0, MostBackdrops).Select(_ => new Backdrop())];

    /// <summary>For each item, whether it moved, appeared or changed its look in this frame.</summary>
    private readonly List<Difference> differs = [];

    private SKSurface? backdropTarget;
    private nint targetPixels;
    private int targetRowBytes;

    /// <summary>For tests: how many areas were laid from a backdrop.</summary>
    internal int BackdropsLaid { get; private set; }

    private long KeptPixels
    {
        get
        {
            var pixels = 0L;
            foreach (var backdrop in backdrops)
                pixels += backdrop.Pixels;
            return pixels;
        }
    }

    /// <summary>Also whenever the target changes, whose pixels the backdrops are copied to and from.</summary>
    private void ForgetBackdrops(SKSurface? target)
    {
        foreach (var backdrop in backdrops)
            backdrop.Forget();
        if (target == backdropTarget)
            return;
        backdropTarget = target;
        using var pixels = target?.PeekPixels();
        (targetPixels, targetRowBytes) = pixels is { BytesPerPixel: sizeof(uint) }
            ? (pixels.GetPixels(), pixels.RowBytes)
            : (0, 0);
    }

    /// <summary>An item drawn in the last frame under a backdrop's visual is gone, which uncovers what lay beneath it.</summary>
    private void DropBackdropsOver(int indexBefore, SKRectI reach)
    {
        foreach (var backdrop in backdrops)
        {
            if (backdrop.Mover != null && indexBefore < backdrop.MoverIndex && reach.IntersectsWith(backdrop.Region))
                backdrop.Drop(changed: true);
        }
    }

    /// <summary>
    /// Once the changes of a frame are found, in every frame, drawn or not by the backdrop: anything under its visual that
    /// changed where it lies, even where no area repaints it now, makes it wrong for the frames to come.
    /// </summary>
    private void CheckBackdrops()
    {
        foreach (var backdrop in backdrops)
        {
            if (backdrop.Mover == null)
                continue;
            if (backdrop.Mover.LastDrawn.Pass != pass || backdrop.Background != Background)
            {
                backdrop.Forget();
                continue;
            }

            backdrop.MoverIndex = backdrop.Mover.LastDrawn.Index;
            for (var i = 0; i < backdrop.MoverIndex; i++)
            {
                if (differs[i] != Difference.None && items[i].Reach.IntersectsWith(backdrop.Region))
                {
                    backdrop.Drop(changed: true);
                    break;
                }
            }
        }
    }

    /// <summary>
    /// Copies into an area the still items under the lowest item there that changed, from a backdrop that shows them, and
    /// returns where the items to draw over it start; -1 if none does, for the area to be painted whole. Notes the layering,
    /// and makes its backdrop once it has been seen often enough.
    /// </summary>
    /// <param name="lowest">The lowest item that is drawn in the area: those under it are hidden there.</param>
    private int LayBackdrop(SKCanvas canvas, SKRectI area, int lowest)
    {
        if (targetPixels == 0)
            return -1;
        var all = CollectionsMarshal.AsSpan(items);
        var (changed, stillInArea) = (lowest, 0);
        for (; changed < all.Length; changed++)
        {
            if (!all[changed].Reach.IntersectsWith(area))
                continue;
            if (differs[changed] != Difference.None)
                break;
            stillInArea++;
        }

        Backdrop? seen = null;
        foreach (var backdrop in backdrops)
        {
            if (backdrop.Mover == null || !backdrop.Region.IntersectsWith(area))
                continue;
            if (backdrop.IsKept && backdrop.Region.Contains(area) && backdrop.MoverIndex >= lowest
                && backdrop.MoverIndex <= changed)
            {
                if (IsSameUnder(backdrop, notes: false, out _))
                {
                    Lay(backdrop, area);
                    backdrop.Seen(pass);
                    BackdropsLaid++;
                    return backdrop.MoverIndex;
                }

                backdrop.Drop(changed: true);
            }

            if (changed < all.Length && backdrop.Mover == all[changed].Visual)
                seen = backdrop;
        }

        if (changed == all.Length || stillInArea == 0)
            return -1;
        if (seen == null)
        {
            Note(all[changed].Visual, changed, area);
            return -1;
        }

        // One that is kept, whose visual changed a little past it, grows at once if the visual keeps to its reach, as it has
        // paid already. One that moves or grows may go on doing so, and is made again, larger, once seen as often again.
        if (seen.IsKept && differs[changed] != Difference.InParts)
            seen.Drop(changed: true);
        seen.Seen(pass, area);
        if (!seen.IsKept && seen.Sightings < seen.Needed)
            return -1;
        seen.MoverIndex = changed;
        return Make(canvas, seen, area) ? changed : -1;
    }

    /// <summary>Starts counting, in a backdrop of its own, the frames in which a visual changes over still ones.</summary>
    private void Note(Visual mover, int index, SKRectI area)
    {
        var oldest = backdrops[0];
        foreach (var backdrop in backdrops)
        {
            if (backdrop.LastSeen < oldest.LastSeen)
                oldest = backdrop;
        }

        // All are in use, and one that two visuals took turns at would be made again and again.
        if (oldest.LastSeen >= pass - 1)
            return;
        oldest.Forget();
        (oldest.Mover, oldest.MoverIndex, oldest.Background) = (mover, index, Background);
        oldest.Seen(pass, area);
    }

    /// <summary>
    /// Draws the still items into the region around the areas seen, as they would be drawn there, keeps their pixels, and
    /// puts back what the target had: nothing outside the area is drawn in this frame.
    /// </summary>
    private unsafe bool Make(SKCanvas canvas, Backdrop backdrop, SKRectI area)
    {
        var seen = backdrop.Sighted;
        var (across, down) = (Math.Max(seen.Width / BackdropMarginShare, BackdropMargin), Math.Max(seen.Height / BackdropMarginShare, BackdropMargin));
        var region = SKRectI.Intersect(SKRectI.Inflate(seen, across, down), SKRectI.Create(Viewport.WindowWidth, Viewport.WindowHeight));
        if (Pixels(region) > MostBackdropPixels)
        {
            // Such as a hand that travels along a path: all that it passes over is too much to keep.
            backdrop.GiveUp();
            return false;
        }

        backdrop.Drop(changed: false);
        backdrop.Keep(region);
        if (!IsSameUnder(backdrop, notes: true, out var floor) || backdrop.Under.Count == 0)
        {
            backdrop.Drop(changed: false);
            return false;
        }

        while (KeptPixels > MostBackdropPixels && LeastRecentlyUsedKept(backdrop) is { } oldest)
            oldest.Drop(changed: false);

        // Only what lies around the area must come back: the area keeps the still items, as if laid, to be drawn over.
        var target = (uint*)targetPixels;
        var stride = targetRowBytes / sizeof(uint);
        Span<uint> swap = stackalloc uint[region.Width];
        Around(region, area, target, stride, backdrop.Kept, swap, swaps: false);
        var isDrawn = false;
        try
        {
            canvas.Save();
            canvas.ClipRect(region);
            if (backdrop.IsCleared)
                canvas.Clear(Background.ToSkia());
            canvas.Restore();
            DrawItems(canvas, region, Math.Max(floor, 0), backdrop.MoverIndex);
            isDrawn = true;
        }
        finally
        {
            // The still items' pixels go to the backdrop, and what the target had around the area comes back, even in a frame
            // that failed.
            for (var y = area.Top; y < area.Bottom; y++)
                Row(target, stride, area, y).CopyTo(Row(backdrop.Kept, region.Width, area, y, region));
            Around(region, area, target, stride, backdrop.Kept, swap, swaps: true);
            if (!isDrawn)
                backdrop.Drop(changed: false);
        }

        return true;
    }

    /// <summary>Copies the target's pixels in a region around an area to those kept, or swaps them.</summary>
    private static unsafe void Around(SKRectI region, SKRectI area, uint* target, int stride, uint* kept, Span<uint> swap, bool swaps)
    {
        for (var y = region.Top; y < region.Bottom; y++)
        {
            var (left, right) = y >= area.Top && y < area.Bottom ? (area.Left, area.Right) : (region.Right, region.Right);
            Move(new SKRectI(region.Left, y, left, y + 1), swap);
            Move(new SKRectI(right, y, region.Right, y + 1), swap);
        }

        void Move(SKRectI part, Span<uint> swap)
        {
            if (part.Width <= 0)
                return;
            var drawn = Row(target, stride, part, part.Top);
            var before = Row(kept, region.Width, part, part.Top, region);
            if (!swaps)
            {
                drawn.CopyTo(before);
                return;
            }

            drawn.CopyTo(swap);
            before.CopyTo(drawn);
            swap[..part.Width].CopyTo(before);
        }
    }

    private Backdrop? LeastRecentlyUsedKept(Backdrop spared)
    {
        Backdrop? oldest = null;
        foreach (var backdrop in backdrops)
        {
            if (backdrop != spared && backdrop.IsKept && (oldest == null || backdrop.LastSeen < oldest.LastSeen))
                oldest = backdrop;
        }

        return oldest;
    }

    private unsafe void Lay(Backdrop backdrop, SKRectI area)
    {
        var target = (uint*)targetPixels;
        var (stride, region) = (targetRowBytes / sizeof(uint), backdrop.Region);
        for (var y = area.Top; y < area.Bottom; y++)
        {
            // Asked for two rows ahead, as the kept pixels have left the caches by the next frame.
            if (Sse.IsSupported && y + RowsAhead < area.Bottom)
            {
                var ahead = Row(backdrop.Kept, region.Width, area, y + RowsAhead, region);
                fixed (uint* pixels = ahead)
                {
                    for (var line = (byte*)pixels; line < (byte*)(pixels + ahead.Length); line += CacheLine)
                        Sse.Prefetch0(line);
                }
            }

            Row(backdrop.Kept, region.Width, area, y, region).CopyTo(Row(target, stride, area, y));
        }
    }

    /// <summary>The pixels of a row of an area, in rows of some stride that start at the corner of another area.</summary>
    private static unsafe Span<uint> Row(uint* pixels, int stride, SKRectI area, int y, SKRectI origin = default) =>
        new(pixels + (long)(y - origin.Top) * stride + area.Left - origin.Left, area.Width);

    private static long Pixels(SKRectI area) => (long)area.Width * area.Height;

    /// <summary>
    /// Whether the still items under a backdrop's visual, where its region lies, are what it was made of: the same items,
    /// drawn alike and in the same order, cut by the same covers, over the background or not. Making it, notes them.
    /// </summary>
    /// <param name="floor">The highest item that hides the whole region, -1 if none does.</param>
    private bool IsSameUnder(Backdrop backdrop, bool notes, out int floor)
    {
        var all = CollectionsMarshal.AsSpan(items);
        var (region, mover) = (backdrop.Region, backdrop.MoverIndex);
        for (floor = all.Length - 1; floor >= 0 && !Hides(all[floor], region); floor--)
        {
        }

        if (floor >= mover)
            return false;
        if (notes)
            backdrop.IsCleared = floor < 0;
        else if (backdrop.IsCleared != floor < 0)
            return false;
        var count = 0;
        for (var i = Math.Max(floor, 0); i < mover; i++)
        {
            if (!all[i].Reach.IntersectsWith(region))
                continue;
            var cuts = 0;
            foreach (var cover in CollectionsMarshal.AsSpan(covers)[..coversAbove[i]])
                cuts += cover.IntersectsWith(region) ? 1 : 0;
            if (notes)
                backdrop.Under.Add((all[i], cuts));
            else if (count >= backdrop.Under.Count || backdrop.Under[count] != (all[i], cuts))
                return false;
            count++;
        }

        var coverCount = 0;
        foreach (var cover in covers)
        {
            if (!cover.IntersectsWith(region))
                continue;
            if (notes)
                backdrop.Covers.Add(cover);
            else if (coverCount >= backdrop.Covers.Count || backdrop.Covers[coverCount] != cover)
                return false;
            coverCount++;
        }

        return notes || (count == backdrop.Under.Count && coverCount == backdrop.Covers.Count);
    }

    private enum Difference
    {
        None,

        /// <summary>Only where it reported its look changed, as a breathing figure does, whose reach stays put.</summary>
        InParts,

        /// <summary>Moved, appeared, or changed all over.</summary>
        Whole,
    }

    private sealed unsafe class Backdrop
    {
        private uint* kept;

        /// <summary>The lowest item that changes where it lies, and its place in this frame's order.</summary>
        public Visual? Mover { get; set; }

        public int MoverIndex { get; set; } = -1;

        /// <summary>Where the pixels are kept, around <see cref="Sighted"/>; until they are, that itself.</summary>
        public SKRectI Region { get; private set; }

        /// <summary>All the areas in which its visual was seen changing, since it was noted.</summary>
        public SKRectI Sighted { get; private set; }

        public int Sightings { get; private set; }

        public long LastSeen { get; private set; } = long.MinValue;

        public int Needed { get; private set; } = FirstSightings;

        public Color Background { get; set; }

        /// <summary>The still items, each with how many of the covers that cut the region lie above it.</summary>
        public List<(Item Item, int Cuts)> Under { get; } = [];

        /// <summary>The covers that cut the region, from the top down.</summary>
        public List<SKRectI> Covers { get; } = [];

        /// <summary>Whether the background was cleared under the still items, which no solid item hid all of.</summary>
        public bool IsCleared { get; set; }

        public bool IsKept => kept != null;

        public uint* Kept => kept;

        public long Pixels => IsKept ? (long)Region.Width * Region.Height : 0;

        private int Uses { get; set; }

        public void Seen(long pass, SKRectI area)
        {
            Sighted = Sighted.IsEmpty ? area : SKRectI.Union(Sighted, area);
            if (!IsKept)
                Region = Sighted;
            if (LastSeen != pass)
                Sightings++;
            LastSeen = pass;
        }

        /// <summary>Laid into an area of this frame.</summary>
        public void Seen(long pass)
        {
            Uses += LastSeen == pass ? 0 : 1;
            LastSeen = pass;
        }

        /// <summary>Takes the memory for the pixels of a region, and counts them in before they are drawn.</summary>
        public void Keep(SKRectI region)
        {
            Region = region;
            kept = (uint*)NativeMemory.Alloc((nuint)(region.Width * region.Height), sizeof(uint));
        }

        /// <param name="changed">Something under its visual changed, rather than room being wanted.</param>
        public void Drop(bool changed)
        {
            if (changed && IsKept)
                Needed = Uses < UsesThatPay ? Math.Min(Needed * 2, MostSightings) : FirstSightings;
            NativeMemory.Free(kept);
            kept = null;
            Region = Sighted;
            (Sightings, Uses) = (0, 0);
            Under.Clear();
            Covers.Clear();
        }

        public void GiveUp()
        {
            Drop(changed: false);
            Needed = MostSightings;
        }

        public void Forget()
        {
            Drop(changed: false);
            (Mover, MoverIndex, Region, Sighted, LastSeen, Needed) = (null, -1, default, default, long.MinValue, FirstSightings);
        }
    }
}
