using SkiaSharp;

namespace Engine;

/// <summary>The pixels that a video plays into, for a <see cref="MediaView"/> to show.</summary>
public sealed class VideoSurface(int width, int height) : IDisposable
{
    private readonly SKImageInfo format = new(Math.Max(width, 1), Math.Max(height, 1), SKColorType.Bgra8888, SKAlphaType.Opaque);

    public VideoSurface(Vector2 size) : this((int)MathF.Round(size.X), (int)MathF.Round(size.Y)) { }

    public int Width => format.Width;

    public int Height => format.Height;

    /// <summary>The latest frame; null before the first.</summary>
    internal SKImage? Frame { get; private set; }

    internal int ByteCount => format.BytesSize;

    public void Dispose()
    {
        Frame?.Dispose();
        Frame = null;
    }

    internal void Show(ReadOnlySpan<byte> pixels)
    {
        Frame?.Dispose();
        Frame = SKImage.FromPixelCopy(format, pixels);
    }
}
