/*
 * Checks small layout and display behaviours on bare elements, without a game around them. A
 * headless host is started before each case and disposed after it, because the elements hang on
 * the stage that App holds statically. Each case builds an element, adds the behaviour, lets
 * frames pass where it needs them and reads the resulting numbers.
 */
namespace DoodleDuo.Tests;

public sealed class BehaviourTests : IDisposable
{
    private readonly HeadlessHost host = new(SourceTree.Content);

    public BehaviourTests() => host.Start();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The scale is the longer side over the shorter one: 200 by 100 gives 2, 100 by 300 gives 3.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 2)]
    [InlineData(100, 300, 3)]
    [InlineData(100, 100, 1)]
    public void ASquarePictureGrowsToCoverItsRectangle(float width, float height, float scale)
    {
        var picture = App.Stage.Root.Icon("Picture", "ui/rays", 0).Owner.Sized(width, height);
        picture.Add(new ImageAutoFit());

        host.Pass(0.1);

        Assert.Equal(scale, picture.Scale.X, 0.001f);
    }

    /// <summary>
    /// The width is 1000, so 1400 is a ratio of 1.4, halfway from 1.3 to 1.5, and gives 0.5. A
    /// ratio of 1.8 lies three quarters of the way from 1.5 to 1.9: 1 - 0.75 / 3 = 0.75. Ratios 1.2
    /// and 2.0 are outside the list and keep the 0.25 set below.
    /// </summary>
    [Theory]
    [InlineData(1200, 0.25f)]
    [InlineData(1400, 0.5f)]
    [InlineData(1800, 0.75f)]
    [InlineData(2000, 0.25f)]
    public void TheMatchIsInterpolatedBetweenKnownShapesAndLeftAloneBeyondThem(float height, float match)
    {
        var canvas = App.Stage.Root.Child("Screen").Sized(1000, height).Child("Canvas");
        var fit = canvas.Add(new CanvasFit { Match = 0.25f });

        // The match is read with no frame in between, so it has to be set as the component is
        // added, when the fit already exists.
        canvas.Add(new CanvasFollowDevice { IsInvert = true, Resolutions = [new(1.3f, 0), new(1.5f, 1), new(1.9f, 2 / 3f)] });

        Assert.Equal(match, fit.Match, 0.001f);
    }

    [Fact]
    public void APanelFollowsTheSafeArea()
    {
        var panel = App.Stage.Root.Child("Panel").Add(new UpdateCanvasSafeSize()).Owner;
        Assert.Equal(new Vector2(720, 1280), panel.Extent);

        App.Stage.SafeArea = new(0, 64, 720, 1088);
        host.Step();

        // On a height of 1280 the area starts at 64 / 1280 = 0.05 and ends at (64 + 1088) / 1280 =
        // 0.9.
        Assert.Equal((new Vector2(0, 0.05f), new Vector2(1, 0.9f)), (panel.AnchorMin, panel.AnchorMax));
    }

    [Fact]
    public void TheFrameTimeSettlesOnTheRealRate()
    {
        var display = App.Stage.Root.Child("FrameTime").Fill().Add(new FPSDisplay()).Owner;

        // Gives the displayed value time to settle; a frame at 60 per second lasts 16.7 ms.
        host.Pass(3);

        Assert.Equal("16.7 ms (60 fps)", display.Children[0].Get<Label>().Text);
    }
}
