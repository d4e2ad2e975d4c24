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

    /// <summary>The natural size is that of the root's view box; the root must carry no width or height.</summary>
    public static Sprite FromSvg(string name, string svg)
    {
        var box = ViewBox().Match(svg);
        if (!box.Success)
            throw new ContentException(name, "it is not an SVG with a viewBox");
        var size = new Vector2(Number(box.Groups[1]), Number(box.Groups[2]));
        return new Sprite(name, size, () => Parse(name, svg, size));

        static float Number(Group group) => float.Parse(group.ValueSpan, CultureInfo.InvariantCulture);
    }

    /// <summary>Decodes a PNG or JPEG; null if the bytes are neither.</summary>
    public static Sprite? FromImage(string name, byte[] encoded)
    {
        using var lazy = encoded.Length == 0 ? null : SKImage.FromEncodedData(encoded);
        using var image = lazy?.ToRasterImage(true);
        if (image == null)
            return null;
        var size = new Vector2(image.Width, image.Height);
        var recorded = Record(size, canvas => canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)));
        return new Sprite(name, size, () => recorded);
    }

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
                return Record(size, canvas => canvas.DrawPicture(parsed));
            }
            catch (Exception e)
            {
                throw new ContentException(name, e.Message, e);
            }
        }
    }

    private static SKPicture Record(Vector2 size, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(SKRect.Create(size.X, size.Y)));
        return recorder.EndRecording();
    }

    [GeneratedRegex("""<svg[^>]*?viewBox="\s*-?[\d.]+[ ,]+-?[\d.]+[ ,]+(\d+\.?\d*)[ ,]+(\d+\.?\d*)\s*["]""")]
    private static partial Regex ViewBox();
}
