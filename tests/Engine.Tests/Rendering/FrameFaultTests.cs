using SkiaSharp;

namespace Engine.Tests;

public sealed class FrameFaultTests : RunningEngine
{
    private static readonly Sprite Card = Sprite.FromSvg("card", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 300 500">
          <rect x="10" y="10" width="280" height="480" rx="30" fill="#fd8"/><circle cx="150" cy="250" r="90" fill="#48c"/>
        </svg>
        """);

    private SKSurface? surface;

    [Theory]
    [InlineData("PieceWhileRecording")]
    [InlineData("AreaStart")]
    [InlineData("HandOut")]
    [InlineData("Opening")]
    [InlineData("Playback")]
    public void A_fault_at_any_stage_of_a_shared_frame_is_thrown_once_every_thread_is_out_and_the_next_frame_is_whole(string stageName)
    {
        var stage = Enum.Parse<FrameStage>(stageName);

        // Tinted cards, turned, that cover most of the window: their drawings are resampled in pieces, and once a frame has
        // had as many, the helpers start on the next frame's pieces while it is recorded.
        for (var i = 0; i < 4; i++)
        {
            var card = Root.Child($"Card{i}").Sized(600, 1000).At(0, 0);
            card.Rotation = 8 + 11 * i;
            card.Add(new Picture(Card) { Color = Color.Hex(0xffe8d0) });
        }

        // Helpers enough to start early, on any machine, and a recording that lasts long enough for one to wake.
        Root.Child("Dawdler").Sized(10, 10).Add(new Dawdler());
        var renderer = App.Runtime.Renderer;
        renderer.Cores = 4;
        DrawAll();
        var whole = DrawAll();
        var (calls, thrown) = (0, 0);
        renderer.Checkpoint = at =>
        {
            Interlocked.Increment(ref calls);
            if (at == stage && Interlocked.Exchange(ref thrown, 1) == 0)
                throw new InjectedFault(stage);
        };

        // Whether a helper wakes before the recording ends is the machine's to say, so a frame is drawn again until one has.
        var fault = Enumerable.Range(0, 50).Select(_ =>
        {
            renderer.RedrawAll();
            return Record.Exception(() => Host.Draw());
        }).FirstOrDefault(thrown => thrown != null);
        Assert.Equal(stage, Assert.IsType<InjectedFault>(fault).Stage);
        var callsWhenThrown = Volatile.Read(ref calls);
        Thread.Sleep(50);
        Assert.Equal(callsWhenThrown, Volatile.Read(ref calls));
        Assert.Empty(Host.Errors);

        // On a cleared target, so that whatever the next frame leaves undrawn shows.
        renderer.Checkpoint = null;
        surface!.Canvas.Clear(SKColors.HotPink);
        Assert.True(whole.AsSpan().SequenceEqual(DrawAll()), "The frame after the fault differs from one drawn before it.");
    }

    [Fact]
    public void A_fault_in_a_shared_frame_stops_the_game_with_one_error_and_still_quits_in_order()
    {
        for (var i = 0; i < 4; i++)
            Root.Child($"Card{i}").Sized(600, 1000).At(0, 0).Add(new Picture(Card) { Color = Color.Hex(0xffe8d0) });
        var quitter = new Quitter();
        Root.Child("Keeper").Add(quitter);
        Host.ExpectsErrors = true;
        App.Runtime.Renderer.Checkpoint = stage =>
        {
            if (stage == FrameStage.Playback)
                throw new InjectedFault(stage);
        };

        var frames = 0;
        Assert.False(App.Runtime.Run(() =>
        {
            for (; frames < 10; frames++)
            {
                Host.Step();
                App.Runtime.Renderer.RedrawAll();
                Host.Draw();
            }
        }));

        Assert.Equal(0, frames);
        Assert.StartsWith("The game stopped: ", Assert.Single(Host.Errors));
        Assert.Equal(1, quitter.Quits);
    }

    private byte[] DrawAll()
    {
        App.Runtime.Renderer.RedrawAll();
        surface = Host.Draw();
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    private sealed class Dawdler : Visual
    {
        protected internal override void Draw(SKCanvas canvas, in Brush brush) => Thread.Sleep(5);
    }

    private sealed class Quitter : Component
    {
        public int Quits { get; private set; }

        protected internal override void OnQuit() => Quits++;
    }

    private sealed class InjectedFault(FrameStage stage) : Exception($"Injected at {stage}.")
    {
        public FrameStage Stage => stage;
    }
}
