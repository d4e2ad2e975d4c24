/*
 * Holds a shape as two growable lists, with indices counting into the vertices.
 */
namespace Kelvo;

public sealed class TriangleMesh
{
    public List<(Vector3 Position, Vector3 Normal, Vector2 TexturePoint)> Vertices { get; } = [];

    /// <summary>Three to a triangle.</summary>
    public List<int> Indices { get; } = [];
}
