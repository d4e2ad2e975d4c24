namespace DoodleDuo;

/// <summary>How a challenge presents itself, and when it opens.</summary>
public sealed class ChallengeInfo
{
    /// <summary>A term.</summary>
    public string name = "";

    /// <summary>Ten at most, as the level files are numbered in tens by challenge.</summary>
    public int totalLevelNum;

    public int unlockAfterLevel;
    public Sprite selectLevelIcon = null!;

    /// <summary>Stands at the end of the progress dots during play.</summary>
    public Sprite progressIcon = null!;

    public Sprite banner = null!;

    /// <summary>All its rewards in one picture.</summary>
    public Sprite giftPicture = null!;

    public Color nameTextColor;
    public Color nameTextOutlineColor;
}
