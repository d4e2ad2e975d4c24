namespace DoodleDuo;

/// <summary>A short story of levels beside the main sequence.</summary>
public sealed class Challenge
{
    public ChallengeInfo info = new();
    public List<Gift> clearGift = [];

    /// <summary>How the reward popup announces the gifts. Skins come before coins.</summary>
    public List<ChallengeGiftInfo> giftInfos = [];
}
