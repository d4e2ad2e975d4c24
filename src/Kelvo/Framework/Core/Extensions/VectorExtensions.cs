namespace Kelvo.ExtensionMethods;

public static class VectorExtensions
{
    /// <summary>No component is NaN or infinite.</summary>
    public static bool IsValid(this Vector3 vector) =>
        float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

    /// <summary>The foot of a point on an axis through the origin.</summary>
    public static Vector3 NearestPointOnAxis(this Vector3 axis, Vector3 point, bool isNormalized = false)
    {
        if (!isNormalized && axis != Vector3.Zero)
            axis = Vector3.Normalize(axis);
        return axis * Vector3.Dot(point, axis);
    }

    public static Vector3 NearestPointOnLine(this Vector3 direction, Vector3 point, Vector3 pointOnLine, bool isNormalized = false) =>
        pointOnLine + direction.NearestPointOnAxis(point - pointOnLine, isNormalized);
}
