using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>A sprite drawn at one pixel size, without its empty margins. It may be made on any thread.</summary>
internal sealed class Raster : IDisposable
{
    private const uint LeastOpaquePixel = 0xFF000000;
    private const int PixelsPerBand = 100_000;

    /// <summary>A few bands to each core, so that one that finishes early takes another.</summary>
    private const int BandsPerCore = 2;

    private readonly SKBitmap bitmap;
    private readonly SKImage? image;

    public Raster(Sprite sprite, SKSizeI size)
    {
        var reach = SKMatrix.CreateScale(size.Width / sprite.Size.X, size.Height / sprite.Size.Y).MapRect(sprite.Inked);
        Area = SKRectI.Intersect(SKRectI.Inflate(SKRectI.Round(reach), 1, 1), SKRectI.Create(size));
        bitmap = new SKBitmap(Layout(Area.Width + 2, Area.Height + 2));
        if (Area.Width == 0 || Area.Height == 0)
            return;

        // Gradients are slow to draw, so a large picture is shared out among the cores.
        var bands = Math.Clamp(Area.Width * Area.Height / PixelsPerBand, 1, BandsPerCore * Environment.ProcessorCount);
        Parallel.For(0, bands, band => DrawRows(sprite, size, bitmap.Height * band / bands, bitmap.Height * (band + 1) / bands));
        IsOpaque = Area.Size == size && Enumerable.Range(1, Area.Height).All(IsRowOpaque);
        var layout = Layout(Area.Width, Area.Height).WithAlphaType(IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        image = SKImage.FromPixels(layout, bitmap.GetAddress(1, 1), bitmap.RowBytes);
    }

    /// <summary>The part of the whole size that is kept.</summary>
    public SKRectI Area { get; }

    /// <summary>The rows of <see cref="Area"/>, inside a clear border one pixel wide into which a resampled edge fades.</summary>
    public ReadOnlySpan<uint> Pixels => MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());

    public bool IsOpaque { get; }

    public long Bytes => bitmap.ByteCount;

    /// <summary>The one pixel format that Skia has fast paths for.</summary>
    public static SKImageInfo Layout(int width, int height) => new(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);

    public void Draw(SKCanvas canvas, int left, int top, SKPaint? paint)
    {
        if (image != null)
            canvas.DrawImage(image, left + Area.Left, top + Area.Top, SKSamplingOptions.Default, paint);
    }

    public void Dispose()
    {
        image?.Dispose();
        bitmap.Dispose();
    }

    private void DrawRows(Sprite sprite, SKSizeI size, int top, int bottom)
    {
        using var rows = SKSurface.Create(Layout(bitmap.Width, bottom - top), bitmap.GetAddress(0, top), bitmap.RowBytes);
        var canvas = rows.Canvas;
        canvas.Clear();
        canvas.Translate(1 - Area.Left, 1 - Area.Top - top);
        canvas.ClipRect(Area);
        sprite.Draw(canvas, SKRect.Create(size.Width, size.Height));
    }

    private bool IsRowOpaque(int row) =>
        !Pixels.Slice(row * bitmap.Width + 1, Area.Width).ContainsAnyExceptInRange(LeastOpaquePixel, uint.MaxValue);
}
