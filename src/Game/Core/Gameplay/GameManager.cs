using Kelvo;

namespace DoodleDuo;

/// <summary>The level conductor. This file turns a level number into a running level.</summary>
public sealed partial class GameManager : Component
{
    public const int NoChallenge = -1;

    /// <summary>Challenge templates are numbered in tens, and only a tenth level has a closing clip.</summary>
    private const int LevelsPerChallenge = 10;
    private const string StartClipSuffix = "_01";
    private const float FadeSeconds = 0.1f;

    /// <summary>A level whose pictures are still being drawn shows no later than this, finished or not.</summary>
    private const float LongestHiddenSeconds = 1;
    private const int LastTutorialLevel = 2;
    private const int FirstDefaultSkinLevel = 91;
    private const int LastDefaultSkinLevel = 100;
    private const int LevelsUntilChallengeOpens = 3;
    private const float CharactersY = -181;
    private const float FirstChallengeDrop = 81;

    public required SceneObject LevelParent;
    public required SceneObject GameUI;
    public required Label LevelText;
    public required ChallengeProgressManager challengeProgressManager;
    public required SkeletonView charAnim;
    public required SkeletonView winAnim;

    /// <summary>Finds a level's template by its path, such as "Level/Level3"; null if there is none.</summary>
    public required Func<string, Template<LevelManager>?> findTemplate;

    public LevelManager? curLevel;

    /// <summary>The main number, or 1 to 10 inside a challenge.</summary>
    public int curLevelNum;
    public int challengeId = NoChallenge;

    /// <summary>The template number of the current main level.</summary>
    public int levelToLoadMapping = -1;

    /// <summary>An interstitial may follow this level. A rewarded video clears it.</summary>
    public bool NeedShowAds;
    public bool IsSkinOn;

    private ChallengeData? challengeData;
    private FrameTask? fadingIn;

    public static GameManager Ins => App.Require<GameManager>();

    public bool IsChallenge => challengeId >= 0;

    private static DynamicDataManager Progress => DynamicDataManager.Ins;

    private static CanvasManager Screens => CanvasManager.Ins;

    private Challenge Challenge => challengeData!.Challenges[challengeId];

    private int ChallengeTemplateNumber => curLevelNum + LevelsPerChallenge * challengeId;

    /// <summary>What the names of the current level's clips begin with.</summary>
    private string ClipStem => IsChallenge ? $"challengelevel{ChallengeTemplateNumber}" : $"level{levelToLoadMapping}";

    public void OnPlayButtonClick() => OnSelectLevel(Progress.PlayLevel, NoChallenge);

    public void OnSelectLevel(int level, int challengeId)
    {
        charAnim.Skeleton.ResetPose();
        GameUI.Opacity = 0;
        this.challengeId = challengeId;
        if (IsChallenge)
            challengeProgressManager.Init(Challenge.info.totalLevelNum, level - 1, Challenge.info.progressIcon);
        else
            challengeProgressManager.Owner.Hide();
        CreateLevel(level);
    }

    public void CreateLevel(int level)
    {
        curLevelNum = level;
        ResetStatistics();
        NeedShowAds = true;
        LevelText.SetParameter("Level", level);
        DestroyLevel();
        curLevel = (IsChallenge ? LoadChallengeTemplate() : LoadMainTemplate()).Make(LevelParent);
        var drop = challengeId == 0 ? FirstChallengeDrop : 0;
        charAnim.Owner.At(0, CharactersY - drop);
        curLevel.Lower(drop);
        curLevel.OnStartPlay();
        Screens.OnStartLevel();
        LevelText.Owner.Show(!IsChallenge);
        if (IsChallenge)
            Screens.TurnOffHintButton();
        PlayAnimation(0, ClipStem + StartClipSuffix, true);
        Run(WaitSetSkin());
        fadingIn?.Stop();
        fadingIn = Run(WaitFadeIn(NumberAfter(curLevelNum)));
        if (!IsChallenge)
            Progress.UpdatePrePlayLevel(curLevelNum);
    }

    /// <param name="TrackIndex">The characters have a single track.</param>
    public void PlayAnimation(int TrackIndex, string ClipName, bool IsLoop) => charAnim.Skeleton.Play(ClipName, IsLoop);

    public void SetSkin()
    {
        Progress.Dress(charAnim.Skeleton);
        Progress.Dress(winAnim.Skeleton);
        IsSkinOn = true;
    }

    public void UnSetSkin()
    {
        Progress.Dress(charAnim.Skeleton, IsReset: true);
        Progress.Dress(winAnim.Skeleton);
        IsSkinOn = false;
    }

    protected override void OnWake() => App.Provide(this);

