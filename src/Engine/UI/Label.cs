using SkiaSharp;

namespace Engine;

/// <summary>Text in its object's rectangle. It wraps at the width, and shrinks if it still does not fit.</summary>
public sealed class Label : Visual
{
    private const float SmallestScale = 0.5f;
    private const float ScaleStep = 0.05f;
    private const float UnderlineDrop = 4;

    /// <summary>
    /// Letters at least this many pixels high are filled from their outlines while they are shown scaled, as they are when
    /// they pulse or grow: glyphs are rendered and cached anew at every size, which for large letters costs far more.
    /// </summary>
    private const float LeastOutlinedPixels = 64;

    /// <summary>How much finer than the window's scale an outline's stroke is worked out, for a label that grows.</summary>
    private const float OutlineDetail = 2;

    /// <summary>
    /// On a window at least this many pixels to a unit, such large letters are drawn from a bitmap of the text instead, while
    /// they are shown scaled. Even filled from their outlines, the letters of "Tap to start" took a fifth of each frame's
    /// drawing on a dense 4K screen, where a bitmap a little finer than the window shows them as sharp.
    /// </summary>
    private const float LeastDenseScale = 1.5f;

    /// <summary>How much finer than the window that bitmap is: enough for letters that pulse to a tenth over their size.</summary>
    private const float LargeLetterDetail = 1.25f;

    private readonly Dictionary<string, object> parameters = [];
    private TextBlock? block;
    private SKTextBlob? glyphs;
    private Vector2 blockRoom;
    private Sprite? still;
    private (SKTextBlob?, Color, Color, float, float Detail) stillLook;
    private bool isNew;

    /// <summary>Its bitmap waits its turn from the frame that first draws it: text that is never shown is never laid out for it.</summary>
    private bool awaitsFirstDraw;
    private SKPath? letterOutlines, strokeOutlines;
    private (SKTextBlob?, float, float) outlinesLook;

    public string Text { get; set => Reflow(ref field, value); } = "";

    /// <summary>Setting a term shows its translation, filled with this label's parameters.</summary>
    public string? Term
    {
        get;
        set
        {
            field = value;
            if (value != null)
                Text = App.Terms.Translate(value, [.. parameters.Select(entry => (entry.Key, entry.Value))]);
        }
    }

    public float FontSize { get; set => Reflow(ref field, value); } = 32;

    public bool IsBold { get; set => Reflow(ref field, value); } = true;

    public bool Wraps { get; set => Reflow(ref field, value); } = true;

    /// <summary>Where the text sits in the rectangle, as an <see cref="Anchor"/>.</summary>
    public Vector2 Align { get; set => Reflow(ref field, value); } = Anchor.Center;

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float OutlineWidth { get; set => Change(ref field, value); }

    public Color OutlineColor { get; set => Change(ref field, value); } = Color.Black;

    /// <summary>The room that the text takes at full size and the present width.</summary>
    public Vector2 NaturalSize => Lay(1, Owner.Extent.X).Size;

    public void SetParameter(string name, object value)
    {
        parameters[name] = value;
        Term = Term;
    }

    /// <summary>The address of the link under a canvas point.</summary>
    public string? LinkAt(Vector2 canvasPoint)
    {
        var point = Owner.ToDrawing(canvasPoint) - Corner(Owner.Extent);
        return block!.Words.Find(word => word.Area.Contains(point.X, point.Y)).Link;
    }

    protected internal override SKRect Bounds(Vector2 size)
    {
        var corner = Corner(size);
        var margin = OutlineWidth + FontSize / 8;
        return Text.Length == 0 ? SKRect.Empty : SKRect.Inflate(SKRect.Create(corner.X, corner.Y, block!.Size.X, block.Size.Y), margin, margin);
    }

    protected internal override void OnActivate() => isNew = true;

    // Text that has just appeared is most often in a popup that grows into place, for which it is resampled: the bitmap is
    // made on another core before then.
    protected internal override void OnFrameEnd()
    {
        // A controller often fills the text a frame or so after it appears.
        if (!isNew || Text.Length == 0)
            return;

        // Text that appears scaled or faded is in a popup that is about to grow or fade into place; until a frame is drawn,
        // its pixels are not known. Other text may be resampled later, as when its screen slides away, and waits its turn
        // once it is drawn. Text that is wholly clear, such as on a slot kept so while it has nothing to show, waits until it
        // can be seen.
        var look = Look();
        if (look == Seen.Not || (look == Seen.ScaledOrFaded && !App.Runtime.Renderer.Bitmaps.KnowsScale))
            return;
        isNew = false;
        if (look == Seen.ScaledOrFaded)
            Expect();
        else
            awaitsFirstDraw = true;
    }

