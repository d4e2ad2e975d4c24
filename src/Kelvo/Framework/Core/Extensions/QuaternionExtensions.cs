namespace Kelvo.ExtensionMethods;

public static class QuaternionExtensions
{
    /// <summary>No component is NaN or infinite.</summary>
    public static bool IsValid(this Quaternion rotation) =>
        new Vector3(rotation.X, rotation.Y, rotation.Z).IsValid() && float.IsFinite(rotation.W);
}
