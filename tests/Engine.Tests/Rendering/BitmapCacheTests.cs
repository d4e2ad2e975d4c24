/*
 * Checks that the cache frees only as much as its budget asks, even when background work for a
 * dropped bitmap finishes late.
 */
using SkiaSharp;

namespace Engine.Tests;

public sealed class BitmapCacheTests : RunningEngine
{
    private static readonly SKSizeI Pixels = new(40, 40);

    [Fact]
    public void A_full_cache_drops_the_least_used_but_no_more_even_when_a_bitmap_it_dropped_is_made_later()
    {
        using var bitmaps = new BitmapCache();
        bitmaps.FitTo(new Viewport(72, 128));
        // With a backlog set, background work waits in it until the test runs it.
        Host.Backlog = [];

        // Started in the background, then dropped as the oldest before it is made.
        var late = Square("late");
        Assert.False(bitmaps.IsReady(late, Pixels));
        _ = bitmaps.Get(Square("first"), Pixels);
        var one = bitmaps.Held.Bytes;
        // The division gives how many bitmaps fit, and three more force the oldest out.
        var fill = (int)(bitmaps.Budget / one) + 3;
        for (var i = 0; i < fill; i++)
            _ = bitmaps.Get(Square($"square {i}"), Pixels);
        Assert.False(bitmaps.HasMade(late, Pixels));
        while (Host.Backlog.TryDequeue(out var work))
            work.RunSynchronously();

        for (var i = 0; i < 3; i++)
        {
            _ = bitmaps.Get(Square($"more {i}"), Pixels);
            // Over the budget, but by no more than one bitmap: a further drop would be one too
            // many.
            Assert.InRange(bitmaps.Held.Bytes, bitmaps.Budget + 1, bitmaps.Budget + one);
        }

        Assert.False(bitmaps.HasMade(late, Pixels));
    }

    private static Sprite Square(string name) => Sprite.FromDrawing(name, new Vector2(40), canvas => canvas.Clear(SKColors.Teal));
}
