using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>
/// Pixels to work a drawing out in, in memory of its own that is kept for other shapes: a popup that grows into place asks
/// for a larger scratch in every frame, and making a large bitmap anew cost the frame's one recording thread a third of a
/// millisecond each time, and its first use a page fault for every few thousand pixels on the cores that drew into it.
/// </summary>
internal sealed unsafe class Scratch : IDisposable
{
    /// <summary>
    /// In pixels. A scratch grows to a multiple of this, as the parts of a breathing figure take a pixel more or less from
    /// frame to frame, and a scratch grown by only that pixel would have to grow again a few frames later.
    /// </summary>
    private const int ScratchStep = 32;

    /// <summary>
    /// A scratch that needs more memory takes this many times what it needs, as a popup that grows into place asks for a
    /// larger one in every frame: its area doubles in three or four frames.
    /// </summary>
    private const int RoomToGrowInto = 2;

    private (int Left, int Right)[] inked = [];

    /// <summary>
    /// Kept here, as a frame full of figures searches the scratches for each of its drawings, and asking a bitmap for its
    /// size is a call into Skia each time.
    /// </summary>
    private SKSizeI size;

    /// <summary>In bytes. Every pixel is written before it is shown, so the memory is not cleared.</summary>
    private long room;

    public nint Pixels { get; private set; }

    public int RowBytes => size.Width * sizeof(uint);

    /// <summary>It shares the scratch's pixels, and so shows whatever was last worked out.</summary>
    public SKImage? Image { get; private set; }

    public int FramesUnused { get; set; }

    public long Room => room;

    public bool Holds(SKSizeI wanted) => size.Width >= wanted.Width && size.Height >= wanted.Height;

    /// <summary>Whether it can take on a size without new memory.</summary>
    public bool Fits(SKSizeI wanted) => Holds(wanted) || BytesOf(Stepped(wanted)) <= room;

    /// <summary>The columns each band drew into, kept from drawing to drawing.</summary>
    public (int Left, int Right)[] Inked(int bands) => inked.Length >= bands ? inked : inked = new (int Left, int Right)[bands];

    public void GrowTo(SKSizeI wanted)
    {
        if (Holds(wanted))
            return;
        // In steps, as the parts of a breathing figure take a pixel more or less from frame to frame.
        var shape = Stepped(new SKSizeI(Math.Max(size.Width, wanted.Width), Math.Max(size.Height, wanted.Height)));
        if (BytesOf(shape) > room)
            shape = Stepped(wanted);
        if (BytesOf(shape) > room)
        {
            Free();
            room = BytesOf(shape) * RoomToGrowInto;
            Pixels = (nint)NativeMemory.Alloc((nuint)room);
        }

        size = shape;
        Image?.Dispose();
        Image = SKImage.FromPixels(Raster.Layout(size.Width, size.Height), Pixels, RowBytes);
    }

    public void Dispose()
    {
        Image?.Dispose();
        Image = null;
        Free();
        (size, room) = (default, 0);
    }

    private static long BytesOf(SKSizeI shape) => (long)shape.Width * shape.Height * sizeof(uint);

    private static SKSizeI Stepped(SKSizeI wanted) =>
        new((wanted.Width + ScratchStep - 1) / ScratchStep * ScratchStep, (wanted.Height + ScratchStep - 1) / ScratchStep * ScratchStep);

    private void Free()
    {
        if (Pixels != 0)
            NativeMemory.Free((void*)Pixels);
        Pixels = 0;
    }
}
