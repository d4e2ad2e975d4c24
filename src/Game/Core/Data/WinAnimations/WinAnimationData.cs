namespace DoodleDuo;

/// <summary>The attachment changes of one win animation.</summary>
public sealed class WinAnimationData
{
    public List<AnimationData> winAttachment = [];
}