    protected override void OnFirstFrame()
    {
        IsVibro = App.Prefs.GetInt(VibrationKey, 1) == 1;
        Run(WaitDynamicData());
        charAnim.Skeleton.ClipCompleted += OnAnimComplete;
    }

    /// <summary>Has a level's pictures drawn in the background, such as the one the player has picked while the list slides away.</summary>
    internal static void ExpectLevel(int level, int challengeId) => App.State<LevelShelf>().Expect(challengeId >= 0
        ? $"ChallengeLevels/Level{level + LevelsPerChallenge * challengeId}"
        : $"Level/Level{GameData.Ins.GetLevelMapping(level)}");

    private IEnumerable<Wait> WaitDynamicData()
    {
        yield return DynamicDataManager.UntilLoaded;
        challengeData = Progress.challengeData;

        // A challenge level leaves the characters as they are, and it may be the first level of this run.
        SetSkin();
        ExpectLevel(Progress.PlayLevel, NoChallenge);
    }

    private Template<LevelManager> LoadMainTemplate()
    {
        levelToLoadMapping = GameData.Ins.GetLevelMapping(curLevelNum);
        var template = findTemplate($"Level/Level{levelToLoadMapping}");
        if (template == null && levelToLoadMapping != curLevelNum)
        {
            Log.Warn($"The level order names the missing template {levelToLoadMapping}; level {curLevelNum} loads its own.");
            levelToLoadMapping = curLevelNum;
            template = findTemplate($"Level/Level{curLevelNum}");
        }

        GameTracking.TrackingPLay(curLevelNum);
        return template ?? throw new ContentException($"levels/Level{curLevelNum}.svg", "it is missing");
    }

    private Template<LevelManager> LoadChallengeTemplate()
    {
        GameTracking.TrackingChallenge(ChallengeTemplateNumber);
        return findTemplate($"ChallengeLevels/Level{ChallengeTemplateNumber}")
            ?? throw new ContentException($"challenges/Level{ChallengeTemplateNumber}.svg", "it is missing");
    }

    private void DestroyLevel()
    {
        ParkTutorialHand();
        foreach (var old in LevelParent.Children)
            old.Destroy();
        curLevel = null;
    }

    /// <summary>Opens the challenge that the player has just come far enough for, if there is one.</summary>
    private bool UnlockChallengeInPlay()
    {
        if (!GameData.Ins.gameplay_unlock_challenge || curLevelNum != Progress.curTopLevel)
            return false;
        for (var id = 0; id < challengeData!.Challenges.Count; id++)
        {
            var opensAt = challengeData.Challenges[id].info.unlockAfterLevel + LevelsUntilChallengeOpens;
            if (curLevelNum != opensAt || Progress.challengeUnlock[id] != 0)
                continue;
            Log.Info("GameplayOpen");
            Progress.OnChallengeUnlock(id);
            if (Progress.challengeClear[id] == 1)
                continue;
            Screens.challenegeLevelPopup.TurnOn(id, true, null, PlayerController.Ins.Suspend());
            return true;
        }

        return false;
    }

    /// <summary>
    /// A level that was not expected, such as one picked from the list, stays hidden while its pictures are drawn on other
    /// cores: a frame that drew them itself would stall, and one that showed them half drawn would flicker. A challenge it
    /// opens is announced, and the level after it read, once it stands, as the frame that first shows a level has the most to
    /// draw.
    /// </summary>
    private IEnumerable<Wait> WaitFadeIn(int nextLevel)
    {
        var id = challengeId;
        var shelf = App.State<LevelShelf>();
        if (!shelf.IsReady)
        {
            GameUI.Opacity = 0;
            var latest = App.Clock.Time + LongestHiddenSeconds;
            yield return Wait.Until(() => shelf.IsReady || App.Clock.Time >= latest);
        }

        GameUI.TweenOpacity(1, FadeSeconds).Linear().WhenDone(() =>
        {
            if (curLevel != null)
                BeginPlay(isUnderPopup: !IsChallenge && UnlockChallengeInPlay());
            ExpectLevel(nextLevel, id);
        });
    }

    private IEnumerable<Wait> WaitSetSkin()
    {
        yield return Wait.Frame;
        if (IsChallenge)
            yield break;
        if (curLevelNum is >= FirstDefaultSkinLevel and <= LastDefaultSkinLevel)
            UnSetSkin();
        else
            SetSkin();
    }

    private void BeginPlay(bool isUnderPopup)
    {
        if (curLevel == null)
            return;
        if (IsChallenge)
            Screens.TurnOffHintButton();
        else if (curLevelNum <= LastTutorialLevel)
            Run(WaitShowTutorial());
        else
            Screens.TurnOnHintButton();
        PlayerController.Ins.OnNewLevel();
        PlayerController.Ins.IsPlaying = !isUnderPopup;
    }
}
