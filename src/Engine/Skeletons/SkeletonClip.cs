using System.Collections.Immutable;

namespace Engine;

/// <summary>An animation. Each track repeats at its own pace, so a looped clip has no seam whatever its length.</summary>
/// <param name="Seconds">The length of one pass.</param>
public sealed record SkeletonClip(float Seconds)
{
    public ImmutableArray<BoneTrack> Tracks { get; init; } = [];

    /// <summary>Bones held at a point in the skeleton's coordinates, whatever their parents do.</summary>
    public ImmutableArray<(int Bone, Vector2 Point)> Pins { get; init; } = [];

    /// <summary>Set when the clip starts.</summary>
    public ImmutableArray<(string Slot, string? Name)> Attachments { get; init; } = [];

    /// <summary>How long the bones take to get here from the clip before.</summary>
    public float BlendSeconds { get; init; }
}
