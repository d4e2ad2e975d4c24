namespace Engine;

/// <summary>Keyframes for one channel of a bone, running <paramref name="Lead"/> seconds ahead of the clip.</summary>
public sealed record BoneTrack(int Bone, BoneChannel Channel, Keyframes Keys, float Lead = 0);
