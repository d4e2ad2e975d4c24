namespace Engine.Tests;

public sealed class LabelTests : RunningEngine
{
    [Fact]
    public void Text_at_rest_has_its_bitmap_made_after_it_is_first_drawn_and_text_never_drawn_has_none()
    {
        Host.Backlog = [];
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
}
