/*
 * Fills a challenge's cell and reports taps on it through onButtonClick with the challenge's id.
 * LevelRow calls SetInfo again whenever the row is refilled, so it must overwrite whatever the
 * last challenge left behind.
 */
namespace DoodleDuo;

/// <summary>A challenge's cell among the levels, with a look each for open, locked and cleared.</summary>
public sealed class ChallengeButtonController : Component
{
    public int Id;
    public required Label challengeName;
    public required Picture challengeIcon;
    public required Button button;
    public Action<int>? onButtonClick;
    public required SceneObject OnGroup;
    public required SceneObject OffGroup;
    public required SceneObject WinGroup;

    public void SetInfo(int id, ChallengeInfo info)
    {
        Id = id;
        Owner.Name = $"Challenge{id}";
        challengeIcon.Sprite = info.selectLevelIcon;
        challengeName.Term = info.name;
        (challengeName.Color, challengeName.OutlineColor) = (info.nameTextColor, info.nameTextOutlineColor);
        // Cleared takes precedence over open and locked. The comparison below is strict: with
        // unlockAfterLevel 10 the cell opens at top level 11.
        if (DynamicDataManager.Ins.challengeClear[id] == 1)
            ShowOnly(WinGroup);
        else
            TurnOnOff(info.unlockAfterLevel < DynamicDataManager.Ins.curTopLevel);
    }

    public void TurnOnOff(bool IsOn) => ShowOnly(IsOn ? OnGroup : OffGroup);

    public void OnButtonClick()
    {
        App.Find<SoundManager>()?.PlayButtonClip();
        onButtonClick?.Invoke(Id);
    }

    protected override void OnWake() => button.Clicked += OnButtonClick;

    /// <summary>
    /// The given group must be one of the three; the other two are hidden by comparing references.
    /// </summary>
    private void ShowOnly(SceneObject look)
    {
        OnGroup.Show(look == OnGroup);
        OffGroup.Show(look == OffGroup);
        WinGroup.Show(look == WinGroup);
    }
}
