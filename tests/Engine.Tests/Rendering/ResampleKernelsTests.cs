using SkiaSharp;
using static Engine.ResampleKernels;

namespace Engine.Tests;

public sealed unsafe class ResampleKernelsTests
{
    // Flat colour, a soft gradient and half-clear ink over it, so that squares of one colour meet all kinds of edges.
    private static readonly Sprite Art = Sprite.FromSvg("art", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 60 40">
          <defs><linearGradient id="g"><stop offset="0" stop-color="#0a4"/><stop offset="1" stop-color="#fd2"/></linearGradient></defs>
          <rect x="2" y="3" width="50" height="30" fill="#f80"/><rect x="30" y="10" width="25" height="25" fill="url(#g)"/>
          <circle cx="20" cy="20" r="12" fill="#04f" opacity=".5"/>
        </svg>
        """);

    // Places as drawings walk them: scaled down and up, mirrored, turned a little and a lot.
    [Theory]
    [InlineData(2.19f, 0f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(2.19f, 0.15f)]
    [InlineData(0.6f, -0.4f)]
    [InlineData(-1.3f, 0.9f)]
    [InlineData(0.02f, -1.7f)]
    public void Squares_of_flat_colour_give_the_pixels_that_reading_every_pixel_gives(float stepX, float stepY)
    {
        using var raster = new Raster(Art, new SKSizeI(120, 80));
        var (width, height) = (raster.Area.Width + 2, raster.Area.Height + 2);
        Assert.Contains(raster.Flats.ToArray(), colour => colour != Raster.Mixed && colour != 0);
        var none = Enumerable.Repeat(Raster.Mixed, raster.Flats.Length).ToArray();
        var random = new Random(7);
        var factors = Factors(new Color(0.9f, 0.5f, 1, 0.8f));
        var under = Enumerable.Range(0, 100).Select(_ => 0xFF000000 | (uint)random.Next(1 << 24)).ToArray();
        fixed (uint* pixels = raster.Pixels, flatColours = raster.Flats, mixed = none)
        {
            var (flats, everyPixel) = (new Flats(flatColours, raster.FlatsAcross), new Flats(mixed, raster.FlatsAcross));
            for (var run = 0; run < 300; run++)
            {
                var longest = (int)Math.Min(Math.Min((width - 3) / Math.Abs(stepX), (height - 3) / Math.Abs(stepY)), 100);
                var count = random.Next(1, longest);
                var walk = new Walk(Start(stepX, width), Start(stepY, height), Fixed(stepX), Fixed(stepY));
                foreach (var laysOver in (bool[])[false, true])
                {
                    var (quick, slow) = (under[..count], under[..count]);
                    fixed (uint* quickly = quick, slowly = slow)
                    {
                        if (laysOver)
                        {
                            FillRun<LayOver>(quickly, quickly + count, pixels, width, flats, walk, factors);
                            FillRun<LayOver>(slowly, slowly + count, pixels, width, everyPixel, walk, factors);
                        }
                        else
                        {
                            FillRun<Write>(quickly, quickly + count, pixels, width, flats, walk, factors);
                            FillRun<Write>(slowly, slowly + count, pixels, width, everyPixel, walk, factors);
                        }
                    }

                    Assert.Equal(slow, quick);
                }

                // Where a run may start so that every place it reads, and the row or column after it, lies inside.
                long Start(float step, int side)
                {
                    var reach = Math.Abs(step) * count;
                    var start = random.NextSingle() * (side - 2 - reach);
                    var place = step < 0 ? start + reach : start;

                    // Some on whole pixels, so that steps land right on the edges of squares.
                    return Fixed(random.Next(3) == 0 ? MathF.Floor(place) : place);
                }
            }
        }
    }
}
