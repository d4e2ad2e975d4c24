/*
 * Moves the band of a Shine over a button and checks that the renderer repaints only a narrow
 * strip, yet leaves the same pixels as a repaint of the whole surface. The cases cover a small
 * step in the middle and a step onto each end.
 */
using SkiaSharp;

namespace Engine.Tests;

public sealed class ShineTests : RunningEngine
{
    [Theory]
    [InlineData(0.40f, 0.43f)]
    [InlineData(0.01f, 0f)]
    [InlineData(0.97f, 1f)]
    public void A_step_of_the_band_repaints_where_it_was_and_is_and_leaves_the_pixels_of_a_whole_repaint(float from, float to)
    {
        // Square corners, as Skia smooths a curved edge a little differently where a clip cuts it.
        var button = Root.Child("Button").Sized(600, 120).At(0, 0);
        button.Add(new Box(Color.Hex(0x55cc55)));
        var shine = button.Child("Shine").Fill().Add(new Shine { Color = Color.White.WithAlpha(0.55f), Location = from });
        var surface = Host.Draw();
        shine.Location = to;
        Host.Step();

        var renderer = App.Runtime.Renderer;
        // Joins the repainted rectangles into one. Aggregate has no seed, so a draw that repaints
        // nothing throws and fails the test.
        var changed = renderer.Draw(surface, Stage.Width, Stage.Height).ToArray().Aggregate(SKRectI.Union);
        // Copied now, because the whole repaint below goes onto the same surface.
        var patched = Pixels(surface);
        renderer.RedrawAll();
        renderer.Draw(surface, Stage.Width, Stage.Height);

        // The button is 600 wide, so at most a quarter of it may be repainted.
        Assert.InRange(changed.Width, 1, 150);
        Assert.Equal(Pixels(surface), patched);
    }

    private static byte[] Pixels(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
