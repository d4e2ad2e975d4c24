namespace Engine;

/// <summary>What a track changes. Offsets and turns (degrees, clockwise) add up; scales multiply.</summary>
public enum BoneChannel
{
    X,
    Y,
    Turn,
    Scale,
    ScaleX,
    ScaleY,
}
