namespace Kelvo.ExtensionMethods;

public static class LayerMaskExtensions
{
    /// <summary>A layer's index as the one-bit mask that <see cref="Stage.HitTest"/> takes. Indexes wrap at 32.</summary>
    public static int GetRaycastValue(this int layer) => 1 << layer;
}
