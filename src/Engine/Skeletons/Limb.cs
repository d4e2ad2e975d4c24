namespace Engine;

/// <summary>
/// A soft limb that always ends at the bone <paramref name="Tip"/>: it bows towards (BendX, BendY) when the tip is
/// nearer than <paramref name="Length"/>, and stretches when it is farther.
/// </summary>
/// <param name="Slack">Degrees by which its ends still turn away from a straight line when it is stretched.</param>
public sealed record Limb(string Tip, float Length, float BendX, float BendY, float Slack = 0);
