using SkiaSharp;

namespace Engine;

/// <summary>Still art as bitmaps at the window's scale. The least recently used go when it is full.</summary>
public sealed class BitmapCache : IDisposable
{
    private const int BudgetInScreens = 10;

    private readonly Dictionary<(Sprite, SKSizeI), Raster> rasters = [];
    private float scale;
    private long budget;
    private long bytes;
    private long uses;

    /// <summary>Frees the bitmaps of a sprite that will not be drawn again.</summary>
    public void Release(Sprite sprite)
    {
        foreach (var key in rasters.Keys.Where(key => key.Item1 == sprite).ToList())
            Drop(key);
    }

    public void Dispose()
    {
        foreach (var key in rasters.Keys.ToList())
            Drop(key);
    }

    internal void FitTo(Viewport viewport)
    {
        if (scale != viewport.Scale)
            Dispose();
        scale = viewport.Scale;
        budget = 4L * viewport.Area.Width * viewport.Area.Height * BudgetInScreens;
    }

    /// <summary>Known only once the sprite has been drawn at that size.</summary>
    internal bool IsOpaque(Sprite sprite, SKSizeI pixels) => rasters.GetValueOrDefault((sprite, pixels))?.IsOpaque == true;

    internal Raster Get(Sprite sprite, SKSizeI pixels)
    {
        if (!rasters.TryGetValue((sprite, pixels), out var raster))
        {
            raster = new Raster(sprite, pixels);
            bytes += raster.Bytes;
            while (bytes > budget && rasters.Count > 0)
                Drop(rasters.MinBy(entry => entry.Value.LastUse).Key);
            rasters[(sprite, pixels)] = raster;
        }

        raster.LastUse = ++uses;
        return raster;
    }

    private void Drop((Sprite, SKSizeI) key)
    {
        rasters.Remove(key, out var raster);
        bytes -= raster!.Bytes;
        raster.Dispose();
    }
}
