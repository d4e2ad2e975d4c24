/*
 * Drives the engine with simulated touches, a back key and wheel turns, and checks what reaches
 * buttons, lists and text. Input is reported first and takes effect as Host.Step or Host.Pass runs
 * frames; Stroke does both for a whole press, drag and lift. Clicks are noted by name, and Heard
 * gives those noted since it was last asked.
 */
namespace Engine.Tests;

public sealed class PointerTests : RunningEngine
{
    private static PointerInput Input => App.Input;

    [Fact]
    public void A_whole_stroke_reported_within_one_frame_arrives_stage_by_stage()
    {
        Input.Press(0, default);
        Input.Move(0, new Vector2(5, 0));
        Input.Move(0, new Vector2(9, 0));
        Input.Lift(0);
        // Each stage takes a frame of its own, while both moves share one as a trail of 2. The
        // fourth frame shows that no touch remains.
        for (var frame = 0; frame < 4; frame++)
        {
            Host.Step();
            Calls.AddRange(Input.Touches.Select(touch => $"{touch.Stage}:{touch.Trail.Count}"));
        }

        Assert.Equal("Pressed:0 Moved:2 Lifted:0", Heard());
    }

    [Fact]
    public void A_click_needs_press_and_lift_on_a_button_that_nothing_covers()
    {
        var button = Root.Child("Button").Sized(100, 100).Add(new Button(Note("click")));
        Stroke(Vector2.Zero);
        Assert.Equal("click", Heard());

        Stroke(default, new Vector2(300, 0));
        button.Interactable = false;
        Stroke(Vector2.Zero);
        button.Interactable = true;
        Input.Press(0, default);
        // Losing focus takes the place of the lift, and must not count as a click.
        Host.Runtime.SetFocus(false);
        Host.Pass(0.1);
        // The captor is not above the button in the tree, so the back key goes to the captor and
        // the stroke below must miss the button.
        Input.Captor = App.Stage.Overlay.Child("Captor");
        Input.SetBackKey(true);
        Host.Step();
        Assert.Equal((false, true), (Input.BackPressed, Input.CaptorBackPressed));
        Stroke(Vector2.Zero);
        Assert.Equal("", Heard());
    }

    [Fact]
    public void A_list_lays_out_its_rows_scrolls_in_place_of_clicking_springs_back_and_masks_the_pointer()
    {
        var window = Root.Child("Window").Sized(200, 200);
        var content = window.Child("Content").Pivoted(Anchor.Top).At(Anchor.Top, 0, 0);
        content.Add(new StackLayout { IsColumn = true, FitsContent = true });
        for (var row = 0; row < 5; row++)
            content.Child("Row").Sized(200, 100).Show(row != 1).Add(new Button(Note($"row{row}")));
        var list = window.Add(new ScrollView { Content = content });
        Host.Step();
        Stroke(new Vector2(0, -50));
        // Row 1 is hidden, so the stroke before this one, 150 below the window's top, hits row 2.
        // This one would hit row 3, but lies below the window's edge at -100. Four shown rows make
        // 400, of which 200 overflow.
        Stroke(new Vector2(0, -150));
        Assert.Equal(("row2", 200), (Heard(), list.Range));

        // A drag of 550 overshoots the range of 200, so the list must spring back to 200.
        Stroke(new Vector2(0, -50), new Vector2(0, 500));
        Host.Pass(2);
        Assert.Equal(("", 200), (Heard(), content.Position.Y));
        Input.TurnWheel(default, 9);
        Host.Step();
        Assert.Equal(1, list.Remaining);
    }

    [Fact]
    public void Text_wraps_shrinks_to_its_room_and_knows_its_tags()
    {
        var label = Root.Child("Label").Sized(200, 400).Add(new Label { Text = "one two three four five six", FontSize = 40 });
        Assert.True(label.NaturalSize is { X: <= 200, Y: >= 150 });
        Assert.True(label.Bounds(new Vector2(200, 70)).Height < 90);

        // Three words would fit the first line, and leave the fourth alone.
        label.Text = "oo oo";
        var pair = label.NaturalSize;
        label.Text = "oo oo oo oo";
        Assert.Equal(pair with { Y = 2 * pair.Y }, label.NaturalSize);

        label.Text = "<size=80><link=https://a.test/>here</link></size>";
        Assert.Equal((100, "https://a.test/"), (label.NaturalSize.Y, label.LinkAt(default)));
        // The line is 100 high around the centre, so this point is inside the label but off the
        // link.
        Assert.Null(label.LinkAt(new Vector2(0, 150)));
    }

    private void Stroke(params Vector2[] points)
    {
        Input.Press(0, points[0]);
        Array.ForEach(points[1..], point => Input.Move(0, point));
        Input.Lift(0);
        Host.Pass(0.1);
    }
}
