/*
 * These tests drive a Skeleton through its public calls and compare bone positions, drawn pixels
 * and heap use with values worked out by hand. Every test gets a new instance, whose constructor
 * writes a two-bone doll and its SVG to a temporary folder and loads them. Clips come from a
 * static table through a lookup by name, so Play("slide") resolves there and Advance then moves
 * the pose.
 */
using SkiaSharp;

namespace Engine.Tests;

public sealed class SkeletonTests : IDisposable
{
    /// <summary>
    /// Tracks and pins address bones by index, so these two numbers must follow the order of
    /// "Bones" in doll.json.
    /// </summary>
    private const int Body = 0;
    private const int Hand = 1;

    /// <summary>
    /// The slide clip lasts one second, so its key at second 2 is out of reach: a single pass ends
    /// at 40, while a loop wraps back to 0.
    /// </summary>
    private static readonly Dictionary<string, SkeletonClip> Clips = new()
    {
        ["slide"] = new(1) { Tracks = [new(Body, BoneChannel.X, Keyframes.Parse("0:0 1:40 2:0"))] },
        ["hold"] = new(1) { Tracks = [new(Body, BoneChannel.Turn, Keyframes.Parse("0:0 1:300 2:0"))], Pins = [(Hand, new(20, 30))] },
        ["arrive"] = new(2) { Tracks = [new(Body, BoneChannel.Y, Keyframes.Constant(50))], BlendSeconds = 1 },
    };

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private readonly Skeleton skeleton;

    public SkeletonTests()
    {
        File.WriteAllText(Path.Combine(folder.FullName, "doll.json"), """
            { "AttachmentFolders": ["."],
              "Bones": [{ "Name": "body" }, { "Name": "hand", "Parent": "body", "X": 30 }],
              "Slots": [
                { "Name": "coat", "Bone": "body", "Part": "coat", "Attachment": "red" },
                { "Name": "arm", "Bone": "body", "Attachment": "red#arm",
                  "Limb": { "Tip": "hand", "Length": 60, "BendX": 0, "BendY": 1 } }] }
            """);
        File.WriteAllText(Path.Combine(folder.FullName, "red.svg"), """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="-90 -90 180 180">
              <g id="coat"><rect x="-20" y="-10" width="15" height="12"/></g>
              <g id="arm" class="limb"><line x1="0" x2="100" stroke="#ff0000" stroke-width="8"/></g>
            </svg>
            """);
        skeleton = new Skeleton(new SkeletonData(new ContentFolder(folder.FullName), "doll.json"), name => Clips[name]);
    }

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// The steps add up to 4 seconds of a one-second clip. Looped, that completes 4 passes, three
    /// of them inside the one step of 2.5, and lands on X = 0. Played once, it completes a single
    /// time and stays at X = 40.
    /// </summary>
    [Theory]
    [InlineData(true, 4, 0)]
    [InlineData(false, 1, 40)]
    public void EveryPassIsReportedAndAClipPlayedOnceHoldsItsEnd(bool loop, int passes, float x)
    {
        var completed = new List<string>();
        skeleton.ClipCompleted += completed.Add;
        skeleton.Play("slide", loop);
        skeleton.Advance(0.5f);
        Assert.Empty(completed);
        skeleton.Advance(2.5f);
        skeleton.Advance(1);
        Assert.Equal(Enumerable.Repeat("slide", passes), completed);
        Assert.Equal(x, skeleton.PositionOf("body").X);
    }

    [Fact]
    public void AClipStartedOnCompletionBlendsInFromItsOwnStart()
    {
        skeleton.ClipCompleted += _ => skeleton.Play("arrive", loop: false);
        skeleton.Play("slide", loop: true);
        // The first pass ends one second into this step and the handler starts the other clip. The
        // two seconds left over must not be spent on it, or its one-second blend would already be
        // over.
        skeleton.Advance(3);
        skeleton.Advance(0.5f);
        // Half of the blend from (40, 0), where the slide ended, to (0, 50) gives (20, 25).
        Assert.Equal(new Vector2(20, 25), skeleton.PositionOf("body"));
    }

    [Fact]
    public void ResettingKeepsWhatIsWornAndUnknownNamesAreRefused()
    {
        skeleton.SetAttachment("coat", "");
        skeleton.Play("arrive", loop: true);
        skeleton.ResetPose();
        Assert.Equal(Vector2.Zero, skeleton.PositionOf("body"));
        Assert.Null(skeleton.GetAttachment("coat"));
        Assert.Throws<ArgumentException>(() => skeleton.SetAttachment("coat", "blue"));
    }

    [Fact]
    public void APinnedHandStaysPutAndTheBoundsHoldAllThatIsDrawn()
    {
        using var bitmap = new SKBitmap(200, 200);
        using var canvas = new SKCanvas(bitmap);
        canvas.Translate(100, 100);
        skeleton.Play("hold", loop: true);
        for (var step = 0; step < 10; step++)
        {
            skeleton.Advance(0.1f);
            canvas.Clear();
            skeleton.Draw(canvas);
            // The pin at (20, 30) plus the canvas shift of 100 is pixel (120, 130). It has to stay
            // red while the body turns through a whole pass in ten steps.
            Assert.Equal(SKColors.Red, bitmap.GetPixel(120, 130));
            Assert.InRange(skeleton.Bounds.Width, 20, 100);

            canvas.Save();
            // Clearing only inside the bounds, rounded outwards to whole pixels, must leave an
            // empty bitmap; any byte left was drawn outside them. The width check above keeps
            // overly large bounds from passing.
            canvas.ClipRect(SKRectI.Ceiling(skeleton.Bounds, outwards: true));
            canvas.Clear();
            canvas.Restore();
            Assert.False(bitmap.GetPixelSpan().ContainsAnyExcept((byte)0));
        }
    }

    [Fact]
    public void AFrameAllocatesNothing()
    {
        using var surface = SKSurface.Create(new SKImageInfo(50, 50));
        var canvas = surface.Canvas;
        skeleton.Play("hold", loop: true);
        // The first frame pays the one-time costs. The second goes from 0.6 to 1.2 seconds, so the
        // measured frame also covers the wrap of the one-second loop.
        Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Frame()
        {
            skeleton.Advance(0.6f);
            skeleton.Draw(canvas);
            _ = skeleton.Bounds;
        }
    }
}
