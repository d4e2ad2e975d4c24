namespace Engine;

/// <summary>A row from the left, or a column from the top. Across that direction each child keeps its own place.</summary>
public sealed class StackLayout : Layout
{
    public bool IsColumn { get; init; }

    public float Spacing { get; set; }

    /// <summary>Where spare room leaves the children: 0 at the start, 0.5 in the middle, 1 at the end.</summary>
    public float Align { get; set; } = 0.5f;

    protected override void PlaceChildren()
    {
        var axis = IsColumn ? Vector2.UnitY : Vector2.UnitX;
        var across = Vector2.One - axis;
        var children = Owner.Children;
        var length = 2 * Padding - Spacing;
        for (var i = 0; i < children.Count; i++)
            length += children[i].IsActive ? Vector2.Dot(children[i].Size, axis) + Spacing : 0;
        if (FitsContent)
            Owner.Size = Owner.Size * across + axis * MathF.Max(length, 0);

        var start = IsColumn ? axis : Vector2.Zero;
        var offset = Padding + (Vector2.Dot(Owner.Extent, axis) - length) * Align;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not { IsActive: true } child)
                continue;
            var size = Vector2.Dot(child.Size, axis);
            var place = IsColumn ? -offset - size * (1 - child.Pivot.Y) : offset + size * child.Pivot.X;
            child.AnchorMin = child.AnchorMin * across + start;
            child.AnchorMax = child.AnchorMax * across + start;
            child.Position = child.Position * across + axis * place;
            offset += size + Spacing;
        }
    }
}
