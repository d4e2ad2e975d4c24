namespace Kelvo;

/// <summary>A camera looking into a 3D world.</summary>
public interface IProjector
{
    Vector3 Position { get; }

    /// <summary>Of length 1.</summary>
    Vector3 Forward { get; }

    /// <summary>Where on the screen a point in front of the camera appears.</summary>
    Vector2 Project(Vector3 worldPoint);
}
