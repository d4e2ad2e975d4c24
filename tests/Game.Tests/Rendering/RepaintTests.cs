using SkiaSharp;

namespace DoodleDuo.Tests;

public sealed class RepaintTests
{
    private const int FramesBetweenChecks = 7;

    private const int Rounding = 4;

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(517, 803)]
    public void Repainting_what_changed_gives_the_same_picture_as_repainting_all(int width, int height)
    {
        using var game = TestGame.AtHome(new Setup { Level = 5, Coins = 500 });
        game.Host.Stepped += () =>
        {
            var surface = game.Host.Draw(width, height);
            if (App.Clock.Frame % FramesBetweenChecks != 0)
                return;
            var patched = PixelsOf(surface);
            App.Runtime.Renderer.RedrawAll();
            if (FindStalePatch(patched, PixelsOf(game.Host.Draw(width, height)), width) is { } pixel)
                Assert.Fail($"Pixel ({pixel % width}, {pixel / width}) is stale. {game.Situation}");
        };

        game.Tap("Home/Shop").ScrollTo("Shop/More").Back().Play().Tap("Pause").Tap("Settings/Close").Tap("Hint").Pass(0.5);
        game.Draw(game.Hint).WaitFor("GiftBox/Skip").Pass(0.5).Tap("GiftBox/Skip").Tap("Win/NoThanks").Pass(1);
    }

    /// <summary>Two by two pixels that differ. Single ones may: Skia smooths an edge a little differently where a clip cuts it.</summary>
    private static int? FindStalePatch(byte[] patched, byte[] whole, int width)
    {
        var (right, below) = (4, 4 * width);
        for (var i = 0; ; i++)
        {
            i += patched.AsSpan(i).CommonPrefixLength(whole.AsSpan(i));
            if (i + below + right >= whole.Length)
                return null;
            if (Differs(i) && Differs(i + right) && Differs(i + below) && Differs(i + below + right))
                return i / 4;
        }

        bool Differs(int i) => Math.Abs(patched[i] - whole[i]) > Rounding;
    }

    private static byte[] PixelsOf(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
