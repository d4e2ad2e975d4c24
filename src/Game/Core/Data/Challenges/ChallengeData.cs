namespace DoodleDuo;

/// <summary>The story challenges.</summary>
public sealed class ChallengeData
{
    public List<Challenge> Challenges = [];
}
