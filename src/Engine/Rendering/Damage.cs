using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>The parts of the window that need repainting, kept as a few rectangles that do not overlap.</summary>
internal sealed class Damage
{
    private const int MostAreas = 8;

    private readonly List<SKRectI> areas = [];
    private SKRectI target;

    public ReadOnlySpan<SKRectI> Areas => CollectionsMarshal.AsSpan(areas);

    public long Pixels
    {
        get
        {
            var pixels = 0L;
            foreach (var area in areas)
                pixels += PixelsOf(area);
            return pixels;
        }
    }

    /// <summary>Starts a frame on a target of this size. Nothing outside it is ever reported.</summary>
    public void Clear(int width, int height)
    {
        areas.Clear();
        target = SKRectI.Create(width, height);
    }

    public void Add(SKRectI area)
    {
        // After a resize, what was drawn last may lie outside the window, and a window system refuses such an area.
        area = SKRectI.Intersect(area, target);
        if (area.Width <= 0 || area.Height <= 0)
            return;
        for (var partner = PartnerFor(area); partner >= 0; partner = PartnerFor(area))
        {
            area = SKRectI.Union(area, areas[partner]);
            areas.RemoveAt(partner);
        }

        areas.Add(area);
    }

    private static long PixelsOf(SKRectI area) => (long)area.Width * area.Height;

    /// <summary>An area that overlaps; or, when the list is full, the one that is cheapest to join.</summary>
    private int PartnerFor(SKRectI area)
    {
        var (cheapest, leastGrowth) = (-1, long.MaxValue);
        for (var i = 0; i < areas.Count; i++)
        {
            if (areas[i].IntersectsWith(area))
                return i;
            var growth = PixelsOf(SKRectI.Union(area, areas[i])) - PixelsOf(areas[i]);
            if (growth < leastGrowth)
                (cheapest, leastGrowth) = (i, growth);
        }

        return areas.Count < MostAreas ? -1 : cheapest;
    }
}
