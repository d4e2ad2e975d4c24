/*
 * Numbers the active children in order and turns each number into a row and column, so an inactive
 * child leaves no gap.
 */
namespace Engine;

/// <summary>Equal cells in rows from the top; the block of columns is centred.</summary>
public sealed class GridLayout : Layout
{
    public required int Columns { get; init; }

    public required Vector2 CellSize { get; init; }

    public Vector2 Spacing { get; init; }

    protected override void PlaceChildren()
    {
        var pitch = CellSize + Spacing;
        var placed = 0;
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i] is not { IsActive: true } child)
                continue;
            var (row, column) = Math.DivRem(placed++, Columns);
            child.Size = CellSize;
            // With 3 columns the centres lie -1, 0 and 1 pitch from the middle; a short last row
            // still starts at the left.
            child.Pivoted(Anchor.Center).At(Anchor.Top, (column - (Columns - 1) / 2f) * pitch.X, -Padding - row * pitch.Y - CellSize.Y / 2);
        }

        // The division rounds rows up: 7 children in 3 columns give 9 / 3 = 3.
        if (FitsContent)
            Owner.Size = Owner.Size with { Y = 2 * Padding + (placed + Columns - 1) / Columns * pitch.Y - Spacing.Y };
    }
}
