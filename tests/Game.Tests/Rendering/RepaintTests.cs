using SkiaSharp;

namespace DoodleDuo.Tests;

public sealed class RepaintTests
{
    private const int FramesBetweenChecks = 7;

    // Skia smooths an edge a little differently where a clip cuts it; a stale pixel differs by more than that.
    private const int EdgeTolerance = 64;

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(517, 803)]
    public void RepaintingWhatChangedGivesTheSamePictureAsRepaintingAll(int width, int height)
    {
        using var game = TestGame.AtHome(new Setup { Level = 5, Coins = 500 });
        game.Host.Stepped += () =>
        {
            var patched = game.Host.Draw(width, height);
            if (App.Clock.Frame % FramesBetweenChecks != 0)
                return;
            var before = PixelsOf(patched);
            App.Runtime.Renderer.RedrawAll();
            var after = PixelsOf(game.Host.Draw(width, height));
            for (var i = before.AsSpan().CommonPrefixLength(after); i < after.Length; i += 1 + before.AsSpan(i + 1).CommonPrefixLength(after.AsSpan(i + 1)))
            {
                if (Math.Abs(before[i] - after[i]) > EdgeTolerance)
                    Assert.Fail($"Pixel ({i / 4 % width}, {i / 4 / width}) was {before[i]}, not {after[i]}. {game.Situation}");
            }
        };

        game.Tap("Home/Shop").ScrollTo("Shop/More").Back().Play().Tap("Pause").Back().Tap("Hint").Pass(0.5);
        game.Draw(game.Hint).WaitFor("GiftBox/Skip").Pass(0.5).Tap("GiftBox/Skip").Tap("Win/NoThanks").Pass(1);
    }

    private static byte[] PixelsOf(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
