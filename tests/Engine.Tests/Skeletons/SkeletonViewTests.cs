namespace Engine.Tests;

public sealed class SkeletonViewTests : RunningEngine, IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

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

        RunBackground();
        Assert.Equal((1, 1), Uncover(cover, bitmaps));
    }

    [Fact]
    public void A_figure_found_covered_has_its_bitmaps_started_by_the_frame_that_found_it()
    {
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

        Assert.Equal((2, 2), Uncover(cover, bitmaps));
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
        var cover = Root.Child("Cover").Sized(Stage.Width, Stage.Height);
        cover.Add(new Box(Color.White));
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
        var before = bitmaps.Held.Bitmaps;
        cover.Hide();
        Host.Step();
        Host.Draw();
        return (before, bitmaps.Held.Bitmaps);
    }

    private void RunBackground()
    {
        while (Host.Backlog!.TryDequeue(out var work))
            work.RunSynchronously();
    }
}
