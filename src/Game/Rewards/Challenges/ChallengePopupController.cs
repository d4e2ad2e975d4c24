namespace DoodleDuo;

/// <summary>The story challenges, with the progress of each or what it takes to open it.</summary>
public sealed class ChallengePopupController : BasePopupController
{
    public const float BoxWidth = 650;

    private const float RoomAroundList = 260;

    /// <summary>By challenge. The challenge table must name the same levels.</summary>
    private static readonly int[] OpensAfterLevel = [30, 10];

    /// <summary>By challenge, like the other lists.</summary>
    public required List<SceneObject> lockImg, infoButton;
    public required List<Button> challengeButtons;
    public required List<Label> infoText;
    public required SceneObject Box;
    public required SceneObject ChallengeList;
    public required SceneObject deco;

    private static DynamicDataManager Progress => DynamicDataManager.Ins;

    public override void TurnOn(Action? OnEndAnimation = null, Action? OnClose = null)
    {
        base.TurnOn(OnEndAnimation, OnClose);
        for (var id = 0; id < OpensAfterLevel.Length; id++)
            FillEntry(id);
        ChallengeList.Get<Layout>().Arrange();
        deco.Size = Box.Size = new Vector2(BoxWidth, ChallengeList.Size.Y + RoomAroundList);
    }

    public void OnChallengeSelect(int id)
    {
        if (!IsOpen(id))
        {
            OnChallengeInfoClick(id);
            return;
        }

        if (IsAnimRuning)
            return;
        SoundManager.Ins.PlayButtonClip();
        IsAnimRuning = true;

        // It stays on the stack while it closes, so that the back key cannot reach Home and quit the game.
        anim.TurnOff(() =>
        {
            IsAnimRuning = false;
            CanvasManager.Ins.OnChallengeLevelSelect(Progress.GetCurChallengeLevel(id) + 1, id);
            CanvasManager.Ins.popups.Remove(this);

            // Last, since the lock of the login chain's next popup would turn the start away.
            OnClose?.Invoke();
        });
    }

    public void OnChallengeInfoClick(int id)
    {
        if (IsAnimRuning)
            return;
        SoundManager.Ins.PlayButtonClip();
        CanvasManager.Ins.rewardInfoPopup.TurnOn(id, null, null);
    }

    private static bool IsOpen(int id) => Progress.curTopLevel > OpensAfterLevel[id];

    private void FillEntry(int id)
    {
        var info = Progress.challengeData.Challenges[id].info;
        var isOpen = IsOpen(id);
        lockImg[id].Show(!isOpen);
        infoButton[id].Show(isOpen);
        infoText[id].Text = isOpen
            ? $"{App.Terms.Translate("Progress")}: {Progress.challengeCurLevel[id]}/{info.totalLevelNum}"
            : info.UnlockText();
        challengeButtons[id].Owner.Show(Progress.challengeClear[id] == 0);
        challengeButtons[id].ShowChallengeAction(isOpen);
    }
}
