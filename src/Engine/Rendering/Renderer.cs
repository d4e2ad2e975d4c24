using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>
/// Draws the stage on the CPU. It lists what is visible, compares the list with the last frame's, and repaints only the
/// areas that differ, so the target must keep its pixels between frames.
/// </summary>
public sealed partial class Renderer : IDisposable
{
    /// <summary>In pixels. Anything smaller hides too little to be worth checking against.</summary>
    private const int SmallestCover = 200;

    /// <summary>
    /// A change in no more than this share of the window, and no more than <see cref="MostDrawnAtOnce"/> pixels, is drawn at
    /// once on the main thread. Such is a screen at rest, where only the couple breathe: on one thread that takes a sixth of
    /// a frame even on a dense 4K screen, while recording it and sharing it among the cores cost half as much processor time
    /// again, and on eight cores twice as much, to save a millisecond that nobody sees.
    /// </summary>
    private const int WindowShareDrawnAtOnce = 4;

    /// <summary>In pixels: the breathing couple and their room's floor at 1836 x 3264 are about a million.</summary>
    private const int MostDrawnAtOnce = 1280 * 1024;

    /// <summary>
    /// A larger change takes a thread for each so many pixels, up to <see cref="Cores"/>: on all of them, a figure that breathes
    /// in a popup kept eight cores waking and waiting for a few bands each.
    /// </summary>
    private const int PixelsPerThread = 256 * 256;

    private readonly Stage stage;
    private readonly Damage damage = new();
    private readonly List<SKRectI> covers = [];

    /// <summary>For each item, how many of the <see cref="covers"/>, which run from the top down, lie above it.</summary>
    private readonly List<int> coversAbove = [];
    private readonly SKPictureRecorder recorder = new();
    private readonly BandPainter painter = new();
    private readonly FramePlan plan = new();
    private Workers? workers;
    private List<Item> items = [];
    private List<Item> previous = [];
    private long frame;
    private long pass;
    private bool needsEverything = true;

    /// <summary>
    /// Of the last shared frame, the pixels of its resampled drawings. Where they cover half the window or more, as behind a
    /// prize, the next frame most likely has as many, and the helpers start on them while it is recorded rather than wait
    /// idle. Below that they sleep until it is: they spin while they wait for each drawing to be recorded, and for a figure
    /// that breathes, that would keep every core busy for a third of a millisecond in each frame.
    /// </summary>
    private long lastPixelsToWorkOut;

    /// <summary>While a frame is drawn at once, the pixels that it is drawn on.</summary>
    private StraightTarget? straight;

    internal Renderer(Stage stage) => this.stage = stage;

    public Viewport Viewport { get; private set; } = new(Stage.Width, Stage.Height);

    /// <summary>Behind the canvas, and around it in a window of another shape.</summary>
    public Color Background { get; set; } = Color.Black;

    public BitmapCache Bitmaps { get; } = new();

    internal SKPaint Paint { get; } = new();

    /// <summary>
    /// How many threads may share a frame, and how many may share the drawing of a bitmap. The pixels are the same with any
    /// number.
    /// </summary>
    public int Cores
    {
        get;
        set => field = Bitmaps.Cores = Math.Max(value, 1);
    } = Environment.ProcessorCount;

    /// <summary>For tests: called at each stage of a shared frame, on whichever thread is at it.</summary>
    internal Action<FrameStage>? Checkpoint { set => plan.Checkpoint = value; }

    /// <summary>Call this when the target has lost its pixels.</summary>
    public void RedrawAll() => needsEverything = true;

    /// <summary>Brings the target up to date, and returns the areas that changed.</summary>
    public ReadOnlySpan<SKRectI> Draw(SKSurface target, int width, int height)
    {
        damage.Clear(width, height);
        if (needsEverything || Viewport != new Viewport(width, height) || target != backdropTarget)
            ForgetBackdrops(target);
        if (needsEverything || Viewport != new Viewport(width, height))
        {
            needsEverything = false;
            Viewport = new Viewport(width, height);
            Bitmaps.FitTo(Viewport);
            damage.Add(SKRectI.Create(width, height));
        }

        Bitmaps.StartOnExpected();
        (items, previous) = (previous, items);
        items.Clear();
        frame = App.Clock.Frame;
        Collect(stage.Top, default, Viewport.ToPixels, 1, Viewport.Area);
        DropHidden();
        FindChanges();
        CheckBackdrops();

        // The road is chosen by the pixels alone, and a large change is played back in bands even on one core: Skia smooths an
        // edge a little differently where a band cuts it, and the pixels must not depend on the machine. So is the whole window,
        // drawn anew, of any size.
        if (damage.Pixels <= Math.Min((long)width * height / WindowShareDrawnAtOnce, MostDrawnAtOnce))
            DrawHere(painter.MainCanvas(target, Cores), painter.Straight);
        else
        {
            // A change this large leaves little standing still, and backdrops are only made and laid on the road drawn at once.
            ForgetBackdrops(target);
            DrawShared(target, width, height, (int)Math.Min(Math.Max(damage.Pixels / PixelsPerThread, 2), Cores));
        }

        Bitmaps.StartExpected();
        return damage.Areas;
    }

