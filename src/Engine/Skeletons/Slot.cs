namespace Engine;

/// <summary>A place on a bone that shows one attachment at a time.</summary>
/// <param name="Part">The group this slot takes from a file when an attachment names the file alone.</param>
/// <param name="Attachment">What it shows at first.</param>
/// <param name="Limb">Set where the slot is a bending limb that starts at its bone.</param>
public sealed record Slot(string Name, string Bone, string Part = "", string? Attachment = null, Limb? Limb = null);
