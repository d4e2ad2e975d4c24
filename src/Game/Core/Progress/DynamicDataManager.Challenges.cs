namespace DoodleDuo;

public sealed partial class DynamicDataManager
{
    private const string ChallengeLevelKey = "ChallengeCurLevel";
    private const string ChallengeClearKey = "ChallengeClear";
    private const string ChallengeUnlockKey = "ChallengeUnlock";

    /// <summary>For each challenge, the last level completed; 0 for none.</summary>
    public List<int> challengeCurLevel { get; } = [];

    /// <summary>1 for each challenge cleared.</summary>
    public List<int> challengeClear { get; } = [];

    /// <summary>1 for each challenge open.</summary>
    public List<int> challengeUnlock { get; } = [];

    public void OnChallengeLevelCompltete(int levelId, int challengeId) =>
        StoreEntry(challengeCurLevel, ChallengeLevelKey, challengeId, levelId);

    public void OnChallengeComplete(int challengeId) => StoreEntry(challengeClear, ChallengeClearKey, challengeId, 1);

    public void OnChallengeUnlock(int challengeId) => StoreEntry(challengeUnlock, ChallengeUnlockKey, challengeId, 1);

    /// <summary>The last level completed; the challenge resumes at the next.</summary>
    public int GetCurChallengeLevel(int challengeId) => challengeCurLevel[challengeId];

    /// <summary>Opens, without an announcement, every challenge that the player has already come past.</summary>
    public void CheckUpdateChallengeUnlock()
    {
        foreach (var (id, info) in ChallengeInfos())
        {
            if (info.unlockAfterLevel < curTopLevel)
                challengeUnlock[id] = 1;
        }

        SaveStringData(challengeUnlock, ChallengeUnlockKey, totalNumChallenge);
    }

    private void LoadChallenges()
    {
        LoadList(challengeCurLevel, ChallengeLevelKey, totalNumChallenge);
        foreach (var (id, info) in ChallengeInfos())
            challengeCurLevel[id] = Within(ChallengeLevelKey, challengeCurLevel[id], 0, info.totalLevelNum);
        LoadList(challengeClear, ChallengeClearKey, totalNumChallenge);
        if (!LoadList(challengeUnlock, ChallengeUnlockKey, totalNumChallenge))
            CheckUpdateChallengeUnlock();
    }

    private IEnumerable<(int Id, ChallengeInfo Info)> ChallengeInfos() =>
        challengeData.Challenges.Take(totalNumChallenge).Select(challenge => challenge.info).Index();
}
