namespace Engine;

/// <summary>A shape that <see cref="Stage.HitTest"/> finds on its object's layer.</summary>
/// <param name="contains">Tests a point measured from the object's top left corner, y down.</param>
public sealed class HitArea(Func<Vector2, bool> contains) : Component
{
    public bool Holds(Vector2 worldPoint) => contains(Owner.ToDrawing(worldPoint * Stage.UnitsPerWorldUnit));
}
