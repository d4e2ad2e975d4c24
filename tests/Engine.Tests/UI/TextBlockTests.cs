using SkiaSharp;

namespace Engine.Tests;

public sealed class TextBlockTests
{
    private const int Width = 1000;
    private const int Height = 600;

    /// <summary>
    /// Of all the ink. The two differ only at the edges: glyphs are placed to a quarter of a pixel across and a whole pixel
    /// down, and their smoothing is darkened; outlines are placed exactly. A letter out of place by a fifth of its height
    /// is several times this.
    /// </summary>
    private const double MostDifference = 0.1;

    [Theory]
    [InlineData("Tap to start", 50, false, 2.8f)]
    [InlineData("Two lines, <size=30>smaller</size> words", 40, true, 1.7f)]
    [InlineData("Gift 10", 70, false, 0.9f)]
    public void Outlines_land_where_the_glyphs_do(string text, float fontSize, bool isBold, float scale)
    {
        var block = new TextBlock(text, fontSize, isBold, 1, 300, 0.5f);
        using var glyphs = block.ToGlyphs();
        using var outlines = block.ToOutlines();
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Black };

        var drawn = Paint(canvas => canvas.DrawText(glyphs, 0, 0, paint), scale);
        var filled = Paint(canvas => canvas.DrawPath(outlines, paint), scale);

        var ink = drawn.Sum(value => (double)value);
        Assert.InRange(drawn.Zip(filled, (a, b) => Math.Abs(a - b)).Sum(), 0, ink * MostDifference);
    }

    private static byte[] Paint(Action<SKCanvas> draw, float scale)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Alpha8));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(10.3f, 20.6f);
        canvas.Scale(scale);
        draw(canvas);
        return bitmap.Bytes;
    }
}
