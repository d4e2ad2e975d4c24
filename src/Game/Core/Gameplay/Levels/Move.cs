namespace DoodleDuo;

/// <summary>Keyframes for a bone of either character, named without "boy-" or "girl-".</summary>
internal sealed record Move(string Bone, BoneChannel Channel, Keyframes Keys)
{
    /// <summary>Reads an entry such as "hips.y": "0:0 0.5:4 1:0".</summary>
    public static Move Parse(string target, string keys) =>
        target.Split('.') is [var bone, var channel] && Enum.TryParse(channel, ignoreCase: true, out BoneChannel parsed)
            ? new Move(bone, parsed, Keyframes.Parse(keys))
            : throw new FormatException($"'{target}' is not a bone and a channel.");
}
