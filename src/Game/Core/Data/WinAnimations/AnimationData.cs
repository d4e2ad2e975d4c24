namespace DoodleDuo;

/// <summary>An attachment to show in a slot of the skeleton.</summary>
public sealed class AnimationData
{
    public string slot = "";
    public string attachment = "";
}
