using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>A sprite drawn at one pixel size, without its empty margins.</summary>
internal sealed class Raster : IDisposable
{
    private const uint LeastOpaquePixel = 0xFF000000;

    private readonly SKImage? image;
    private readonly SKRectI inked;

    public Raster(Sprite sprite, SKSizeI size)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            sprite.Draw(canvas, SKRect.Create(size.Width, size.Height));
        }

        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        IsOpaque = !pixels.ContainsAnyExceptInRange(LeastOpaquePixel, uint.MaxValue);
        inked = InkedArea(pixels, size);
        if (inked.IsEmpty)
            return;
        var info = new SKImageInfo(inked.Width, inked.Height, SKColorType.Bgra8888, IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        image = SKImage.FromPixelCopy(info, bitmap.GetAddress(inked.Left, inked.Top), bitmap.RowBytes);
    }

    public bool IsOpaque { get; }

    public long Bytes => 4L * inked.Width * inked.Height;

    public long LastUse { get; set; }

    public void Draw(SKCanvas canvas, int left, int top, SKPaint? paint)
    {
        if (image != null)
            canvas.DrawImage(image, left + inked.Left, top + inked.Top, SKSamplingOptions.Default, paint);
    }

    public void Dispose() => image?.Dispose();

    private static SKRectI InkedArea(ReadOnlySpan<uint> pixels, SKSizeI size)
    {
        var area = SKRectI.Empty;
        for (var y = 0; y < size.Height; y++)
        {
            var row = pixels.Slice(y * size.Width, size.Width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
            {
                var line = new SKRectI(first, y, row.LastIndexOfAnyExcept(0u) + 1, y + 1);
                area = area.IsEmpty ? line : SKRectI.Union(area, line);
            }
        }

        return area;
    }
}
