/*
 * Converts affine matrices between System.Numerics and Skia, and finds the bounds of transformed
 * rectangles.
 */
using SkiaSharp;

namespace Engine;

/// <summary>Between the scene's matrices and Skia's shapes.</summary>
internal static class Transforms
{
    /// <summary>
    /// Skia's matrix is the transpose, so M21 goes to SkewX and M12 to SkewY.
    /// </summary>
    public static SKMatrix ToSkia(this in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static Matrix3x2 FromSkia(this in SKMatrix m) => new(m.ScaleX, m.SkewY, m.SkewX, m.ScaleY, m.TransX, m.TransY);

    /// <summary>The upright rectangle around a transformed one.</summary>
    public static SKRect Map(this in Matrix3x2 m, SKRect area)
    {
        var middle = Vector2.Transform(new Vector2(area.MidX, area.MidY), m);
        // Half the extents: a 4 by 2 area turned a quarter reaches (1, 2).
        var reach = (Vector2.Abs(new Vector2(m.M11, m.M12)) * area.Width + Vector2.Abs(new Vector2(m.M21, m.M22)) * area.Height) / 2;
        return new SKRect(middle.X - reach.X, middle.Y - reach.Y, middle.X + reach.X, middle.Y + reach.Y);
    }
}
