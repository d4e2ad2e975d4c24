/*
 * Draws labels through a headless host and checks when their text gets a bitmap and how that
 * bitmap looks. The tests put their own queue in Host.Backlog, so background work waits there
 * until the test runs it between frames, and the number of bitmaps held after each frame shows in
 * which frame one was asked for. The last test compares pixels instead, drawing the same letters
 * at rest and slightly scaled.
 */
namespace Engine.Tests;

public sealed class LabelTests : RunningEngine
{
    /// <summary>Of all the ink: glyphs and a bitmap smooth their edges apart. A text out of place by a pixel is several times this.</summary>
    private const double MostDifference = 0.05;

    [Fact]
    public void Text_at_rest_has_its_bitmap_made_after_it_is_first_drawn_and_text_never_drawn_has_none()
    {
        // With a queue in place, nothing made in the background can turn up in the middle of a
        // frame; each loop below decides when it runs.
        Host.Backlog = [];
        // This draw comes before the labels exist, so the game counts as already drawn when they
        // first appear.
        Host.Draw();
        Root.Child("Shown").Sized(300, 60).At(0, 100).Add(new Label { Text = "Hello" });
        Root.Child("Away").Sized(300, 60).At(5000, 5000).Add(new Label { Text = "Far away" });
        var bitmaps = App.Runtime.Renderer.Bitmaps;
        var held = new List<int>();
        for (var frame = 0; frame < 4; frame++)
        {
            Host.Step();
            Host.Draw();
            while (Host.Backlog.TryDequeue(out var work))
                work.RunSynchronously();
            held.Add(bitmaps.Held.Bitmaps);
        }

        // The queue is drained before each count, so the 0 means that the first drawing asked for
        // nothing. The second frame brings one bitmap, and the count stays at 1 because the label
        // at 5000, 5000 never gets its own.
        Assert.Equal([0, 1, 1, 1], held);
    }

    [Fact]
    public void Text_that_is_wholly_clear_asks_for_no_bitmap_until_it_starts_to_show()
    {
        Host.Backlog = [];
        Host.Draw();
        var slot = Root.Child("Slot").Sized(300, 60).At(0, 100);
        slot.Opacity = 0;
        slot.Add(new Label { Text = "Hello" });
        var held = new List<int>();
        for (var frame = 0; frame < 4; frame++)
        {
            // Frames 0 to 2 are drawn at opacity 0 and must count 0. Only frame 3 lets the text
            // show, and its bitmap is counted in that same frame.
            if (frame == 3)
                slot.Opacity = 0.1f;
            Host.Step();
            Host.Draw();
            while (Host.Backlog.TryDequeue(out var work))
                work.RunSynchronously();
            held.Add(App.Runtime.Renderer.Bitmaps.Held.Bitmaps);
        }

        Assert.Equal([0, 0, 0, 1], held);
    }

    [Fact]
    public void Text_at_rest_in_a_game_not_yet_drawn_waits_no_extra_frame_for_its_bitmap()
    {
        Host.Backlog = [];
        Root.Child("Shown").Sized(300, 60).At(0, 100).Add(new Label { Text = "Hello" });
        // Stepping without a draw lets the text come to rest before anything has been on screen.
        // The first draw then counts 0 and the second 1.
        Host.Step();
        var held = new List<int>();
        for (var frame = 0; frame < 2; frame++)
        {
            Host.Draw();
            while (Host.Backlog.TryDequeue(out var work))
                work.RunSynchronously();
            held.Add(App.Runtime.Renderer.Bitmaps.Held.Bitmaps);
            Host.Step();
        }

        Assert.Equal([0, 1], held);
    }

    [Fact]
    public void Large_letters_that_pulse_on_a_dense_window_look_as_they_do_at_rest()
    {
        // At rest the letters are glyphs; scaled by a hair, they are drawn from a bitmap of the text.
        const int width = 1836, height = 3264;
        var pulsing = Root.Child("Invitation").Sized(500, 120).At(360, 640);
        pulsing.Add(new Label { Text = "Tap to start", FontSize = 60, OutlineWidth = 6, OutlineColor = Color.Hex(0x3a2a3a) });
        var atRest = Ink();
        pulsing.Scale = new Vector2(1.001f);
        var scaled = Ink();

        // Of the colours only: the window is opaque everywhere.
        var ink = Colours(atRest).Sum(channel => (double)channel);
        Assert.True(ink > 0);
        Assert.InRange(Colours(atRest).Zip(Colours(scaled), (a, b) => Math.Abs(a - b)).Sum(), 0, ink * MostDifference);

        // Pixels are four bytes each, and the fourth, at indexes 3, 7, 11 and so on, is the alpha
        // that is left out.
        static IEnumerable<int> Colours(byte[] pixels) => pixels.Where((_, i) => i % 4 != 3).Select(channel => (int)channel);

        byte[] Ink()
        {
            Host.Backlog = [];
            for (var frame = 0; frame < 3; frame++)
            {
                Host.Step();
                // Without a forced repaint, a frame in which nothing changed could keep old
                // pixels, and the two pictures would not be drawn the same way.
                App.Runtime.Renderer.RedrawAll();
                Host.Draw(width, height);
                while (Host.Backlog.TryDequeue(out var work))
                    work.RunSynchronously();
            }

            // This fourth draw comes after the queue was last emptied, so a bitmap finished in the
            // third frame can be used in it.
            using var pixels = Host.Draw(width, height).PeekPixels();
            return pixels.GetPixelSpan().ToArray();
        }
    }
}
