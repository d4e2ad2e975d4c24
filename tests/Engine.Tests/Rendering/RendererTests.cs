using SkiaSharp;

namespace Engine.Tests;

public sealed class RendererTests : RunningEngine
{
    [Fact]
    public void The_whole_window_drawn_again_has_the_same_bytes_where_a_solid_edge_lands_on_half_a_pixel()
    {
        // A sheet that fills the window, a card on it whose top edge lies on the middle of a row, and a shade over both.
        Root.Child("Sheet").Sized(Stage.Width, Stage.Height).At(0, 0).Add(new Box(Color.Hex(0x3050a0)));
        Root.Child("Card").Sized(Stage.Width, 303).At(0, 0).Add(new Box(Color.Hex(0xf0c040)));
        Root.Child("Shade").Sized(Stage.Width, Stage.Height).At(0, 0).Add(new Box(Color.Black.WithAlpha(0.5f)));

        var once = DrawAll();
        var again = DrawAll();
        var same = once.AsSpan().CommonPrefixLength(again);
        Assert.True(same == once.Length, $"Row {same / 4 / Stage.Width} changed.");
    }

    private byte[] DrawAll()
    {
        App.Runtime.Renderer.RedrawAll();
        using var pixels = Host.Draw().PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
