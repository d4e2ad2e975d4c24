/*
 * Turns a picture by 45 degrees and measures how wide an area the renderer reports as changed.
 * Pictures marked as round should repaint less than others.
 */
using SkiaSharp;

namespace Engine.Tests;

public sealed class RoundReachTests : RunningEngine
{
    private const float Side = 200;

    /// <summary>A soft edge and whole pixels take a few on either side.</summary>
    private const int Margin = 6;

    private static readonly Sprite Disc = Sprite.FromSvg("disc", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200"><circle cx="100" cy="100" r="99" fill="#fc4"/></svg>
        """);

    /// <summary>
    /// A turned circle stays 200 wide; a square's corners sweep 200 times the root of 2, or 283.
    /// Stretched threefold, the ellipse reaches the root of (100² + 300²) / 2, about 223.6, to
    /// either side: 447.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 200)]
    [InlineData(false, 1, 283)]
    [InlineData(true, 3, 447)]
    public void A_round_picture_turned_repaints_the_box_of_its_ellipse_and_any_other_the_box_its_corners_sweep(
        bool isRound, float stretch, int width)
    {
        var disc = Root.Child("Disc").Sized(Side, Side).At(0, 0);
        disc.Scale = new Vector2(1, stretch);
        disc.Add(new Picture(Disc) { IsRound = isRound });
        // The first drawing uses up the changes of setting up, leaving the turn for the second.
        var surface = Host.Draw();
        disc.Rotation = 45;
        Host.Step();

        var changed = App.Runtime.Renderer.Draw(surface, Stage.Width, Stage.Height).ToArray().Aggregate(SKRectI.Union);
        Assert.InRange(changed.Width, width, width + Margin);
    }
}