    public void Dispose()
    {
        ForgetBackdrops(null);
        Bitmaps.Dispose();
        Paint.Dispose();
        recorder.Dispose();
        painter.Dispose();
        workers?.Dispose();
    }

    /// <param name="straight">The canvas's pixels, when resampled drawings may be blended into them by themselves.</param>
    private void DrawHere(SKCanvas canvas, StraightTarget? straight)
    {
        Bitmaps.StartFrame(plan: null);
        this.straight = straight;
        try
        {
            foreach (var area in damage.Areas)
                Repaint(canvas, area, keepsBackdrops: true);
        }
        finally
        {
            this.straight = null;
            Bitmaps.Resampling.Straight = null;
        }

        Bitmaps.FreeRetired();
    }

    /// <summary>
    /// Records the frame once, on this thread, as the visuals are not to be shared; then plays it back on several. Each band
    /// works out the resampled drawings that it shows just before it draws them, while they are still in its core's cache,
    /// but for those that the helpers took while the frame was recorded. A fault on any thread is thrown here, once every
    /// helper is out of the frame.
    /// </summary>
    private void DrawShared(SKSurface target, int width, int height, int threads)
    {
        if (workers?.Cores != Cores)
        {
            workers?.Dispose();
            workers = new Workers(Cores, "Frame helper");
        }

        var startsEarly = lastPixelsToWorkOut * 2 >= (long)width * height;
        plan.Build(damage.Areas, threads, startsEarly);
        Bitmaps.StartFrame(plan);
        painter.StartFrame(target, Cores, plan, Bitmaps.Resampling.HandOut);
        if (startsEarly)
            workers.Start(painter, threads);
        SKPicture? recording = null;
        try
        {
            recording = Record(width, height);
        }
        catch (Exception e)
        {
            plan.GiveUp(e);
        }

        try
        {
            // Also when recording failed, so that the helpers waiting for it are let go: they find the frame given up.
            painter.Play(recording);
        }
        catch (Exception e)
        {
            plan.GiveUp(e);
        }

        try
        {
            if (startsEarly)
                workers.Finish();
            else
                workers.Run(painter, threads);
        }
        finally
        {
            recording?.Dispose();
        }

        plan.ThrowFaults();
        lastPixelsToWorkOut = plan.PixelsToWorkOut;
        Bitmaps.FreeRetired();
    }

    private SKPicture Record(int width, int height)
    {
        var canvas = recorder.BeginRecording(SKRect.Create(width, height), useRTree: true);
        try
        {
            for (var i = 0; i < plan.Areas.Length; i++)
            {
                plan.Check(FrameStage.AreaStart);
                Bitmaps.Resampling.HandOut.StartArea(i);
                Repaint(canvas, plan.Areas[i].Area, keepsBackdrops: false);
            }
        }
        catch
        {
            recorder.EndRecording().Dispose();
            throw;
        }

        return recorder.EndRecording();
    }

    // With a margin for soft edges and for bitmaps snapped to whole pixels.
    private static SKRectI Reach(SKRect area, in Matrix3x2 matrix, SKRectI clip) =>
        area.IsEmpty ? default : SKRectI.Intersect(SKRectI.Inflate(SKRectI.Round(matrix.Map(area)), 2, 2), clip);

    /// <summary>Of a round visual, the box around its ellipse, wherever a turn takes it.</summary>
    private static SKRectI RoundReach(SKRect area, in Matrix3x2 matrix, SKRectI clip)
    {
        var middle = Vector2.Transform(new Vector2(area.MidX, area.MidY), matrix);
        var (across, down) = (new Vector2(matrix.M11, matrix.M12) * area.Width / 2, new Vector2(matrix.M21, matrix.M22) * area.Height / 2);
        var half = Vector2.SquareRoot(across * across + down * down);
        var box = new SKRect(middle.X - half.X, middle.Y - half.Y, middle.X + half.X, middle.Y + half.Y);
        return SKRectI.Intersect(Reach(area, matrix, clip), Reach(box, Matrix3x2.Identity, clip));
    }

    private static SKRect FilledPart(Visual visual, Vector2 size)
    {
        var (area, share) = (visual.Bounds(size), visual.FillAmount);
        return visual.FillFrom switch
        {
            Edge.Left => area with { Right = size.X * share },
            Edge.Right => area with { Left = size.X * (1 - share) },
            Edge.Top => area with { Bottom = size.Y * share },
            _ => area with { Top = size.Y * (1 - share) },
        };
    }

