namespace Engine;

/// <summary>A joint, placed in its parent's coordinates (y down).</summary>
/// <param name="Mirrored">Its x axis is flipped, so one set of numbers moves a left and a right side alike.</param>
/// <param name="Upright">It follows its parent's place and size, but never turns or flips.</param>
public sealed record Bone(
    string Name, string? Parent = null, float X = 0, float Y = 0, bool Mirrored = false, bool Upright = false);
