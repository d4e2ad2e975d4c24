using SkiaSharp;

namespace Engine;

/// <summary>What a <see cref="Visual"/> is told when it draws.</summary>
/// <param name="Size">Its object's extent.</param>
/// <param name="Opacity">That of its object and all ancestors together.</param>
/// <param name="ToPixels">The canvas's present transform.</param>
public readonly record struct Brush(Renderer Renderer, Vector2 Size, float Opacity, Matrix3x2 ToPixels)
{
    public float PixelsPerUnit => Renderer.Viewport.Scale;

    /// <summary>Neither turned nor scaled, so a bitmap made at the window's scale fits pixel for pixel.</summary>
    public bool IsUpright =>
        MathF.Abs(ToPixels.M11 - PixelsPerUnit) + MathF.Abs(ToPixels.M22 - PixelsPerUnit) + MathF.Abs(ToPixels.M12) < 1e-4f;

    /// <summary>Neither turned nor mirrored, though perhaps scaled.</summary>
    public bool IsLevel => ToPixels is { M11: > 0, M22: > 0, M12: 0, M21: 0 };

    /// <summary>Always <see cref="Motion.None"/> while it is upright.</summary>
    public Motion Motion { get; init; }

    /// <summary>The shared paint, set to fill with a colour at this opacity.</summary>
    public SKPaint Fill(Color color) => Fill(Renderer.Paint, color, Opacity);

    /// <summary>The shared paint, set to draw round-ended lines.</summary>
    public SKPaint Stroke(Color color, float width) => Stroke(Renderer.Paint, color, Opacity, width);

    /// <summary>A paint of one's own set as <see cref="Fill(Color)"/> sets the shared one, for drawing on another thread.</summary>
    internal static SKPaint Fill(SKPaint paint, Color color, float opacity)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color.ToSkia(opacity);
        return paint;
    }

    internal static SKPaint Stroke(SKPaint paint, Color color, float opacity, float width)
    {
        Fill(paint, color, opacity);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        return paint;
    }
}
