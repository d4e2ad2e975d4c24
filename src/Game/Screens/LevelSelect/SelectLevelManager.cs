/*
 * Runs the level select from opening to tap. The first activation waits for the saved data and
 * hooks up the handlers; each one then reads the top level, sets the pagers' page and starts a
 * wait for their layout. Only after that wait are the pages filled and the remembered tab
 * selected. Taps on cells are checked against progress here before CanvasManager is asked to open
 * anything.
 */
namespace DoodleDuo;

/// <summary>The level select: a tab of chapters and a tab of challenges. This file opens it and takes its taps.</summary>
public sealed partial class SelectLevelManager : BasePanelController
{
    private const int ChapterTab = 0;
    private const int ChallengeTab = 1;
    private const float SelectedTabFontSize = 26;
    private const float TabFontSize = 21;

    public required SceneObject chapterGroup;
    public required SceneObject challengeGroup;

    /// <summary>In the order of the challenges.</summary>
    public required List<SelectLevelChallengeController> challengeButtons;

    public required Button chapterButton;
    public required Button challengeButton;

    private int curTopLevel;
    private bool IsInit;
    private ChallengeData challengeData = new();

    /// <summary>The tab that showed when the panel was last hidden.</summary>
    private int lastOnGroup;

    private static DynamicDataManager Progress => DynamicDataManager.Ins;

    /// <param name="IsLastOn">Opens on the tab that showed last, and not on the chapters.</param>
    public Tween TurnOn(bool IsLastOn, Action? OnStart, Action? OnComplete)
    {
        // This comes before the panel opens, because WaitInitScroll ends by selecting lastOnGroup.
        if (!IsLastOn)
            lastOnGroup = ChapterTab;
        return TurnOn(OnStart, OnComplete);
    }

    public void OnLevelButtonClick(int levelId)
    {
        // Finished levels may be played again, while taps on levels above the top one do nothing.
        if (curTopLevel >= levelId)
            CanvasManager.Ins.OnLevelSelect(levelId);
    }

    public void OnChallengeButtonClick(int challengeId)
    {
        // A popup opened during a slide would be left standing over the next screen.
        if (CanvasManager.Ins.IsAnimationRun)
            return;
        // With unlockAfterLevel 10, a top level of 10 still brings up the popup and 11 starts the
        // challenge. A cleared challenge does not respond.
        if (challengeData.Challenges[challengeId].info.unlockAfterLevel >= Progress.curTopLevel)
        {
            Log.Info("OnChallengeButtonClick");
            CanvasManager.Ins.challenegeLevelPopup.TurnOn(challengeId, false, null, null);
        }
        else if (Progress.challengeClear[challengeId] != 1)
        {
            CanvasManager.Ins.OnChallengeSelect(challengeId);
        }
    }

    public void OnChapterTabButtonClick() => OnTabClick(ChapterTab);

    public void OnChallengeTabButtonClick()
    {
        Log.Info($"OnChallengeButtonClick{IsAnimRuning}");
        OnTabClick(ChallengeTab);
    }

    protected override void OnActivate()
    {
        // Init must complete just once, since running it again would add the handlers twice and a
        // tap would count double.
        if (IsInit)
            OnEnableSetData();
        else
            Run(Init());
    }

    protected override void OnDeactivate() => lastOnGroup = chapterGroup.IsActive ? ChapterTab : ChallengeTab;

    private static void TurnOnOffButton(Button button, bool IsOn)
    {
        button.Interactable = !IsOn;
        // The first child is the mark of the selected tab, so the order of the button's children
        // matters.
        button.Owner.Children[0].Show(IsOn);
        button.Caption().FontSize = IsOn ? SelectedTabFontSize : TabFontSize;
    }

    private IEnumerable<Wait> Init()
    {
        yield return DynamicDataManager.UntilLoaded;
        challengeData = Progress.challengeData;
        foreach (var row in stagesLevels.SelectMany(body => body.levelRows))
        {
            row.ChallengeButton.onButtonClick += OnChallengeButtonClick;
            row.LevelButton.ForEach(cell => cell.onButtonClick += OnLevelButtonClick);
        }

        // The pagers lay out their pages only once they have a page count, so subscribing before
        // OnEnableSetData lets their first selection be heard.
        stageScroll.OnChangePage += OnChangePage;
        levelScroll.OnChangePage += OnChangePage;
        // Integer division counts full pages only.
        totalNumPage = Progress.totalLevelNum / LevelsPerPage;
        IsInit = true;
        OnEnableSetData();
    }

    private void OnEnableSetData()
    {
        HomePanelController.CheckUnlockChallenge();
        curTopLevel = Progress.curTopLevel;
        // Levels count from 1 and pages from 0: if a page held 20 levels, level 20 would be on
        // page 0 and level 21 on page 1. The minimum keeps a top level beyond the last level on
        // the last page.
        curPageIndex = (Math.Min(curTopLevel, Progress.totalLevelNum) - 1) / LevelsPerPage;
        stageScroll._pageCount = levelScroll._pageCount = totalNumPage;
        // A pager that is not laid out yet keeps this as its starting page; one that is jumps at
        // once. Either way the call is passed on to its childScroll.
        stageScroll.SetHighPage(curPageIndex);
        SelectTab(ChapterTab);
        CheckOnOffChallenge();
        Run(WaitInitScroll());
    }

    private IEnumerable<Wait> WaitInitScroll()
    {
        // PlaceOf needs the page positions, which do not exist until both pagers are laid out.
        yield return Wait.Until(() => stageScroll.IsInited && levelScroll.IsInited);
        // Progress may have changed while the panel was hidden, and OnChangePage would not redraw
        // pages that are still held.
        FillAllPages();
        SelectTab(lastOnGroup);
    }

    private void CheckOnOffChallenge()
    {
        foreach (var (id, entry) in challengeButtons.Index())
        {
            // Entries are matched to challenges by index, so there must not be more entries than
            // challenges.
            var info = challengeData.Challenges[id].info;
            entry.Owner.Show();
            var isOpen = info.unlockAfterLevel < curTopLevel;
            entry.SetData(isOpen, Progress.challengeClear[id] == 1, Progress.challengeCurLevel[id], info.totalLevelNum);
        }
    }

    private void OnTabClick(int tab)
    {
        // Taps are ignored while the panel is animating, before any sound is played.
        if (IsAnimRuning)
            return;
        SoundManager.Ins.PlayButtonClip();
        SelectTab(tab);
    }

    private void SelectTab(int tab)
    {
        TurnOnOffButton(chapterButton, tab == ChapterTab);
        TurnOnOffButton(challengeButton, tab == ChallengeTab);
        chapterGroup.Show(tab == ChapterTab);
        challengeGroup.Show(tab == ChallengeTab);
    }
}
