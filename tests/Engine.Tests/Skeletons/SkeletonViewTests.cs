/*
 * These tests check how SkeletonView prepares and repaints its bitmaps inside a running engine.
 * Two of the helpers write a figure's files and put it on the stage, one of them under a solid
 * cover. Setting Host.Backlog makes background work wait in a queue, and RunBackground empties
 * that queue on the test's own thread, so a test decides exactly when a bitmap gets made. Counts
 * from the renderer's bitmap cache, or the pixels themselves, then show what each frame did.
 */
using SkiaSharp;

namespace Engine.Tests;

public sealed class SkeletonViewTests : RunningEngine, IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    /// <summary>
    /// Naming IDisposable again on this class makes a call through the interface land here instead
    /// of in the base class. The engine is shut down first and its files are deleted after that.
    /// </summary>
    void IDisposable.Dispose()
    {
        Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_figure_under_a_solid_screen_has_its_bitmaps_made_before_it_is_uncovered()
    {
        var (_, cover, bitmaps) = DollUnderCover();
        Assert.Equal(0, bitmaps.Held.Bitmaps);

        // Drawing under the cover only queued the work, so no bitmap is held until this call. The
        // pair (1, 1) then means that the uncovering frame found its bitmap ready and made no
        // other.
        RunBackground();
        Assert.Equal((1, 1), Uncover(cover, bitmaps));
    }

    [Fact]
    public void A_figure_found_covered_has_its_bitmaps_started_by_the_frame_that_found_it()
    {
        // A single draw, with no step before it, must be enough to queue the work.
        var (_, _, bitmaps) = DollUnderCover(frames: 1);
        RunBackground();
        Assert.Equal(1, bitmaps.Held.Bitmaps);
    }

    [Fact]
    public void A_figure_dressed_anew_while_it_is_covered_has_the_new_bitmaps_made_too()
    {
        var (skeleton, cover, bitmaps) = DollUnderCover();
        RunBackground();
        skeleton.SetAttachment("coat", "cloak");
        for (var frame = 0; frame < 2; frame++)
        {
            Host.Step();
            Host.Draw();
            RunBackground();
        }

        // Two are held because the bitmap of the first coat stays in the cache beside that of the
        // cloak. Lifting the cover adds none.
        Assert.Equal((2, 2), Uncover(cover, bitmaps));
    }

    /// <summary>Its head bobs while its legs stand still; the legs' top lies at this row of the window's pixels.</summary>
    private const int LegsTop = Stage.Height / 2;

    /// <summary>
    /// Each frame is painted twice on the same surface, first only where the renderer finds changes
    /// and then in full, and both must give the same pixels. Ten frames move only the head; the
    /// eleventh also changes the legs.
    /// </summary>
    [Fact]
    public void A_breathing_figure_repaints_where_its_parts_move_and_where_it_is_dressed_anew()
    {
        var skeleton = Breather();
        var renderer = App.Runtime.Renderer;

        // A whole breath, after which it has shown all the room that it takes.
        Host.Pass(2);
        var surface = Host.Draw();
        for (var frame = 0; frame <= 10; frame++)
        {
            var redresses = frame == 10;
            if (redresses)
                skeleton.SetAttachment("legs", "cloak");
            Host.Step();
            // Aggregate has no seed and throws on an empty sequence, so a frame that repaints
            // nothing fails here as well.
            var changed = renderer.Draw(surface, Stage.Width, Stage.Height).ToArray().Aggregate(SKRectI.Union);
            var patched = Pixels(surface);
            renderer.RedrawAll();
            renderer.Draw(surface, Stage.Width, Stage.Height);

            Assert.Equal(Pixels(surface), patched);
            // The head's circle reaches down to y = -60 + 24 = -36 and the legs begin at y = 6, so
            // a repaint below the middle row can only come from the legs.
            Assert.Equal(redresses, changed.Bottom > LegsTop);
        }
    }

    private Skeleton Breather()
    {
        File.WriteAllText(Path.Combine(folder.FullName, "pair.json"), """
            { "AttachmentFolders": ["."], "Bones": [{ "Name": "body" }, { "Name": "head", "Parent": "body", "Y": -60 }],
              "Slots": [{ "Name": "legs", "Bone": "body", "Part": "legs", "Attachment": "doll" },
                        { "Name": "head", "Bone": "head", "Part": "head", "Attachment": "doll" }] }
            """);
        foreach (var (name, color) in new[] { ("doll", "#3366cc"), ("cloak", "#cc3366") })
        {
            File.WriteAllText(Path.Combine(folder.FullName, $"{name}.svg"), $"""
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="-100 -100 200 200">
                  <g id="legs"><rect x="-30" y="6" width="60" height="60" fill="{color}"/></g>
                  <g id="head"><circle r="24" fill="{color}"/></g>
                </svg>
                """);
        }

        // Track index 1 is the head, the second bone in pair.json. The clip lasts two seconds,
        // which is the whole breath that the test lets pass first.
        var bob = new SkeletonClip(2) { Tracks = [new(1, BoneChannel.Y, Keyframes.Parse("0:0 1:-6 2:0"))] };
        var skeleton = new Skeleton(new SkeletonData(new ContentFolder(folder.FullName), "pair.json"), _ => bob);
        skeleton.Play("bob", loop: true);
        Root.Child("Pair").Sized(200, 300).At(0, 0).Add(new SkeletonView(skeleton));
        return skeleton;
    }

    /// <summary>
    /// PeekPixels looks straight into the surface's memory, so the bytes are copied; otherwise the
    /// full redraw would overwrite the picture it is to be compared with.
    /// </summary>
    private static byte[] Pixels(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    /// <param name="frames">How many frames are drawn before it returns, the first with no step before it.</param>
    private (Skeleton Skeleton, SceneObject Cover, BitmapCache Bitmaps) DollUnderCover(int frames = 2)
    {
        File.WriteAllText(Path.Combine(folder.FullName, "doll.json"), """
            { "AttachmentFolders": ["."], "Bones": [{ "Name": "body" }],
              "Slots": [{ "Name": "coat", "Bone": "body", "Part": "coat", "Attachment": "doll" }] }
            """);
        foreach (var (name, color) in new[] { ("doll", "#3366cc"), ("cloak", "#cc3366") })
        {
            File.WriteAllText(Path.Combine(folder.FullName, $"{name}.svg"), $"""
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="-100 -100 200 200">
                  <g id="coat"><rect x="-40" y="-60" width="80" height="120" fill="{color}"/></g>
                </svg>
                """);
        }

        var skeleton = new Skeleton(new SkeletonData(new ContentFolder(folder.FullName), "doll.json"), _ => new SkeletonClip(1));
        var doll = Root.Child("Doll").Sized(200, 200).At(0, 0);
        doll.Rotation = 10;
        doll.Add(new SkeletonView(skeleton));
        // The cover is added after the doll and fills the stage, so it is painted over the doll
        // and hides it completely.
        var cover = Root.Child("Cover").Sized(Stage.Width, Stage.Height);
        cover.Add(new Box(Color.White));
        // The queue has to be in place before the first draw, or work started by that frame would
        // escape it.
        Host.Backlog = [];
        Host.Draw();
        if (frames > 1)
        {
            Host.Step();
            Host.Draw();
        }

        return (skeleton, cover, App.Runtime.Renderer.Bitmaps);
    }

    /// <summary>The bitmaps held before the cover is lifted, and after the frame that uncovers the figure.</summary>
    private (int Before, int After) Uncover(SceneObject cover, BitmapCache bitmaps)
    {
        // No background work is run between the two counts, so a rise can only come from the
        // uncovering frame itself.
        var before = bitmaps.Held.Bitmaps;
        cover.Hide();
        Host.Step();
        Host.Draw();
        return (before, bitmaps.Held.Bitmaps);
    }

    /// <summary>
    /// Runs until the queue is empty, which includes work queued by the work it runs. Host.Backlog
    /// must have been set before.
    /// </summary>
    private void RunBackground()
    {
        while (Host.Backlog!.TryDequeue(out var work))
            work.RunSynchronously();
    }
}