    private void Collect(SceneObject source, Vector2 parentExtent, in Matrix3x2 parentToPixels, float opacity, SKRectI clip)
    {
        opacity *= source.Opacity;
        if (!source.IsActive || opacity <= 0 || source.Scale.X == 0 || source.Scale.Y == 0)
            return;
        var size = source.ExtentIn(parentExtent);
        var toPixels = source.ToParent(parentExtent) * parentToPixels;
        if (source.Dip != 1)
            toPixels = Matrix3x2.CreateScale(source.Dip, (Anchor.Center - source.Pivot) * size) * toPixels;
        var drawing = new Matrix3x2(1, 0, 0, -1, -source.Pivot.X * size.X, (1 - source.Pivot.Y) * size.Y) * toPixels;
        for (var i = 0; i < source.Components.Count; i++)
        {
            if (source.Components[i] is Visual { IsRunning: true, Color.A: > 0, FillAmount: > 0 } visual
                && (visual.IsRound ? RoundReach(visual.Bounds(size), drawing, clip) : Reach(visual.Bounds(size), drawing, clip))
                    is { Width: > 0, Height: > 0 } reach)
            {
                var brush = new Brush(this, size, opacity, drawing);
                var motion = visual.Gauge.Read(frame, drawing);
                items.Add(new Item(visual, brush.IsUpright ? brush : brush with { Motion = motion }, reach));
            }
        }

        if (source.ClipsChildren)
            clip = SKRectI.Intersect(clip, SKRectI.Round(drawing.Map(SKRect.Create(size.X, size.Y))));
        for (var i = 0; i < source.Children.Count; i++)
            Collect(source.Children[i], size, toPixels, opacity, clip);
    }

    /// <summary>What is wholly covered is neither drawn nor, when it moves, a reason to repaint.</summary>
    private void DropHidden()
    {
        covers.Clear();
        coversAbove.Clear();
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (IsCovered(items[i].Reach))
            {
                items[i].Visual.Prepare(items[i].Brush);
                items.RemoveAt(i);
                continue;
            }

            coversAbove.Add(covers.Count);
            if (SolidPart(items[i]) is { Width: >= SmallestCover, Height: >= SmallestCover } cover)
                covers.Add(cover);
        }

