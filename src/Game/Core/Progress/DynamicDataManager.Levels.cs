namespace DoodleDuo;

public sealed partial class DynamicDataManager
{
    private const string TopLevelKey = "CurTopLevel";
    private const string PrePlayKey = "PrePlayLevel";
    private const int FirstLevel = 1;

    public event Action? OnTopLevelUpdated;

    /// <summary>The first main level not yet won or skipped; one past the last once all are.</summary>
    public int curTopLevel { get; private set; } = FirstLevel;

    /// <summary>The main level played last, or the one after it once that is done.</summary>
    public int prePlayLevel { get; private set; } = FirstLevel;

    /// <summary>The level that Play starts.</summary>
    public int PlayLevel => curTopLevel <= totalLevelNum ? curTopLevel : prePlayLevel;

    public void OnLevelComplete(int levelId)
    {
        UpdatePrePlayLevel(levelId < totalLevelNum ? levelId + 1 : FirstLevel);
        Reach(levelId + 1);
    }

    /// <summary>Unlike a win, skipping the last level does not send the replay back to the first.</summary>
    public void OnLevelSkip(int levelId)
    {
        UpdatePrePlayLevel(Math.Min(levelId + 1, totalLevelNum));
        Reach(levelId + 1);
    }

    public void UpdatePrePlayLevel(int levelId) => prePlayLevel = Store(PrePlayKey, levelId);

    private void LoadLevels()
    {
        curTopLevel = LoadWithin(TopLevelKey, FirstLevel, totalLevelNum + 1);
        prePlayLevel = LoadWithin(PrePlayKey, FirstLevel, totalLevelNum);
    }

    private void Reach(int level)
    {
        // Anything further than one past the last level would be taken for damage at the next start.
        level = Math.Min(level, totalLevelNum + 1);
        if (level <= curTopLevel)
            return;
        curTopLevel = Store(TopLevelKey, level);
        OnTopLevelUpdated?.Invoke();
    }
}
