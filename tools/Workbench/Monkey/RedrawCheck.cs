using SkiaSharp;

namespace Workbench;

/// <summary>
/// Draws the whole window twice over, at the usual size and at a dense one, and fails if the second drawing differs in a
/// single byte: a state drawn again must look as it did, whatever was drawn before it.
/// </summary>
internal sealed class RedrawCheck(TestGame game)
{
    private static readonly SKSizeI[] Sizes = [new(Stage.Width, Stage.Height), new(1836, 3264)];

    public void Check()
    {
        foreach (var size in Sizes)
        {
            var once = DrawAll(size);
            var again = DrawAll(size);
            var same = once.AsSpan().CommonPrefixLength(again);
            if (same < once.Length)
                throw new GameFault($"Drawing the whole window again at {size.Width} x {size.Height} changed pixel ({same / 4 % size.Width}, {same / 4 / size.Width}).");
        }
    }

    private byte[] DrawAll(SKSizeI size)
    {
        game.Host.Runtime.Renderer.RedrawAll();
        using var pixels = game.Host.Draw(size.Width, size.Height).PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
