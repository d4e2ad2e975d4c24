/*
 * Plans the bands and turns for four areas of different shapes and checks them against the areas
 * they came from. Build fills the plan first, and its areas, bands and turns are then read back.
 * Two cases vary the thread count and whether helpers start early.
 */
using SkiaSharp;

namespace Engine.Tests;

public sealed class FramePlanTests
{
    [Theory]
    [InlineData(3, true)]
    [InlineData(8, false)]
    public void The_bands_tile_each_area_and_every_row_finds_its_own_band_and_turn(int threads, bool helpersStartEarly)
    {
        // A whole window, a thin strip, a tall narrow one and a small square.
        SKRectI[] areas = [SKRectI.Create(0, 0, 1836, 3264), SKRectI.Create(10, 5, 700, 9), SKRectI.Create(900, 40, 30, 1000), SKRectI.Create(3, 2000, 64, 64)];
        var plan = new FramePlan();
        plan.Build(areas, threads, helpersStartEarly);

        foreach (var (i, planned) in plan.Areas.ToArray().Index())
        {
            Assert.Equal(areas[i], planned.Area);
            for (var y = planned.Area.Top; y < planned.Area.Bottom; y++)
            {
                // BandAt gives an index into the plan's whole list of bands, not one counted from
                // the area's first band.
                var band = plan.Bands[planned.BandAt(y)];
                Assert.True(band == planned.Area with { Top = band.Top, Bottom = band.Bottom } && band.Top <= y && y < band.Bottom, $"Row {y} of area {i}.");
                Assert.Equal(band.Bottom, planned.BandBottomAt(y));
            }
        }

        // Rows that find their band would not reveal a surplus or overlapping one; equal pixel
        // counts rule that out.
        Assert.Equal(areas.Sum(area => (long)area.Width * area.Height), plan.Bands.ToArray().Sum(band => (long)band.Width * band.Height));
        var turns = Enumerable.Range(0, plan.Turns).Select(plan.TurnAt).ToArray();
        Assert.Equal(helpersStartEarly ? threads - 1 : 0, turns.Count(turn => turn.Kind == WorkKind.FillWhileRecording));
        Assert.Equal(Enumerable.Range(0, plan.Bands.Length), turns.Where(turn => turn.Kind == WorkKind.PlayBand).Select(turn => turn.Band));
        Assert.Equal(threads - 1, turns.Count(turn => turn.Kind == WorkKind.FillAny));
        // OrderBy is stable, so this holds just when the kinds never step back along the turns.
        Assert.Equal(turns.OrderBy(turn => turn.Kind), turns);
    }
}