        coversAbove.Reverse();
    }

    private bool IsCovered(SKRectI area)
    {
        foreach (var cover in covers)
        {
            if (cover.Contains(area))
                return true;
        }

        return false;
    }

    private void FindChanges()
    {
        pass++;
        differs.Clear();
        var latestBefore = -1;
        for (var i = 0; i < items.Count; i++)
        {
            var (item, visual) = (items[i], items[i].Visual);
            var before = visual.LastDrawn.Pass == pass - 1 ? visual.LastDrawn.Index : -1;
            if (before <= latestBefore || visual.IsStale || item != previous[before])
            {
                damage.Add(item.Reach);
                if (before >= 0)
                    damage.Add(previous[before].Reach);
                differs.Add(Difference.Whole);
            }
            else
            {
                foreach (var area in visual.StaleAreas)
                    damage.Add(Reach(area, item.Brush.ToPixels, item.Reach));
                differs.Add(visual.StaleAreas.IsEmpty ? Difference.None : Difference.InParts);
            }

            latestBefore = Math.Max(latestBefore, before);
            (visual.LastDrawn, visual.IsStale) = ((pass, i), false);
            visual.ForgetStaleAreas();
        }

        foreach (var gone in previous)
        {
            if (gone.Visual.LastDrawn.Pass != pass)
            {
                damage.Add(gone.Reach);
                DropBackdropsOver(gone.Visual.LastDrawn.Index, gone.Reach);
            }
        }
    }

    /// <param name="keepsBackdrops">
    /// On the road drawn at once, where the still items under a change may be laid from a backdrop.
    /// </param>
    private void Repaint(SKCanvas canvas, SKRectI area, bool keepsBackdrops)
    {
        var all = CollectionsMarshal.AsSpan(items);
        var floor = all.Length - 1;
        while (floor >= 0 && !Hides(all[floor], area))
            floor--;
        if (keepsBackdrops && LayBackdrop(canvas, area, Math.Max(floor, 0)) is var above and >= 0)
            floor = above;
        else if (floor < 0 && !IsFilledBySolids(all, area))
        {
            canvas.Save();
            canvas.ClipRect(area);
            if (CutOut(canvas, area, covers.Count))
                canvas.Clear(Background.ToSkia());
            canvas.Restore();
        }

        DrawItems(canvas, area, Math.Max(floor, 0), all.Length);
    }

    /// <summary>The parts in an area of some items, each less what the covers above it hide if it can be cut.</summary>
    private void DrawItems(SKCanvas canvas, SKRectI area, int from, int to)
    {
        var all = CollectionsMarshal.AsSpan(items);
        for (var i = from; i < to; i++)
        {
            if (!all[i].Reach.IntersectsWith(area))
                continue;
            var part = SKRectI.Intersect(all[i].Reach, area);
            DrawItem(canvas, all[i], part, IsCutBy(part, coversAbove[i]) && all[i].Visual.CanBeCut(all[i].Brush) ? coversAbove[i] : 0);
        }
    }

    // Asked before the visual, which looks its bitmaps up to answer.
    private bool IsCutBy(SKRectI area, int count)
    {
        foreach (var cover in CollectionsMarshal.AsSpan(covers)[..count])
        {
            if (cover.IntersectsWith(area))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether solid parts, each as wide as what is left of the area, fill it from its top and bottom edges: as Home's wall
    /// and floor do behind the couple, so that clearing first would only be overwritten.
    /// </summary>
    private static bool IsFilledBySolids(ReadOnlySpan<Item> all, SKRectI area)
    {
        for (var (open, shrank) = (area, true); shrank;)
        {
            shrank = false;
            foreach (ref readonly var item in all)
            {
                if (!item.Reach.IntersectsWith(open) || SolidPart(item) is not { Width: > 0, Height: > 0 } solid || solid.Left > open.Left || solid.Right < open.Right)
                    continue;
                if (solid.Top <= open.Top && solid.Bottom > open.Top)
                    (open.Top, shrank) = (Math.Min(solid.Bottom, open.Bottom), true);
                else if (solid.Bottom >= open.Bottom && solid.Top < open.Bottom)
                    (open.Bottom, shrank) = (Math.Max(solid.Top, open.Top), true);
                if (open.Height <= 0)
                    return true;
            }
        }

        return false;
    }

    /// <summary>Clips out what the first of the covers hide of an area; false if they hide all of it.</summary>
    private bool CutOut(SKCanvas canvas, SKRectI area, int count)
    {
        foreach (var cover in CollectionsMarshal.AsSpan(covers)[..count])
        {
            if (cover.Contains(area))
                return false;
            if (cover.IntersectsWith(area))
                canvas.ClipRect(cover, SKClipOperation.Difference);
        }

        return true;
    }

    private static bool Hides(in Item item, SKRectI area) => item.Reach.Contains(area) && SolidPart(item).Contains(area);

    /// <summary>
    /// Only the pixels that lie wholly inside the solid area: an edge on the middle of a row of pixels is drawn there or
    /// not, smoothed or not, and a row claimed by the cover but left undrawn kept what was there before.
    /// </summary>
    private static SKRectI SolidPart(in Item item) =>
        item is { Brush: { Opacity: >= 1, IsLevel: true }, Visual: { FillAmount: >= 1, Color.A: >= 1 } }
        && item.Visual.SolidArea(item.Brush) is { Width: > 0, Height: > 0 } solid
            ? SKRectI.Intersect(WhollyInside(item.Brush.ToPixels.Map(solid)), item.Reach)
            : default;

    private static SKRectI WhollyInside(SKRect area) =>
        new((int)MathF.Ceiling(area.Left), (int)MathF.Ceiling(area.Top), (int)MathF.Floor(area.Right), (int)MathF.Floor(area.Bottom));

    /// <param name="coversAbove">How many of the covers, which lie above it, may clip out what they hide of it.</param>
    private void DrawItem(SKCanvas canvas, in Item item, SKRectI area, int coversAbove)
    {
        var depth = canvas.Save();
        canvas.ClipRect(area);
        if (!CutOut(canvas, area, coversAbove))
        {
            canvas.RestoreToCount(depth);
            return;
        }

        canvas.SetMatrix(item.Brush.ToPixels.ToSkia());
        if (item.Visual.FillAmount < 1)
            canvas.ClipRect(FilledPart(item.Visual, item.Brush.Size));
        Bitmaps.Resampling.Straight = item.Visual.DrawsInLayer(item.Brush) ? null : straight;
        try
        {
            item.Visual.Draw(canvas, item.Brush);
        }
        catch (Exception e) when (Bitmaps.Resampling.HandOut.Plan?.IsGivenUp != true)
        {
            // Once is enough: it would fail in every frame. A fault of the frame's own is not the visual's, and fails the frame.
            item.Visual.Enabled = false;
            Log.Error(e);
        }

        canvas.RestoreToCount(depth);
    }

    private readonly record struct Item(Visual Visual, Brush Brush, SKRectI Reach);
}
