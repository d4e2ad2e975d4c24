using SkiaSharp;

namespace Engine.Tests;

/// <summary>
/// A figure breathes in turn on its left and on its right, over a wall and, on the right, a rug with a toy on it, under a
/// card that hides part of the rug and a badge near its left. The still items under the figure are laid from backdrops, which must never outlive a
/// change of what lies beneath. Each change is made in a frame in which the figure breathes on its left, so that the right
/// is repainted from its backdrop, if at all, only in the areas of that change and in the frame after.
/// </summary>
public sealed class BackdropTests : RunningEngine
{
    /// <summary>Skia smooths an edge a little differently where a clip cuts it, by no more than this.</summary>
    private const int Rounding = 4;

    private readonly SceneObject wall, rug, toy, card;

    public BackdropTests()
    {
        wall = Root.Child("Wall").Sized(Stage.Width, Stage.Height).At(0, 0);
        wall.Add(new Box(Color.Hex(0x3050a0)));
        rug = Root.Child("Rug").Sized(300, 300).At(190, 0);
        rug.Add(new Box(Color.Hex(0xf0c040).WithAlpha(0.6f)));
        toy = Root.Child("Toy").Sized(40, 40).At(120, 160);
        toy.Add(new Box(Color.Hex(0xffffff).WithAlpha(0.5f)) { Radius = 8 });
        Root.Child("Figure").Sized(600, 600).At(0, 0).Add(new Breather());

        // Over the figure's right side, where it hides part of the rug.
        card = Root.Child("Card").Sized(210, 210).At(185, -25);
        card.Add(new Box(Color.Hex(0x40a060)));

        // Just above where the figure breathes on its left, but near enough to be in the backdrop's margin.
        Root.Child("Badge").Sized(50, 20).At(-185, 215).Add(new Box(Color.Hex(0xffffff).WithAlpha(0.7f)));
    }

    public static TheoryData<string, int> Changes
    {
        get
        {
            var changes = new TheoryData<string, int>();
            foreach (var change in new[] { "nothing", "rug recoloured", "rug moved", "rug faded", "rug half filled", "toy gone", "toy over the figure", "wall gone", "card gone" })
            {
                foreach (var framesAfter in new[] { 0, 1 })
                    changes.Add(change, framesAfter);
            }

            return changes;
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void What_lies_under_a_breathing_figure_shows_as_it_is_now(string change, int framesAfter)
    {
        var renderer = App.Runtime.Renderer;
        var surface = Host.Draw();
        for (var frame = 0; frame < 6; frame++)
            Step(surface);
        Assert.True(renderer.BackdropsLaid > 0, "The figure was painted over its room in every frame.");

        Action act = change switch
        {
            "rug recoloured" => () => rug.Get<Box>().Color = Color.Hex(0xc03030).WithAlpha(0.6f),
            "rug moved" => () => rug.At(9, 5),
            "rug faded" => () => rug.Opacity = 0.3f,
            "rug half filled" => () => rug.Get<Box>().FillAmount = 0.5f,
            "toy gone" => () => toy.Hide(),
            "toy over the figure" => toy.BringToFront,
            "wall gone" => () => wall.Hide(),
            "card gone" => () => card.Hide(),
            _ => () => Assert.Equal("nothing", change),
        };
        act();
        for (var frame = 0; frame <= framesAfter; frame++)
            Step(surface);

        var patched = Pixels(surface);
        renderer.RedrawAll();
        if (StalePatch.Find(patched, Pixels(Host.Draw()), Stage.Width, Rounding) is { } pixel)
            Assert.Fail($"Pixel ({pixel % Stage.Width}, {pixel / Stage.Width}) is stale.");
    }

    private void Step(SKSurface surface)
    {
        Host.Step();
        App.Runtime.Renderer.Draw(surface, Stage.Width, Stage.Height);
    }

    private static byte[] Pixels(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    /// <summary>Two discs that swell in turn, each saying so of its own part alone.</summary>
    private sealed class Breather : Visual
    {
        private static readonly SKRect Left = SKRect.Create(20, 100, 200, 400), Right = SKRect.Create(380, 100, 200, 400);

        private int frames, left, right;

        protected internal override void OnFrameEnd()
        {
            if (++frames % 2 == 1)
                left++;
            else
                right++;
            Invalidate(frames % 2 == 1 ? Left : Right);
        }

        protected internal override void Draw(SKCanvas canvas, in Brush brush)
        {
            var paint = brush.Fill(Color.Hex(0xe06080));
            canvas.DrawCircle(Left.MidX, Left.MidY, 60 + left % 8, paint);
            canvas.DrawCircle(Right.MidX, Right.MidY, 60 + right % 8, paint);
        }
    }
}
