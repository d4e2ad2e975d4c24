/*
 * Checks a Raster against a plainer way to the same pixels, byte for byte. One test draws a sparse
 * picture through Raster.Draw and again as one whole image made from the raster's own pixels; the
 * other builds the raster alone and with Workers of several sizes. Paint gives both drawings the
 * same opaque ground, so differences in fading show too.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Tests;

public sealed class RasterTests
{
    private const int Width = 1000, Height = 700;

    // A few stars far apart, two of them in the squares cut short at the right and bottom edges, and a pole through several rows.
    private static readonly Sprite Sky = Sprite.FromSvg("sky", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1000 700" fill="#fd4">
          <circle cx="40" cy="30" r="6"/><circle cx="990" cy="350" r="9"/><circle cx="500" cy="694" r="5"/>
          <rect x="300" y="200" width="140" height="3" fill="#48f" opacity=".6"/><rect x="610" y="90" width="5" height="420"/>
        </svg>
        """);

    [Theory]
    [InlineData(1f)]
    [InlineData(0.45f)]
    public void A_sparse_picture_drawn_by_its_inked_squares_has_the_pixels_of_the_picture_drawn_whole(float opacity)
    {
        using var raster = new Raster(Sky, new SKSizeI(Width, Height));
        // The cast cuts the fraction off: 0.45 gives 114.75 and so an alpha of 114. Both drawings
        // share this paint.
        using var fade = new SKPaint { Color = SKColors.White.WithAlpha((byte)(opacity * 255)) };
        using var ours = Paint(canvas => raster.Draw(canvas, 13, 7, fade));

        // The raster's pixels carry a border one pixel wide around Area, hence two more columns
        // and rows.
        using var kept = new SKBitmap(Raster.Layout(raster.Area.Width + 2, raster.Area.Height + 2));
        raster.Pixels.CopyTo(MemoryMarshal.Cast<byte, uint>(kept.GetPixelSpan()));
        using var whole = SKImage.FromBitmap(kept);
        // The border shifts the image back by one, so 13 and 7 become 12 and 6.
        using var theirs = Paint(canvas => canvas.DrawImage(whole, 12 + raster.Area.Left, 6 + raster.Area.Top, SKSamplingOptions.Default, fade));

        Assert.True(ours.Bytes.AsSpan().SequenceEqual(theirs.Bytes));
    }

    [Fact]
    public void A_large_bitmap_has_the_same_pixels_however_many_cores_share_its_drawing()
    {
        // Soft edges across the rows where bands meet, and a gradient, which is what makes a bitmap worth sharing.
        var shaded = Sprite.FromSvg("shaded", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1000 700">
              <defs><radialGradient id="g"><stop offset="0" stop-color="#fe8"/><stop offset="1" stop-color="#c40"/></radialGradient></defs>
              <ellipse cx="500" cy="350" rx="480" ry="330" fill="url(#g)"/><path d="M40 660 L960 30" stroke="#125" stroke-width="7"/>
            </svg>
            """);
        using var alone = new Raster(shaded, new SKSizeI(Width, Height));
        foreach (var cores in (ReadOnlySpan<int>)[1, 3, 8])
        {
            using var workers = new Workers(cores, "test helper");
            using var shared = new Raster(shaded, new SKSizeI(Width, Height), workers);
            Assert.True(alone.Pixels.SequenceEqual(shared.Pixels), $"{cores} cores");
        }
    }

    /// <summary>
    /// The 20 spare pixels leave room for the shift of 13 and 7. The caller disposes the bitmap.
    /// </summary>
    private static SKBitmap Paint(Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(Raster.Layout(Width + 20, Height + 20));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.SeaGreen);
        draw(canvas);
        return bitmap;
    }
}
