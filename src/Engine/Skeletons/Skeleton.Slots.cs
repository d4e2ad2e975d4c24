using SkiaSharp;

namespace Engine;

public sealed partial class Skeleton
{
    private readonly (string? Name, Attachment? Art)[] worn;

    /// <summary>What each slot showed, where, when <see cref="FindChanges"/> last looked.</summary>
    private (Attachment? Art, Matrix3x2 Placement, LimbArc Arc, SKRect Area)[]? seen;

    /// <summary>How many times it has been dressed; and when its bitmaps were last asked for, that count, the detail and the window's scale.</summary>
    private int dressings;
    private (int Dressings, float Detail, float Scale) expected = (-1, 0, 0);

    /// <summary>Holds all that <see cref="Draw"/> would draw now. Like drawing, it loads the art on first use.</summary>
    public SKRect Bounds
    {
        get
        {
            var bounds = SKRect.Empty;
            for (var slot = 0; slot < worn.Length; slot++)
            {
                if (worn[slot].Art is not { } art || !Locate(slot, out var matrix, out var arc))
                    continue;
                var part = matrix.MapRect(art.Bounds(arc));
                if (!part.IsEmpty)
                    bounds = bounds.IsEmpty ? part : SKRect.Union(bounds, part);
            }

            return bounds;
        }
    }

    /// <summary>Shows "file#group", or the slot's own part of "file". Null or empty clears the slot.</summary>
    public void SetAttachment(string slot, string? name)
    {
        var index = Data.SlotIndex(slot);
        worn[index] = string.IsNullOrEmpty(name) ? default : (name, Data.Find(index, name));
        dressings++;
    }

    /// <summary>How many times it has been dressed.</summary>
    internal int Dressings => dressings;

    public string? GetAttachment(string slot) => worn[Data.SlotIndex(slot)].Name;

    /// <summary>Draws around the canvas's origin, y down.</summary>
    public void Draw(SKCanvas canvas) => Draw(canvas, null, 1);

    /// <param name="bitmaps">Where to keep the pictures as bitmaps; without it they are drawn as vectors.</param>
    /// <param name="detail">The bitmaps' pixels to a unit.</param>
    internal void Draw(SKCanvas canvas, BitmapCache? bitmaps, float detail)
    {
        for (var slot = 0; slot < worn.Length; slot++)
        {
            if (worn[slot].Art is not { } art || !Locate(slot, out var matrix, out var arc))
                continue;
            canvas.Save();
            canvas.Concat(in matrix);
            art.Draw(canvas, arc, bitmaps, detail);
            canvas.Restore();
        }
    }

    /// <summary>
    /// Tells, slot by slot, where it looks different from when it was last asked: both where a part was and where it is now.
    /// A breathing figure moves its chest, arms and head, but not its legs, which need no repainting.
    /// </summary>
    /// <returns>What it draws now, as <see cref="Bounds"/>.</returns>
    internal SKRect FindChanges(List<SKRect> changes)
    {
        var bounds = SKRect.Empty;
        seen ??= new (Attachment?, Matrix3x2, LimbArc, SKRect)[worn.Length];
        for (var slot = 0; slot < worn.Length; slot++)
        {
            (Attachment? Art, Matrix3x2 Placement, LimbArc Arc, SKRect Area) now = default;
            if (worn[slot].Art is { } art && Locate(slot, out var matrix, out var arc))
                now = (art, placements[Data.SlotBones[slot].Root], arc, matrix.MapRect(art.Bounds(arc)));
            if (!now.Area.IsEmpty)
                bounds = bounds.IsEmpty ? now.Area : SKRect.Union(bounds, now.Area);
            var before = seen[slot];
            if (now.Art == before.Art && now.Placement == before.Placement && now.Arc == before.Arc)
                continue;
            foreach (var area in (ReadOnlySpan<SKRect>)[before.Area, now.Area])
            {
                if (!area.IsEmpty)
                    changes.Add(area);
            }

            seen[slot] = now;
        }

        return bounds;
    }

    /// <summary>Has the bitmaps of what it wears now, at a detail, made in the background.</summary>
    internal void Expect(BitmapCache bitmaps, float detail)
    {
        // Asked in every frame in which it is hidden, as under a popup; once is enough until it is dressed anew.
        if (expected == (dressings, detail, bitmaps.Scale))
            return;
        expected = (dressings, detail, bitmaps.Scale);
        foreach (var (_, art) in worn)
            art?.Expect(bitmaps, detail);
    }

    /// <summary>False for a slot whose bone is scaled to nothing.</summary>
    private bool Locate(int slot, out SKMatrix matrix, out LimbArc arc)
    {
        var (root, tip) = Data.SlotBones[slot];
        var m = placements[root];
        matrix = m.ToSkia();
        arc = default;
        if (!Matrix3x2.Invert(m, out var toRoot))
            return false;
        if (Data.Slots[slot].Limb is { } limb)
            arc = new LimbArc(limb, Vector2.Transform(placements[tip].Translation, toRoot));
        return true;
    }
}
