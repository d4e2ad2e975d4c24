/*
 * Checks the renderer against itself while a scripted tour runs through the game. A handler on
 * Stepped does the comparing, so it is attached before the tour starts, and a failure surfaces in
 * the middle of whichever step is running. One test sets patched frames against full repaints with
 * a small tolerance, the other sets one core against many and allows no difference.
 */
using SkiaSharp;

namespace DoodleDuo.Tests;

public sealed class RepaintTests
{
    /// <summary>
    /// Checks fall on frames whose number divides by seven, such as 7, 14 and 21, which keeps the
    /// costly full repaints few.
    /// </summary>
    private const int FramesBetweenChecks = 7;

    private const int Rounding = 4;

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(517, 803)]
    [InlineData(1215, 2160)]
    public void Repainting_what_changed_gives_the_same_picture_as_repainting_all(int width, int height)
    {
        using var game = TestGame.AtHome(new Setup { Level = 5, Coins = 500 });
        game.Host.Stepped += () =>
        {
            // Drawn on unchecked frames too, so that the patches of several frames pile up before
            // they are compared.
            var surface = game.Host.Draw(width, height);
            if (App.Clock.Frame % FramesBetweenChecks != 0)
                return;
            // Copied before RedrawAll, since the second drawing may reuse the same surface.
            var patched = PixelsOf(surface);
            App.Runtime.Renderer.RedrawAll();
            // The index counts pixels row by row: at a width of 720, pixel 1450 is (10, 2).
            if (StalePatch.Find(patched, PixelsOf(game.Host.Draw(width, height)), width, Rounding) is { } pixel)
                Assert.Fail($"Pixel ({pixel % width}, {pixel / width}) is stale. {game.Situation}");
        };

        game.Tap("Home/Shop").ScrollTo("Shop/More").Back().Play().Tap("Pause").Tap("Settings/Close").Tap("Hint").Pass(0.5);
        game.Draw(game.Hint).WaitFor("GiftBox/Skip").Pass(0.5).Tap("GiftBox/Skip").Tap("Win/NoThanks").Pass(1);
    }

    [Fact]
    public void One_core_draws_the_same_pixels_as_all_of_them()
    {
        const int width = 1836, height = 3264;
        using var game = TestGame.AtLevel(5);
        var renderer = App.Runtime.Renderer;
        game.Host.Stepped += () =>
        {
            if (App.Clock.Frame % FramesBetweenChecks != 0)
                return;
            renderer.Cores = 1;
            renderer.RedrawAll();
            var alone = PixelsOf(game.Host.Draw(width, height));
            // More than the machine has, so that the work is split even where there is a single
            // core.
            renderer.Cores = Environment.ProcessorCount + 3;
            renderer.RedrawAll();
            var shared = PixelsOf(game.Host.Draw(width, height));
            // Counts equal bytes, four to a pixel: at a width of 1836, byte 7352 is pixel 1838,
            // which is (2, 1).
            var first = alone.AsSpan().CommonPrefixLength(shared);
            Assert.True(first == alone.Length, $"Pixel ({first / 4 % width}, {first / 4 / width}) differs. {game.Situation}");
        };

        game.Tap("Pause").Tap("Settings/Close").Draw(game.Hint).WaitFor("GiftBox/Skip").Pass(0.3);
    }

    private static byte[] PixelsOf(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
