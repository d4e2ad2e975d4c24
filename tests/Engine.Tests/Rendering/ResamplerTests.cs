/*
 * Checks the Resampler, which draws a Raster through a matrix, against Skia and against its own
 * other ways of drawing. Comparisons with Skia's image drawing allow a small rounding difference,
 * while those between two ways of the Resampler demand equal bytes. Paint draws at once into a
 * clear bitmap; PlayBack records the drawings first and replays them band by band, as a planned
 * frame does. Two tests go below the Resampler, to the reach of ResampledDrawing's bands and to
 * the kernel that blends pixels.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Tests;

public sealed class ResamplerTests
{
    private const int Side = 300;
    /// <summary>
    /// The largest difference allowed in any one channel byte, out of 255, when the two ways of
    /// sampling round differently.
    /// </summary>
    private const int Rounding = 6;

    // Its margins are clear, since Skia does not fade an image's own edges.
    private static readonly Sprite Target = Sprite.FromSvg("target", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 120">
          <ellipse cx="110" cy="60" rx="80" ry="50" fill="#f80"/><circle cx="70" cy="50" r="20" fill="#04f" opacity=".5"/>
        </svg>
        """);

    /// <summary>
    /// The last case squashes the width to almost nothing while the matrix can still be inverted in
    /// principle, so its inverse holds enormous steps.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 0xffffff)]
    [InlineData(33, 1.9f, 1.4f, 0xffffff)]
    [InlineData(90, -0.7f, 1, 0x4080c0)]
    [InlineData(200, 1e-15f, 1, 0xffffff)]
    public void It_draws_what_Skia_would(float degrees, float scaleX, float scaleY, int tint)
    {
        // The leftmost matrix acts first: the middle of the 200 by 120 picture goes to the origin,
        // is scaled and turned there, and lands on (170, 150). In the case of 90 degrees, the
        // point (200, 60) becomes (100, 0), then (-70, 0), then (0, -70), and ends at (170, 80).
        var toPixels = Matrix3x2.CreateTranslation(-100, -60) * Matrix3x2.CreateScale(scaleX, scaleY)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(170, 150);
        var color = Color.Hex(tint).WithAlpha(0.8f);
        using var raster = new Raster(Target, new SKSizeI(200, 120));
        using var resampler = new Resampler();
        // Skia needs an image to draw, so the raster is first painted unscaled and unfaded; both
        // sides then start from the same pixels.
        using var whole = Paint(200, 120, canvas => raster.Draw(canvas, 0, 0, null));
        using var image = SKImage.FromBitmap(whole);
        // Modulate multiplies channel by channel, alpha included, so this one filter applies both
        // the tint and the 0.8 of opacity.
        using var tinting = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(color.ToSkia(), SKBlendMode.Modulate) };

        using var ours = Paint(Side, Side, canvas => resampler.Draw(canvas, raster, toPixels, color));
        using var skias = Paint(Side, Side, canvas =>
        {
            canvas.SetMatrix(toPixels.ToSkia());
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), tinting);
        });

        // Bytes widen to int before they are subtracted, so a negative difference does not wrap
        // round.
        Assert.InRange(ours.Bytes.Zip(skias.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, Rounding);
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(17, 1.3f, 0.9f)]
    [InlineData(89.5f, 0.04f, 2.1f)]
    [InlineData(135, 1.45f, 1.45f)]
    [InlineData(271, -1, 0.6f)]
    public void A_recorded_frame_blends_every_column_that_a_drawing_reaches(float degrees, float scaleX, float scaleY)
    {
        // The fractions in the last shift keep the picture's middle off whole pixels, so edges
        // fall between them.
        var toPixels = Matrix3x2.CreateTranslation(-100, -60) * Matrix3x2.CreateScale(scaleX, scaleY)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(150.3f, 149.6f);
        using var raster = new Raster(Target, new SKSizeI(200, 120));
        using var direct = new Resampler();
        // Without a plan there are no bands to put work off to, which makes this the reference for
        // the recorded drawing.
        direct.StartFrame(plan: null);
        using var atOnce = Paint(Side, Side, canvas => direct.Draw(canvas, raster, toPixels, Color.White));

        // Bands of the plan that cut across the drawing's own bands of rows; each band works out only what it shows.
        using var deferred = new Resampler();
        using var played = PlayBack(deferred, raster, [toPixels]);

        // Bytes must match exactly: a column missed by a band's reach would stay clear here, and
        // no rounding allowance may hide it.
        Assert.Equal(atOnce.Bytes, played.Bytes);
    }

    // A round part is widest in its middle rather than on its first or last row: the clear corners around it, which are left
    // out of its rows, must not narrow what a recorded frame blends of each band.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 0.46f)]
    [InlineData(30, 1.7f)]
    public unsafe void A_band_reaches_every_column_that_its_rows_draw(float degrees, float scale)
    {
        var dot = Sprite.FromSvg("dot", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40"><circle cx="20" cy="20" r="19" fill="#f80"/></svg>""");
        using var raster = new Raster(dot, new SKSizeI(80, 80));
        var toPixels = Matrix3x2.CreateTranslation(-40, -40) * Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(100.3f, 112.6f);
        Assert.True(Matrix3x2.Invert(toPixels, out var toRaster));
        // The left shift moves from a pixel's index to its centre before mapping back, and the
        // right one adds half a pixel on the raster's side. With no turn and a scale of 1, column
        // 100 becomes 100.5, maps to 40.2 and ends as 40.7.
        toRaster = Matrix3x2.CreateTranslation(0.5f, 0.5f) * toRaster * Matrix3x2.CreateTranslation(0.5f, 0.5f);
        // Inflating by one takes in the soft edge around the raster, and rounding outwards keeps
        // pixels that are covered in part.
        var area = SKRectI.Ceiling(toPixels.Map(SKRect.Inflate(raster.Area, 1, 1)), outwards: true);
        // One uint for each pixel of the area, with rows area.Width apart, as the drawing is told
        // below.
        var scratch = new uint[area.Width * area.Height];
        fixed (uint* pixels = scratch)
        {
            var drawing = new ResampledDrawing(raster, toRaster, ResampleKernels.Factors(Color.White), area, pixels, area.Width, isUprightAllowed: true);
            for (var top = area.Top; top < area.Bottom; top += ResampledDrawing.BandHeight)
            {
                // The last band is cut short where the area's height is no multiple of BandHeight.
                var bottom = Math.Min(top + ResampledDrawing.BandHeight, area.Bottom);
                var (drawnLeft, drawnRight) = drawing.Fill(top, bottom);
                // Reach may name more columns than Fill drew, but not fewer. A band where nothing
                // was drawn comes back with left not below right and has nothing to compare.
                var (left, right) = drawing.Reach(top, bottom);
                if (drawnLeft < drawnRight)
                    Assert.True(left <= drawnLeft && drawnRight <= right, $"rows {top} to {bottom} drew {drawnLeft} to {drawnRight}, reached {left} to {right}");
            }
        }
    }

    /// <summary>
    /// No turn, a half turn and mirroring keep the picture's rows level with the target's rows,
    /// which the quicker road relies on.
    /// </summary>
    [Theory]
    [InlineData(0, 1.1f, 1.1f, 0xffffff)]
    [InlineData(0, 0.37f, 0.5f, 0x4080c0)]
    [InlineData(0, -1, 1, 0xffffff)]
    [InlineData(0, 2.6f, 1.9f, 0xff8040)]
    [InlineData(180, 1.3f, 1.3f, 0xffffff)]
    public void A_scaled_picture_takes_a_quicker_road_to_the_same_pixels(float degrees, float scaleX, float scaleY, int tint)
    {
        var toPixels = Matrix3x2.CreateTranslation(-100, -60) * Matrix3x2.CreateScale(scaleX, scaleY)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(150.3f, 149.6f);
        var color = Color.Hex(tint).WithAlpha(0.7f);
        using var raster = new Raster(Target, new SKSizeI(200, 120));
        using var quick = new Resampler();
        // The same class with the quicker road shut, so the two results differ by nothing but the
        // road taken.
        using var turning = new Resampler { TakesUprightRoad = false };

        using var ours = Paint(Side, Side, canvas => quick.Draw(canvas, raster, toPixels, color));
        using var theirs = Paint(Side, Side, canvas => turning.Draw(canvas, raster, toPixels, color));

        Assert.Equal(theirs.Bytes, ours.Bytes);
        // Two empty bitmaps would be equal as well, so something must have been drawn.
        Assert.Contains(ours.Bytes, channel => channel != 0);
    }

    [Theory]
    [InlineData(0, 1, 1, 0xffffff, 1f, false)]
    [InlineData(33, 1.9f, 1.4f, 0xffffff, 1f, true)]
    [InlineData(90, -0.7f, 1, 0x4080c0, 0.6f, false)]
    [InlineData(0, 1.3f, 0.8f, 0xff8040, 0.35f, true)]
    public void A_drawing_blended_straight_into_the_pixels_gives_what_Skia_would(float degrees, float scaleX, float scaleY, int tint, float alpha, bool hasHole)
    {
        var toPixels = Matrix3x2.CreateTranslation(-100, -60) * Matrix3x2.CreateScale(scaleX, scaleY)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(150.3f, 149.6f);
        var color = Color.Hex(tint).WithAlpha(alpha);
        using var raster = new Raster(Target, new SKSizeI(200, 120));
        using var bySkia = new Resampler();
        using var straight = new Resampler();

        // Over something, and clipped across the drawing; a hole cut into the clip is left to Skia.
        void Draw(Resampler resampler, SKCanvas canvas)
        {
            // From solid teal through clear to solid gold, so the drawing is blended over solid,
            // half-clear and nearly clear pixels.
            using var under = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(Side, Side), [SKColors.Teal, SKColors.Transparent, SKColors.Gold], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = under };
            canvas.DrawPaint(paint);
            // The clip comes after the gradient, which thus fills the whole bitmap. It leaves
            // columns 61 to 232 and rows 40 to 250.
            canvas.ClipRect(new SKRectI(61, 40, 233, 251));
            if (hasHole)
                canvas.ClipRect(new SKRectI(120, 100, 160, 170), SKClipOperation.Difference);
            resampler.StartFrame(plan: null);
            resampler.Draw(canvas, raster, toPixels, color);
        }

        using var expected = Paint(Side, Side, canvas => Draw(bySkia, canvas));
        // The bitmap is made here rather than by Paint because its address is needed before
        // drawing starts. It must outlive the drawing, since the target holds a bare pointer into
        // it.
        using var shown = new SKBitmap(Raster.Layout(Side, Side));
        using (var canvas = new SKCanvas(shown))
        {
            canvas.Clear();
            unsafe
            {
                // Side is the length of a row in pixels, not bytes. The target points at the
                // memory the canvas draws into, so both ways of blending meet in one bitmap.
                straight.Straight = new StraightTarget((uint*)shown.GetPixels(), Side);
            }

            Draw(straight, canvas);
        }

        // By now the canvas has been disposed at the end of its block, so its drawing is finished
        // before the bytes are read.
        Assert.Equal(expected.Bytes, shown.Bytes);
    }

    [Fact]
    public unsafe void Pixels_are_blended_as_Skia_blends_them()
    {
        // Every kind of four: clear, solid, and mixed, and a run that does not end on a multiple of four.
        const int count = 1027;
        var random = new Random(7);
        // The kind changes every four pixels: 0 to 3 are clear, 4 to 7 solid, 8 to 11 have random
        // alphas, and 12 starts again with clear.
        uint[] over = [.. Enumerable.Range(0, count).Select(n => (n / 4 % 3) switch { 0 => 0u, 1 => Premultiplied(255), _ => Premultiplied((uint)random.Next(256)) })];
        uint[] under = [.. Enumerable.Range(0, count).Select(_ => Premultiplied((uint)random.Next(256)))];
        var info = Raster.Layout(count, 1);
        using var skias = new SKBitmap(info);
        using var source = new SKBitmap(info);
        // Skia's copy must be taken before SourceOver runs, since that writes its result over the
        // array.
        fixed (uint* pixels = under)
            Buffer.MemoryCopy(pixels, (void*)skias.GetPixels(), count * 4, count * 4);
        fixed (uint* pixels = over)
            Buffer.MemoryCopy(pixels, (void*)source.GetPixels(), count * 4, count * 4);
        using (var canvas = new SKCanvas(skias))
        using (var image = SKImage.FromPixels(info, source.GetPixels(), source.RowBytes))
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);

        fixed (uint* target = under, drawing = over)
            BlendKernels.SourceOver(target, drawing, count);

        Assert.Equal(MemoryMarshal.Cast<byte, uint>(skias.GetPixelSpan()).ToArray(), under);

        // A premultiplied channel cannot exceed its alpha. Next leaves out its upper bound, hence
        // the one added: an alpha of 255 draws from 0 to 255, and an alpha of 0 gives 0
        // throughout.
        uint Premultiplied(uint alpha) => alpha << 24 | (uint)random.Next((int)alpha + 1) << 16 | (uint)random.Next((int)alpha + 1) << 8 | (uint)random.Next((int)alpha + 1);
    }

    [Fact]
    public void A_scratch_that_changes_shape_from_frame_to_frame_shows_each_frame_right()
    {
        // A popup that grows, then pictures squashed flat and tall, which fit in the memory that the largest left.
        (float X, float Y)[] scales = [(0.3f, 0.3f), (0.6f, 0.6f), (1.2f, 1.2f), (1.45f, 1.45f), (1.45f, 0.2f), (0.3f, 2.4f), (0.8f, 0.8f)];
        using var raster = new Raster(Target, new SKSizeI(200, 120));
        using var kept = new Resampler();
        // The order matters: the kept resampler meets its largest shape, then 290 by 24 and 60 by
        // 288 pixels, where a row length or pixels left from before would show. The fresh one has
        // no past and serves as the reference.
        foreach (var (x, y) in scales)
        {
            var toPixels = Matrix3x2.CreateTranslation(-100, -60) * Matrix3x2.CreateScale(x, y) * Matrix3x2.CreateTranslation(150.3f, 149.6f);
            using var fresh = new Resampler();
            using var expected = PlayBack(fresh, raster, [toPixels]);
            using var shown = PlayBack(kept, raster, [toPixels]);
            Assert.Equal(expected.Bytes, shown.Bytes);
        }
    }

    [Fact]
    public void Pieces_worked_out_while_the_frame_is_recorded_show_what_the_bands_would()
    {
        using var raster = new Raster(Target, new SKSizeI(200, 120));
        using var early = new Resampler();

        // The first frame finds no room to publish its pieces in, the second finds room for all, and the third for only some:
        // its room grows while the helpers may still be at work.
        foreach (var (count, turn) in (ReadOnlySpan<(int, float)>)[(6, 0), (6, 0.1f), (20, 0.2f)])
        {
            // The turn differs from frame to frame, so pieces left over from the frame before
            // would not match.
            var drawings = Enumerable.Range(0, count).Select(n => Matrix3x2.CreateTranslation(-100, -60)
                * Matrix3x2.CreateRotation(turn + n * 0.4f) * Matrix3x2.CreateScale(0.9f + n * 0.02f) * Matrix3x2.CreateTranslation(150 + n, 150 - n)).ToArray();
            using var fresh = new Resampler();
            // Without helpers, the bands work out everything themselves, which gives the pixels to
            // expect.
            using var expected = PlayBack(fresh, raster, drawings);
            using var shown = PlayBack(early, raster, drawings, helpers: 3);
            Assert.Equal(expected.Bytes, shown.Bytes);
        }
    }

    /// <summary>
    /// Records drawings, and plays them back in the bands of a frame's plan, each working out only what it shows; with helpers
    /// that work out pieces while the drawings are recorded.
    /// </summary>
    private static SKBitmap PlayBack(Resampler resampler, Raster raster, Matrix3x2[] drawings, int helpers = 0)
    {
        var plan = new FramePlan();
        // The caller counts as a thread, so three helpers make a plan for four.
        plan.Build([SKRectI.Create(Side, Side)], threads: helpers + 1, helpersStartEarly: helpers > 0);
        using var recorder = new SKPictureRecorder();
        resampler.StartFrame(plan);
        var pieces = resampler.HandOut;
        using var started = new CountdownEvent(helpers);
        var working = Enumerable.Range(0, helpers).Select(_ => new Thread(() =>
        {
            started.Signal();
            pieces.TakeWhileRecording();
        })).ToArray();
        foreach (var helper in working)
            helper.Start();
        // Recording waits until the helper threads are running, or it might be over before they
        // took anything. With no helpers the count starts at zero and this returns at once.
        started.Wait();
        pieces.StartArea(0);
        var canvas = recorder.BeginRecording(SKRect.Create(Side, Side));
        foreach (var toPixels in drawings)
            resampler.Draw(canvas, raster, toPixels, Color.White);
        using var picture = recorder.EndRecording();
        // Open comes once recording has ended, and the joins then wait for TakeWhileRecording to
        // return on each helper, so none of them is still at work during playback.
        pieces.Open();
        foreach (var helper in working)
            helper.Join();
        return Paint(Side, Side, canvas =>
        {
            for (var band = 0; band < plan.Bands.Length; band++)
            {
                // A band's pieces must be filled before the picture is replayed, because the
                // picture shows them.
                pieces.FillFor(band);
                // A clip can only shrink until it is restored; without the pair, the second band
                // would be clipped to nothing.
                canvas.Save();
                canvas.ClipRect(plan.Bands[band]);
                canvas.DrawPicture(picture);
                canvas.Restore();
            }
        });
    }

    /// <summary>
    /// The canvas is disposed on return, while the bitmap passes to the caller, who disposes it.
    /// </summary>
    private static SKBitmap Paint(int width, int height, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(Raster.Layout(width, height));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(canvas);
        return bitmap;
    }
}