    private Seen Look()
    {
        var seen = Seen.AtRest;
        for (var item = Owner; item != null; item = item.Parent)
        {
            // A popup at no size at all is about to grow, but one kept clear may stay so.
            if (item.Opacity <= 0)
                return Seen.Not;
            if (item.Scale != Vector2.One || item.Opacity < 1)
                seen = Seen.ScaledOrFaded;
        }

        return seen;
    }

    /// <summary>Has the bitmap that it fades or grows from made in the background, before it shows.</summary>
    public void Expect()
    {
        if (Text.Length == 0)
            return;
        var renderer = App.Runtime.Renderer;
        if (!renderer.Bitmaps.KnowsScale)
            return;
        var brush = new Brush(renderer, Owner.Extent, 1, Matrix3x2.Identity);
        var corner = Corner(brush.Size);
        if ((glyphs ??= block!.ToGlyphs()) == null)
            return;
        var (sprite, pixels, _) = Still(brush, corner, StillDetail(brush.PixelsPerUnit));
        renderer.Bitmaps.Expect(sprite, pixels);
    }

    protected internal override void Draw(SKCanvas canvas, in Brush brush)
    {
        var corner = Corner(brush.Size);
        if ((glyphs ??= block!.ToGlyphs()) == null)
            return;

        // Outline and letters must fade as one picture, or the outline shows through and turns the letters grey.
        if (brush.Motion == Motion.Fast || (OutlineWidth > 0 && brush.Opacity * Color.A < 1))
        {
            DrawResampled(canvas, brush, corner, StillDetail(brush.PixelsPerUnit));
            return;
        }

        var isLarge = !brush.IsUpright && brush.IsLevel && FontSize * brush.ToPixels.M22 >= LeastOutlinedPixels;
        if (isLarge && brush.PixelsPerUnit >= LeastDenseScale)
        {
            DrawResampled(canvas, brush, corner, StillDetail(brush.PixelsPerUnit));
            return;
        }

        DrawGlyphs(canvas, brush, corner, Color, isOutlined: isLarge);
        if (awaitsFirstDraw)
        {
            awaitsFirstDraw = false;
            brush.Renderer.Bitmaps.ExpectSoon(() =>
            {
                if (IsRunning)
                    Expect();
            });
        }
    }

    /// <summary>How much finer than the window its bitmap is: the same for a popup growing in as for letters that pulse.</summary>
    private float StillDetail(float pixelsPerUnit) =>
        pixelsPerUnit >= LeastDenseScale && FontSize * pixelsPerUnit >= LeastOutlinedPixels ? LargeLetterDetail : 1;

    /// <summary>Glyphs are rendered anew for every size and angle, which is too slow for a popup full of text.</summary>
    /// <param name="detail">How much finer than the window the bitmap is.</param>
    private void DrawResampled(SKCanvas canvas, in Brush brush, Vector2 corner, float detail)
    {
        var (sprite, pixels, area) = Still(brush, corner, detail);
        brush.Renderer.Bitmaps.Resample(canvas, sprite, pixels, area, Color.White.WithAlpha(brush.Opacity * Color.A));
    }

    /// <summary>The text as a picture, recorded again only when its look changes, with its size in pixels and its area.</summary>
    private (Sprite Sprite, SKSizeI Pixels, SKRect Area) Still(in Brush brush, Vector2 corner, float detail)
    {
        // A whole number of pixels, so that the bitmap is not stretched and, at the window's own detail, shares its glyphs with
        // the text at rest.
        var area = Bounds(brush.Size);
        var pixelsPerUnit = brush.PixelsPerUnit * detail;
        var pixels = BitmapCache.WholePixels(new Vector2(area.Width, area.Height) * pixelsPerUnit);
        area.Size = new SKSize(pixels.Width / pixelsPerUnit, pixels.Height / pixelsPerUnit);
        var look = (glyphs, Color.WithAlpha(1), OutlineColor, OutlineWidth, detail);
        if (still == null || stillLook != look)
            (still, stillLook) = (Record(area, corner - new Vector2(area.Left, area.Top)), look);
        return (still, pixels, area);
    }

