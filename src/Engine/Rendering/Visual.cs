using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>
/// A component that draws. It draws from (0, 0), its object's top left corner, with y down. Only what changed is drawn
/// again: moves and fades are noticed, but any other change of look must go through <see cref="Change"/> or
/// <see cref="Invalidate()"/>, and nothing may be drawn outside <see cref="Bounds"/>.
/// </summary>
public abstract class Visual : Component
{
    private const int MostStaleAreas = 16;

    private List<SKRect>? staleAreas;

    public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>The share of the rectangle that is drawn, from 0 to 1.</summary>
    public float FillAmount { get; set => Change(ref field, value); } = 1;

    public Edge FillFrom { get; set => Change(ref field, value); }

    /// <summary>
    /// All that it draws lies in the ellipse that fits its bounds, as with rays or a wheel: turned, it reaches no further than
    /// upright, where the corners of its rectangle would sweep a box half as large again.
    /// </summary>
    public bool IsRound { get; set; }

    internal bool IsStale { get; set; }

    /// <summary>What changed of it since it was last drawn, in a few parts that may lie far apart, such as two figures' heads.</summary>
    internal ReadOnlySpan<SKRect> StaleAreas => CollectionsMarshal.AsSpan(staleAreas);

    /// <summary>The renderer's pass in which it was last on screen, and its place in that pass's order.</summary>
    internal (long Pass, int Index) LastDrawn { get; set; } = (-1, 0);

    internal MotionGauge Gauge { get; } = new();

    protected internal virtual SKRect Bounds(Vector2 size) => SKRect.Create(size.X, size.Y);

    /// <summary>A rectangle through which nothing shows at full opacity, which saves drawing what lies beneath.</summary>
    protected internal virtual SKRect SolidArea(in Brush brush) => SKRect.Empty;

    protected internal abstract void Draw(SKCanvas canvas, in Brush brush);

    /// <summary>
    /// Whether <see cref="Draw"/> opens a layer of its own to draw into. A visual that does must say so: the bitmaps that a
    /// frame drawn at once resamples are blended straight into the window's pixels, which would put them under the layer.
    /// </summary>
    protected internal virtual bool DrawsInLayer(in Brush brush) => false;

    /// <summary>
    /// Whether it would draw the same pixels however a clip cut it, as a bitmap laid at whole pixels does and a smoothed edge
    /// does not; then what something solid hides of it is not drawn at all.
    /// </summary>
    protected internal virtual bool CanBeCut(in Brush brush) => false;

    /// <summary>
    /// Called in place of <see cref="Draw"/> while something solid hides it, so that it can have the bitmaps it will draw
    /// made in the background, and show without a stall when it is uncovered.
    /// </summary>
    protected internal virtual void Prepare(in Brush brush)
    {
    }

    protected void Invalidate() => IsStale = true;

    protected void Invalidate(SKRect area)
    {
        if (area.IsEmpty)
            return;
        staleAreas ??= [];
        for (var i = 0; i < staleAreas.Count; i++)
        {
            // Such as the parts of one figure; and one that is not drawn for a while, as under a popup, may go on changing.
            if (staleAreas[i].IntersectsWith(area) || staleAreas.Count == MostStaleAreas)
            {
                staleAreas[i] = SKRect.Union(staleAreas[i], area);
                return;
            }
        }

        staleAreas.Add(area);
    }

    internal void ForgetStaleAreas() => staleAreas?.Clear();

    protected bool Change<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return false;
        property = value;
        return IsStale = true;
    }
}
