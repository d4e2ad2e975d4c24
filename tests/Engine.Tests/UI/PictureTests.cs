/*
 * Checks when pictures are turned into bitmaps in the background, and that what is drawn from them
 * matches a full repaint. Show puts a picture on a card and draws it once while the background
 * work is held in Host.Backlog; RunBackground then finishes that work at a moment the test picks.
 * Tests compare the number of bitmaps held before and after later frames, or the pixels of two
 * draws.
 */
using SkiaSharp;

namespace Engine.Tests;

public sealed class PictureTests : RunningEngine
{
    [Fact]
    public void A_picture_scaled_at_rest_has_its_bitmap_of_that_size_made_before_the_frame_that_draws_it()
    {
        // Show has already drawn one frame, so the bitmap for scale 2.5 is waiting in the queue
        // when it returns.
        var bitmaps = Show(Disc(fill: "#cc3366"), scale: 2.5f);
        RunBackground();
        var made = bitmaps.Held.Bitmaps;
        Host.Step();
        Host.Draw();
        // The first count is taken before the next frame and the second after it. Equal counts
        // show that the frame found its bitmap ready and asked for no other.
        Assert.Equal((2, 2), (made, bitmaps.Held.Bitmaps));
    }

    [Fact]
    public void A_shaded_picture_is_drawn_as_vectors_while_its_bitmap_is_made_then_repainted_from_it()
    {
        var bitmaps = Show(Disc(fill: "url(#glow)"), scale: 1);
        Assert.Equal(0, bitmaps.Held.Bitmaps);

        RunBackground();
        Host.Step();
        // The pixels are copied out before RedrawAll, so this is what the renderer repainted by
        // itself once the bitmap was ready.
        var repainted = Pixels(Host.Draw());
        Host.Runtime.Renderer.RedrawAll();
        Assert.Equal(Pixels(Host.Draw()), repainted);
        Assert.Equal(1, bitmaps.Held.Bitmaps);
    }

    [Fact]
    public void A_pulsing_picture_is_drawn_from_one_bitmap_made_at_its_peak_before_it_starts()
    {
        var sprite = Disc(fill: "#cc3366");
        var bitmaps = Show(sprite, scale: 1, pulsePeak: 1.1f, at: 0);
        RunBackground();
        var made = bitmaps.Held.Bitmaps;
        // Show adds its card to the root last, so the last child is the one to scale.
        var card = Root.Children[^1];
        for (var step = 1; step <= 20; step++)
        {
            // The scale grows by 0.005 a step, from 1.005 at step 1 to 1.1 at step 20, which is
            // exactly the PulsePeak given above.
            card.Scale = new Vector2(1 + step * 0.005f);
            Host.Step();
            Host.Draw();
            RunBackground();
        }

        // At its peak, on whole pixels, the bitmap lies one to one: as it does once the picture stands still at that scale.
        var pulsing = Pixels(Host.Draw());
        // The scale no longer changes from here on, so these frames let the picture come to rest
        // and finish any bitmap it asks for before the comparison.
        Host.Step();
        Host.Draw();
        RunBackground();
        Host.Step();
        Host.Runtime.Renderer.RedrawAll();
        var still = Pixels(Host.Draw());
        Assert.Equal((2, 2), (made, bitmaps.Held.Bitmaps));
        Assert.Equal(still, pulsing);
    }

    /// <summary>
    /// The fill is either a flat colour or url(#glow), which refers to the gradient defined in the
    /// same SVG.
    /// </summary>
    private static Sprite Disc(string fill)
    {
        var sprite = Sprite.FromSvg("disc", $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
              <defs><radialGradient id="glow"><stop offset="0" stop-color="#ffee88"/><stop offset="1" stop-color="#cc3366"/></radialGradient></defs>
              <circle cx="50" cy="50" r="40" fill="{fill}"/>
            </svg>
            """);

        // As the game reads its art behind the loading bar.
        _ = sprite.Drawing;
        return sprite;
    }

    private static uint[] Pixels(SKSurface surface)
    {
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return [.. bitmap.Pixels.Select(pixel => (uint)pixel)];
    }

    /// <summary>Shows the picture, off the pixel grid, in a frame drawn while the background work waits.</summary>
    private BitmapCache Show(Sprite sprite, float scale, float pulsePeak = 0, float at = 0.3f)
    {
        var card = Root.Child("Card").Sized(100, 100).At(at, at);
        card.Scale = new Vector2(scale);
        card.Add(new Picture(sprite) { PulsePeak = pulsePeak });
        // The card is hidden for the first draw, so the picture first appears in a game that is
        // already running, with the queue in place to catch its work.
        card.Hide();
        Host.Backlog = [];
        Host.Draw();
        card.Show();
        Host.Step();
        Host.Draw();
        return App.Runtime.Renderer.Bitmaps;
    }

    /// <summary>
    /// Needs Show to have been called first, as that is what sets the queue.
    /// </summary>
    private void RunBackground()
    {
        while (Host.Backlog!.TryDequeue(out var work))
            work.RunSynchronously();
    }
}
