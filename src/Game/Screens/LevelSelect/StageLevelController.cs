namespace DoodleDuo;

/// <summary>A page's body: the chapter's levels, in rows.</summary>
public sealed class StageLevelController : Component
{
    public const int LevelsPerPage = 10;

    public required List<LevelRow> levelRows;

    /// <param name="challengeId">Negative, and without info, for a page that has no challenge.</param>
    public void SetInfo(int stageId, int curTopLevel, int challengeId, ChallengeInfo? challengeInfo)
    {
        var end = (stageId + 1) * LevelsPerPage + 1;
        var level = end - LevelsPerPage + (challengeId < 0 ? 0 : LevelRow.LevelsPerChallengeCell);
        foreach (var row in levelRows)
        {
            if (!row.Owner.Show(level < end).IsActive)
                continue;

            // The challenge stands where the levels that follow its unlock level would.
            var cells = row.LevelButton.Count;
            var place = challengeInfo?.unlockAfterLevel + 1 + LevelRow.LevelsPerChallengeCell - level;
            level = place >= 0 && place < cells + LevelRow.LevelsPerChallengeCell
                ? row.SetInfo(level, curTopLevel, null, cells, challengeId, challengeInfo)
                : row.SetInfo(level, curTopLevel, null, Math.Min(cells, end - level), GameManager.NoChallenge, null);
        }
    }
}
