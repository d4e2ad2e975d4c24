namespace DoodleDuo;

/// <summary>For authoring: gives its object a trial answer area in the shape of its rectangle. The game never uses it.</summary>
public sealed class MapTool : Component
{
    public HitArea? modelCollider;

    public void CreateModelCollider()
    {
        modelCollider?.Remove();
        modelCollider = Owner.Add(new HitArea(point => point == Vector2.Clamp(point, Vector2.Zero, Owner.Extent)));
    }
}
