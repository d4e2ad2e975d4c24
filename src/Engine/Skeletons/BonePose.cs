/*
 * Holds a bone's offset, turn and scale as one value: AtRest starts it, Apply works one channel's
 * value into it, Mix blends two, and Matrix makes the transform.
 */
namespace Engine;

/// <summary>Where a bone is, relative to its parent.</summary>
internal record struct BonePose(Vector2 Position, float Turn, Vector2 Scale)
{
    /// <summary>
    /// Scale comes first and the move last, so a bone's own scale and turn leave its position
    /// alone.
    /// </summary>
    public readonly Matrix3x2 Matrix =>
        Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(Turn)) * Matrix3x2.CreateTranslation(Position);

    public static BonePose AtRest(Bone bone) => new(new Vector2(bone.X, bone.Y), 0, new Vector2(bone.Mirrored ? -1 : 1, 1));

    /// <summary>A flip happens at once: eased, it would squeeze the art flat on the way.</summary>
    public static BonePose Mix(BonePose from, BonePose to, float t) => new(
        Vector2.Lerp(from.Position, to.Position, t),
        float.Lerp(from.Turn, to.Turn, t),
        Vector2.Lerp(Vector2.CopySign(from.Scale, to.Scale), to.Scale, t));

    /// <summary>
    /// Replaces the whole struct, so call it on the stored variable, not on a copy. Scales
    /// multiply, so a mirrored x of -1 scaled by 2 becomes -2 and stays flipped.
    /// </summary>
    public void Apply(BoneChannel channel, float value) => this = channel switch
    {
        BoneChannel.X => this with { Position = Position + new Vector2(value, 0) },
        BoneChannel.Y => this with { Position = Position + new Vector2(0, value) },
        BoneChannel.Turn => this with { Turn = Turn + value },
        BoneChannel.ScaleX => this with { Scale = Scale * new Vector2(value, 1) },
        BoneChannel.ScaleY => this with { Scale = Scale * new Vector2(1, value) },
        _ => this with { Scale = Scale * value },
    };
}