    /// <summary>
    /// Recorded only once its bitmap is made, most often in the background: a screen that opens with dozens of labels would
    /// otherwise record them all in its first frame. So it draws what the label shows now, with a paint of its own.
    /// </summary>
    private Sprite Record(SKRect area, Vector2 corner)
    {
        var (letters, words, color, outlineColor, outlineWidth) = (glyphs!, block!.Words, Color.WithAlpha(1), OutlineColor, OutlineWidth);
        return Sprite.FromLaterDrawing(Text, new Vector2(area.Width, area.Height), canvas =>
        {
            using var paint = new SKPaint();
            canvas.Translate(corner.X, corner.Y);
            Underline(canvas, words, DrawLetters(canvas, paint, 1, letters, color, outlineColor, outlineWidth));
        });
    }

    private void DrawGlyphs(SKCanvas canvas, in Brush brush, Vector2 corner, Color color, bool isOutlined)
    {
        canvas.Translate(corner.X, corner.Y);
        var ink = isOutlined
            ? DrawOutlines(canvas, brush, color)
            : DrawLetters(canvas, brush.Renderer.Paint, brush.Opacity, glyphs!, color, OutlineColor, OutlineWidth);
        Underline(canvas, block!.Words, ink);
    }

    private static SKPaint DrawLetters(SKCanvas canvas, SKPaint paint, float opacity, SKTextBlob glyphs, Color color, Color outlineColor, float outlineWidth)
    {
        if (outlineWidth > 0)
            canvas.DrawText(glyphs, 0, 0, Brush.Stroke(paint, outlineColor, opacity, 2 * outlineWidth));
        var ink = Brush.Fill(paint, color, opacity);
        canvas.DrawText(glyphs, 0, 0, ink);
        return ink;
    }

    private static void Underline(SKCanvas canvas, List<TextBlock.Word> words, SKPaint ink)
    {
        foreach (var word in words)
        {
            if (word.Link != null)
                canvas.DrawRect(word.Area.Left, TextBlock.BaselineOf(word) + UnderlineDrop, word.Area.Width, UnderlineDrop / 2, ink);
        }
    }

    /// <summary>The same letters as paths, with the outline's stroke worked out once rather than for every size.</summary>
    private SKPaint DrawOutlines(SKCanvas canvas, in Brush brush, Color color)
    {
        var look = (glyphs, OutlineWidth, OutlineDetail * brush.PixelsPerUnit);
        if (letterOutlines == null || strokeOutlines == null || outlinesLook != look)
        {
            letterOutlines?.Dispose();
            strokeOutlines?.Dispose();
            letterOutlines = block!.ToOutlines();
            using var stroke = new SKPathBuilder();
            brush.Stroke(OutlineColor, 2 * OutlineWidth).GetFillPath(letterOutlines, stroke, look.Item3);
            (strokeOutlines, outlinesLook) = (stroke.Detach(), look);
        }

        if (OutlineWidth > 0)
            canvas.DrawPath(strokeOutlines, brush.Fill(OutlineColor));
        var ink = brush.Fill(color);
        canvas.DrawPath(letterOutlines, ink);
        return ink;
    }

    /// <summary>Lays the text out for a rectangle, unless it already is, and returns its top left corner there.</summary>
    private Vector2 Corner(Vector2 room)
    {
        // The old glyphs are left to the collector, as a picture of the text that is still to be made may hold them.
        if (block == null || Vector2.DistanceSquared(blockRoom, room) > 0.01f)
            (block, blockRoom, glyphs) = (Fit(room), room, null);

        return (room - block.Size) * new Vector2(Align.X, 1 - Align.Y);
    }

    private TextBlock Fit(Vector2 room)
    {
        for (var scale = 1f; ; scale -= ScaleStep)
        {
            var tried = Lay(scale, room.X);
            if (room == default || scale <= SmallestScale || (tried.Size.X <= room.X && tried.Size.Y <= room.Y + FontSize / 4))
                return tried;
        }
    }

    private TextBlock Lay(float scale, float width) => new(Text, FontSize, IsBold, scale, Wraps && width > 0 ? width : float.MaxValue, Align.X);

    private void Reflow<T>(ref T property, T value)
    {
        if (Change(ref property, value))
            block = null;
    }

    private enum Seen
    {
        Not,
        AtRest,
        ScaledOrFaded,
    }
}
