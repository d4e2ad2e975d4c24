using SkiaSharp;

namespace Engine;

public sealed partial class Skeleton
{
    private readonly (string? Name, Attachment? Art)[] worn;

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
    }

    public string? GetAttachment(string slot) => worn[Data.SlotIndex(slot)].Name;

    /// <summary>Draws around the canvas's origin, y down.</summary>
    public void Draw(SKCanvas canvas)
    {
        for (var slot = 0; slot < worn.Length; slot++)
        {
            if (worn[slot].Art is not { } art || !Locate(slot, out var matrix, out var arc))
                continue;
            canvas.Save();
            canvas.Concat(in matrix);
            art.Draw(canvas, arc);
            canvas.Restore();
        }
    }

    /// <summary>False for a slot whose bone is scaled to nothing.</summary>
    private bool Locate(int slot, out SKMatrix matrix, out LimbArc arc)
    {
        var (root, tip) = Data.SlotBones[slot];
        var m = placements[root];
        matrix = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
        arc = default;
        if (!Matrix3x2.Invert(m, out var toRoot))
            return false;
        if (Data.Slots[slot].Limb is { } limb)
            arc = new LimbArc(limb, Vector2.Transform(placements[tip].Translation, toRoot));
        return true;
    }
}
