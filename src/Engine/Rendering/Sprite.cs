using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Engine;

/// <summary>An unchanging drawing with a natural size in canvas units. Its SVG is parsed when it is first drawn.</summary>
public sealed partial class Sprite
{
    // The SVG library keeps shared state while it parses.
    private static readonly Lock Parser = new();

    private readonly Lazy<SKPicture> drawing;

    private Sprite(string name, Vector2 size, Func<SKPicture> record)
    {
        Name = name;
        Size = size;
        drawing = new Lazy<SKPicture>(record);
    }

    /// <summary>The file it came from.</summary>
    public string Name { get; }

    public Vector2 Size { get; }

    /// <summary>The drawing, from (0, 0) at its top left to <see cref="Size"/>.</summary>
    public SKPicture Drawing => drawing.Value;

    /// <summary>Its SVG has been read, so that drawing it costs no parsing.</summary>
    internal bool IsRead => drawing.IsValueCreated;

    /// <summary>Holds all that it draws, in the coordinates of <see cref="Drawing"/>.</summary>
    public SKRect Inked => Drawing.CullRect;

    /// <summary>It has gradients, which take many times as long to draw as flat colours.</summary>
    internal bool IsShaded { get; private init; }

    /// <summary>The natural size is that of the root's view box; the root must carry no width or height.</summary>
    public static Sprite FromSvg(string name, string svg)
    {
        var box = ViewBox().Match(svg);
        if (!box.Success)
            throw new ContentException(name, "it is not an SVG with a viewBox");
        var size = new Vector2(Number(box.Groups[1]), Number(box.Groups[2]));
        return new Sprite(name, size, () => Parse(name, svg, size)) { IsShaded = svg.Contains("Gradient", StringComparison.Ordinal) };

        static float Number(Group group) => float.Parse(group.ValueSpan, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Decodes a PNG or JPEG; null if the bytes are neither, or if it has a side longer than the largest. A few bytes can
    /// claim a picture that would fill the memory.
    /// </summary>
    public static Sprite? FromImage(string name, byte[] encoded, int largestSide)
    {
        using var lazy = encoded.Length == 0 ? null : SKImage.FromEncodedData(encoded);
        using var image = lazy is { Width: var width, Height: var height } && width <= largestSide && height <= largestSide
            ? lazy.ToRasterImage(true)
            : null;
        if (image == null)
            return null;
        var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        return FromDrawing(name, new Vector2(image.Width, image.Height), canvas => canvas.DrawImage(image, 0, 0, smooth));
    }

    /// <summary>A record of what is drawn now, from (0, 0) to a size.</summary>
    internal static Sprite FromDrawing(string name, Vector2 size, Action<SKCanvas> draw)
    {
        var recorded = Record(SKRect.Create(size.X, size.Y), draw);
        return new Sprite(name, size, () => recorded);
    }

    /// <summary>
    /// Recorded only when it is first drawn or made into a bitmap, which may be on another thread: the drawing must use
    /// nothing that changes or is shared.
    /// </summary>
    internal static Sprite FromLaterDrawing(string name, Vector2 size, Action<SKCanvas> draw) =>
        new(name, size, () => Record(SKRect.Create(size.X, size.Y), draw));

    /// <summary>The part of it that lies inside a frame.</summary>
    public Sprite CutTo(SKRect frame, float radius) => new(Name, Size, () => Record(frame, canvas =>
    {
        using var outline = new SKRoundRect(frame, radius);
        canvas.ClipRoundRect(outline, antialias: true);
        Drawing.Playback(canvas);
    }));

    /// <summary>Draws it as vectors, stretched over a rectangle.</summary>
    public void Draw(SKCanvas canvas, SKRect area, SKPaint? layer = null)
    {
        var fit = SKMatrix.CreateScaleTranslation(area.Width / Size.X, area.Height / Size.Y, area.Left, area.Top);
        canvas.DrawPicture(Drawing, in fit, layer);
    }

    private static SKPicture Parse(string name, string text, Vector2 size)
    {
        lock (Parser)
        {
            using var svg = new SKSvg();
            try
            {
                var parsed = svg.FromSvg(text) ?? throw new FormatException("it draws nothing");
                return Record(SKRect.Create(size.X, size.Y), parsed.Playback);
            }
            catch (Exception e)
            {
                throw new ContentException(name, e.Message, e);
            }
        }
    }

    private static SKPicture Record(SKRect area, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();

        // With an index of its shapes, a picture knows its true bounds and skips what lies outside the clip.
        draw(recorder.BeginRecording(area, useRTree: true));
        return recorder.EndRecording();
    }

    [GeneratedRegex("""<svg[^>]*?viewBox="\s*-?[\d.]+[ ,]+-?[\d.]+[ ,]+(\d+\.?\d*)[ ,]+(\d+\.?\d*)\s*["]""")]
    private static partial Regex ViewBox();
}
