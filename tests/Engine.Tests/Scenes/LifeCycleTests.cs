/*
 * Follows scene objects and their components through waking, frames, hiding and destruction, and
 * also checks tasks, scene loading and positions. Witness writes each callback into the list it is
 * given, and Heard returns what was noted and empties the list, so each assertion covers just the
 * steps since the last one. Time moves when a test calls Host.Step or Host.Pass.
 */
namespace Engine.Tests;

public sealed class LifeCycleTests : RunningEngine
{
    [Fact]
    public void A_tree_wakes_together_when_it_first_shows_and_hears_its_end()
    {
        var parent = new SceneObject("Parent");
        var first = parent.Add(new Witness("a", Calls));
        parent.Child("Child").Add(new Witness("b", Calls));
        // Nothing wakes while the tree hangs outside the stage's root.
        Assert.Equal("", Heard());

        parent.MoveUnder(Root);
        Assert.Equal("a:wake b:wake a:on b:on", Heard());
        Host.Step();
        Assert.Equal("a:first b:first a:frame b:frame", Heard());
        parent.Hide().Show();
        Assert.Equal("a:off b:off a:on b:on", Heard());

        App.Provide(first);
        parent.Destroy();
        Host.Step();
        // Destroy does not act at once: both components still get this step's frame before they go
        // off and are gone.
        Assert.Equal("a:frame b:frame a:off b:off a:gone b:gone", Heard());
        Assert.Null(App.Find<Witness>());
    }

    [Fact]
    public void A_failing_callback_is_logged_with_its_stack_and_the_frame_goes_on()
    {
        Host.ExpectsErrors = true;
        // With no list to write to, each of this witness's callbacks throws.
        Root.Child("Bad").Add(new Witness("bad", null!));
        Root.Child("Good").Add(new Witness("good", Calls));
        Host.Step();
        Assert.Contains("good:frame", Calls);
        Assert.Contains(Host.Errors, error => error.Contains(nameof(Witness.OnFrame)));
    }

    [Fact]
    public void A_task_starts_at_once_and_ends_with_any_hiding_but_a_delayed_call_does_not()
    {
        var owner = Root.Child("Owner").Add(new Witness("", []));
        owner.Run(Ticks());
        owner.After(2.5f, Note("late"));
        Assert.Equal("tick", Heard());
        // One frame of a sixtieth short of the second that the task waits for, so the next step
        // brings the tick.
        Host.Pass(59 / 60.0);
        Assert.Equal("", Heard());
        Host.Step();
        Assert.Equal("tick", Heard());

        owner.Owner.Hide().Show();
        // Together with the second already passed this makes three, beyond the 2.5 of the delayed
        // call, while the ended task ticks no more.
        Host.Pass(2);
        Assert.Equal("cleanup late", Heard());

        IEnumerable<Wait> Ticks()
        {
            try
            {
                while (true)
                {
                    // This condition holds at once, so the first tick is heard before any step.
                    yield return Wait.Until(() => true);
                    Calls.Add("tick");
                    yield return Wait.Seconds(1);
                }
            }
            finally
            {
                // Runs when the unfinished iterator is disposed, which is how the test sees that
                // hiding ended the task.
                Calls.Add("cleanup");
            }
        }
    }

    [Fact]
    public void A_scene_replaces_all_but_what_outlives_it_and_one_that_cannot_be_built_ends_the_run()
    {
        App.Stage.Scenes.Add(new("Next", _ => Calls.Add("built"), [Note("preloaded")]));
        App.Stage.Scenes.Add(new("Broken", _ => App.Content.ReadText("gone.json")));
        Root.Child("Old");
        Root.Child("Kept").OutlivesScene = true;
        var load = App.Stage.Load("Next");
        Host.Step();
        // One step preloads and the next builds; with one preload, the first is half the progress.
        Assert.Equal(("preloaded", 0.5f), (Heard(), load.Progress));
        Host.Step();
        Assert.Equal(("built", 1), (Heard(), load.Progress));
        Assert.Equal(["Kept", "Next"], Root.Children.Select(child => child.Name));

        // Loads by index, here the second scene added, whose builder asks for a file that does not
        // exist.
        App.Stage.Load(1);
        Assert.Contains("gone.json", Assert.Throws<InvalidOperationException>(() => Host.Step()).Message);
        Assert.True(Host.Runtime is { HasFailed: true, WantsToQuit: true });
    }

    [Fact]
    public void Positions_go_through_anchors_pivots_scale_and_turn_and_back()
    {
        var parent = Root.Child("Parent").Fill(left: 120, bottom: 280);
        var child = parent.Child("Child").Sized(100, 40).Pivoted(Anchor.TopRight).At(Anchor.TopRight, -10, -20);
        // The child's top right corner lies at (590, 980) in the parent, so its centre is at (540,
        // 960). The parent's margins make that (660, 1240) on a canvas of 720 by 1280, or (300,
        // 600) from the middle.
        Assert.Equal((new Vector2(600, 1000), new Vector2(300, 600)), (parent.Extent, child.CanvasCenter));

        parent.Scaled(0.5f).Rotation = 90;
        // Setting a world position has to undo the parent's scale and turn. One world unit is 128
        // on the canvas.
        child.WorldPosition = new Vector2(1, -2);
        Assert.True(Vector2.Distance(new Vector2(128, -256), child.CanvasPosition) < 0.01f);
        Assert.True(child.Contains(child.CanvasCenter));
    }

    private sealed class Witness(string name, List<string> calls) : Component
    {
        protected internal override void OnWake() => calls.Add($"{name}:wake");

        protected internal override void OnActivate() => calls.Add($"{name}:on");

        protected internal override void OnFirstFrame() => calls.Add($"{name}:first");

        protected internal override void OnFrame() => calls.Add($"{name}:frame");

        protected internal override void OnDeactivate() => calls.Add($"{name}:off");

        protected internal override void OnDestroyed() => calls.Add($"{name}:gone");
    }
}
