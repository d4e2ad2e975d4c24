namespace Kelvo;

public static partial class Utility
{
    /// <summary>A point behind the camera is moved this share of its depth, which lands it just in front.</summary>
    private const float JustPastCamera = 1.01f;

    /// <summary>The amount is not clamped.</summary>
    public static float Lerp(float value1, float value2, float amount) => (value2 - value1) * amount + value1;

    /// <summary>Rounds to a number of decimals, halves to even.</summary>
    public static float NormalizeFloat(float value, int fractNum)
    {
        var scale = MathF.Pow(10, fractNum);
        return MathF.Round(value * scale) / scale;
    }

    /// <summary>The signed angle between two directions, turning about the up axis.</summary>
    public static float AngleInDeg(Vector3 vec1, Vector3 vec2) => SignedAngleBetween(vec1, vec2, Vector3.UnitY);

    /// <summary>The angle in degrees from a to b; negative when the turn is against the normal n.</summary>
    public static float SignedAngleBetween(Vector3 a, Vector3 b, Vector3 n)
    {
        var cross = Vector3.Cross(a, b);
        var angle = float.RadiansToDegrees(MathF.Atan2(cross.Length(), Vector3.Dot(a, b)));
        return Vector3.Dot(n, cross) < 0 ? -angle : angle;
    }

    /// <summary>Projects a point so that one behind the camera stays on its own side of the screen.</summary>
    public static Vector2 WorldToScreenPointProjected(IProjector camera, Vector3 point)
    {
        var depth = Vector3.Dot(camera.Forward, point - camera.Position);
        return camera.Project(depth > 0 ? point : point - camera.Forward * depth * JustPastCamera);
    }

    /// <summary>A box around the origin, with four vertices of its own to each face.</summary>
    /// <param name="save">Has no effect.</param>
    public static TriangleMesh CreateCube(Vector3 size, bool save)
    {
        ReadOnlySpan<Vector3> faces = [Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitX];
        ReadOnlySpan<Vector2> corners = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];
        var mesh = new TriangleMesh();
        foreach (var normal in faces)
        {
            var across = new Vector3(normal.Y, normal.Z, normal.X);
            var along = Vector3.Cross(normal, across);
            var first = mesh.Vertices.Count;
            mesh.Indices.AddRange([first, first + 1, first + 2, first + 2, first + 1, first + 3]);
            foreach (var corner in corners)
            {
                var position = (normal / 2 + across * (corner.X - 0.5f) + along * (corner.Y - 0.5f)) * size;
                mesh.Vertices.Add((position, normal, corner));
            }
        }

        return mesh;
    }
}
