namespace DoodleDuo;

/// <summary>One row of level cells, with room for a challenge's cell.</summary>
public sealed class LevelRow : Component
{
    /// <summary>A challenge's cell is as wide as the levels that it stands in for.</summary>
    public const int LevelsPerChallengeCell = 2;

    public required ChallengeButtonController ChallengeButton;
    public required List<LevelButtonController> LevelButton;

    /// <summary>Fills the row and returns the level that the next row starts with.</summary>
    /// <param name="OnLevelButtonClick">If given, it replaces the cells' handler.</param>
    public int SetInfo(
        int StartLevel, int curTopLevel, Action<int>? OnLevelButtonClick, int maxNumLevel,
        int challengeId, ChallengeInfo? challengeInfo)
    {
        var levels = maxNumLevel;
        ChallengeButton.Owner.Show(challengeInfo != null);
        if (challengeInfo != null)
        {
            levels -= LevelsPerChallengeCell;
            ChallengeButton.SetInfo(challengeId, challengeInfo);
            ChallengeButton.Owner.Order = challengeInfo.unlockAfterLevel - StartLevel + 1;
        }

        foreach (var (index, cell) in LevelButton.Index())
        {
            cell.onButtonClick = OnLevelButtonClick ?? cell.onButtonClick;
            if (cell.Owner.Show(index < levels).IsActive)
                cell.SetLevel(StartLevel + index, (int)StatusOf(StartLevel + index, curTopLevel));
        }

        return StartLevel + levels;
    }

    private static LevelStatus StatusOf(int level, int topLevel) =>
        level < topLevel ? LevelStatus.Done : level == topLevel ? LevelStatus.Current : LevelStatus.Locked;
}
