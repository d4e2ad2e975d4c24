/*
 * These tests run tweens, timelines and animation states on the engine's clock, which Host.Pass
 * moves on by a number of seconds. Callbacks made by Note record their word, and Heard returns the
 * recorded words joined by spaces and empties the record, so each check sees only what came since
 * the last one.
 */
namespace Engine.Tests;

public sealed class TweenTests : RunningEngine
{
    [Fact]
    public void A_tween_reads_its_start_when_it_starts_eases_out_and_keeps_only_its_last_completion()
    {
        var target = Root.Child("Target");
        target.TweenX(200, 1).Delayed(0.5f).WhenDone(Note("replaced")).WhenDone(Note("done"));
        Host.Pass(0.25);
        target.At(100, 0);
        Host.Pass(0.75);
        // One second in, the tween is half done after its delay. Easing out gives 1 - 0.5 * 0.5 =
        // 0.75 of the way from 100 to 200, so 175; a start read at creation would have been 0 and
        // given 150.
        Assert.Equal(175, target.Position.X, 0.01);
        Host.Pass(0.5);
        Assert.Equal((200, "done"), (target.Position.X, Heard()));
    }

    [Fact]
    public void A_timeline_runs_all_it_passes_in_a_jump_and_completes_though_a_part_was_killed()
    {
        var target = Root.Child("Target");
        var timeline = new Timeline()
            .Then(target.TweenX(10, 1).WhenStarted(Note("start")).WhenDone(Note("moved")))
            .Then(Note("between"))
            .Then(target.TweenY(10, 1).Tagged("doomed").WhenDone(Note("never")))
            .At(0.5, Note("inserted"))
            .WhenDone(Note("end"));
        timeline.JumpTo(1);
        // Sorted before comparing, so the test fixes which callbacks a jump runs but not their
        // order.
        Assert.Equal(["between", "inserted", "moved", "start"], Calls.Order());
        Calls.Clear();

        Tweens.KillTagged("doomed");
        Host.Pass(1);
        // The killed tween leaves Y at 0 and never reports, yet its second still counts and the
        // timeline ends at 2.
        Assert.Equal(("end", new Vector2(10, 0)), (Heard(), target.Position));
    }

    [Fact]
    public void Repeats_start_over_or_turn_back_until_their_object_dies()
    {
        SceneObject swinging = Root.Child("Swinging"), looping = Root.Child("Looping");
        var swing = swinging.TweenX(10, 1).Linear().Forever(backAndForth: true);
        new Timeline().Then(looping.TweenX(10, 0.5f).Linear()).Then(Note("lap")).ThenWait(0.5f).Forever();
        // At 3.25 the swing is a quarter into its way back, 10 - 2.5 = 7.5. A lap takes 0.5 of
        // motion and 0.5 of waiting, so the fourth is half through its motion at 5, with laps
        // noted at 0.5, 1.5 and 2.5.
        Host.Pass(3.25);
        Assert.Equal(7.5, swinging.Position.X, 0.01);
        Assert.Equal(5, looping.Position.X, 0.01);
        Assert.Equal("lap lap lap", Heard());

        swinging.Destroy();
        Host.Pass(0.1);
        Assert.False(swing.IsAlive);
    }

    [Fact]
    public void A_bounce_touches_the_end_four_times_and_never_passes_it()
    {
        Assert.All(new[] { 1, 2, 2.5f, 2.75f }, time => Assert.Equal(1, Ease.OutBounce(time / 2.75f), 0.001));
        // The small margin above 1 allows for float rounding.
        Assert.All(Enumerable.Range(0, 101), step => Assert.InRange(Ease.OutBounce(step / 100f), 0, 1.0001f));
    }

    [Fact]
    public void A_state_raises_each_event_once_and_none_that_a_jump_skips()
    {
        var value = 0f;
        var open = new AnimationState("Open", 1).Track(shown => value = shown, (0, 0), (1, 8))
            .Event(0, Note("first")).Event(1, Note("last"));
        var player = Root.Child("Box").Add(new StatePlayer(open));
        player.Play("Open");
        Host.Pass(2);
        Assert.Equal(("first last", 8), (Heard(), value));

        // Starting at the very end skips both events, even the one that lies at progress 1 itself,
        // while the track still shows its last value.
        player.Play("Open", progress: 1);
        Host.Pass(1);
        Assert.Equal(("", 8), (Heard(), value));
    }
}
