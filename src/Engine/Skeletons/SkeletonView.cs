using SkiaSharp;

namespace Engine;

/// <summary>Animates and draws a skeleton, with its origin in the middle of the object's rectangle.</summary>
public sealed class SkeletonView(Skeleton skeleton) : Visual
{
    /// <summary>The parts' bitmaps are this much finer than the screen, so that they stay sharp at any angle.</summary>
    private const float Oversampling = 1.75f;

    /// <summary>
    /// In pixels to a unit. On a dense screen the pixels are so fine that the parts stay sharp with less to spare, and
    /// bitmaps finer than this would be read from memory at several times the screen's own pixels in every frame.
    /// </summary>
    private const float FinestDetail = 2.5f;

    /// <summary>
    /// How much larger than the figure its reach may grow. A figure that breathes or sways stays well within it; one that jumps
    /// or walks leaves it, and is then repainted whole, as it would be anyway, but no larger than it is.
    /// </summary>
    private const float MostReachGrowth = 1.25f;

    private readonly List<SKRect> changes = [];

    /// <summary>
    /// All that it has drawn since it started its clip or was dressed, within limits: while it breathes, its bounds stay put,
    /// and only the parts that move are repainted rather than all of it.
    /// </summary>
    private SKRect reach;
    private (string? Clip, int Dressings) reachFor;

    public Skeleton Skeleton => skeleton;

    /// <summary>It has been on stage, and is ready to be posed and dressed.</summary>
    public bool IsBuilt => HasWoken;

    protected internal override void OnFrame() => skeleton.Advance(App.Clock.Delta);

    // Once whatever plays, poses or dresses it in this frame has done so.
    protected internal override void OnFrameEnd()
    {
        var now = skeleton.FindChanges(changes);
        var key = (skeleton.CurrentClip, skeleton.Dressings);
        var grown = reach.IsEmpty || now.IsEmpty ? now : SKRect.Union(reach, now);
        reach = key == reachFor && Area(grown) <= Area(now) * MostReachGrowth ? grown : now;
        reachFor = key;
        var middle = Owner.Extent / 2;
        foreach (var change in changes)
            Invalidate(SKRect.Create(change.Left + middle.X, change.Top + middle.Y, change.Width, change.Height));
        changes.Clear();
    }

    protected internal override SKRect Bounds(Vector2 size)
    {
        // With what it draws now, should something have posed it since the frame's end.
        var bounds = skeleton.Bounds;
        if (!bounds.IsEmpty && !reach.IsEmpty)
            bounds = SKRect.Union(bounds, reach);
        bounds.Offset(size.X / 2, size.Y / 2);
        return bounds;
    }

    // Faded as one, or the arms would show through the bodies.
    protected internal override bool DrawsInLayer(in Brush brush) => brush.Opacity * Color.A < 1;

    protected internal override void Draw(SKCanvas canvas, in Brush brush)
    {
        if (DrawsInLayer(brush))
            canvas.SaveLayer(brush.Fill(Color));
        canvas.Translate(brush.Size.X / 2, brush.Size.Y / 2);

        skeleton.Draw(canvas, brush.Renderer.Bitmaps, Detail(brush));
    }

    // Such as the couple on Home under the level list: each part would otherwise be made on the frame that uncovers them.
    protected internal override void Prepare(in Brush brush) => skeleton.Expect(brush.Renderer.Bitmaps, Detail(brush));

    private static float Area(SKRect area) => area.Width * area.Height;

    /// <summary>The parts' bitmaps' pixels to a unit: to the nearest power of two, so that figures of about one size share them.</summary>
    private static float Detail(in Brush brush)
    {
        var scale = MathF.Sqrt(MathF.Abs(brush.ToPixels.GetDeterminant())) / brush.PixelsPerUnit;
        return MathF.Min(Oversampling * brush.PixelsPerUnit, FinestDetail) * float.Exp2(MathF.Round(MathF.Log2(scale)));
    }
}
