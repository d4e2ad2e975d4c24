namespace DoodleDuo;

/// <summary>A table of attachment changes for win animations.</summary>
public sealed class WinData
{
    public List<WinAnimationData> animData = [];
}
