namespace DoodleDuo;

// How a level ends: won, skipped, or closing its challenge.
public sealed partial class GameManager
{
    private const string WinClipSuffix = "_02";
    private const string ClosingClipSuffix = "_complete";

    /// <summary>The closing clips of a challenge are playing.</summary>
    public bool IsChallengeComplete;

    private PendingGrant? owedClearGifts;

    private bool IsLastChallengeLevel => IsChallenge && curLevelNum >= Challenge.info.totalLevelNum;

    private bool HasClosingClip => IsChallenge && curLevelNum == LevelsPerChallenge;

    public void OnWin()
    {
        // Held until the win panel takes over, since leaving in between would strand the level half won.
        Screens.IsAnimationRun = true;
        Screens.NextButton.Show();
        if (IsLastChallengeLevel)
            ClearChallenge();
        StopPlay();
        ReportEnd();
        IsChallengeComplete = HasClosingClip;
        var blink = Blink(() =>
        {
            curLevel!.ShowSolved();
            if (IsChallengeComplete)
                Screens.SkipButton.Hide();
            PlayAnimation(0, ClipStem + WinClipSuffix, !IsChallengeComplete);
        });
        if (IsChallengeComplete)
        {
            RecordWin();
            return;
        }

        blink.WhenDone(() =>
        {
            // In this order, so that the panel sees a first clear as the top level still.
            ShowWinPanel();
            RecordWin();
        });
    }

    /// <summary>The skip video has been watched. The screen conductor goes on from here, except into a closing clip.</summary>
    public void OnSkipLevel()
    {
        _isSkipped = true;
        StopPlay();
        if (!IsChallenge)
        {
            Progress.OnLevelSkip(curLevelNum);
            ReportEnd();
            return;
        }

        ReportEnd();
        WinEffect.Play();
        RecordWin();
        if (!HasClosingClip)
            return;
        if (IsLastChallengeLevel)
            ClearChallenge();
        IsChallengeComplete = true;
        PlayClosingClip();
    }

    private void OnAnimComplete(string clip)
    {
        if (!IsChallengeComplete)
            return;
        if (clip.Contains(ClosingClipSuffix, StringComparison.Ordinal))
        {
            IsChallengeComplete = false;
            ShowWinPanel();
        }
        else if (clip.EndsWith(WinClipSuffix, StringComparison.Ordinal))
        {
            // Not for the worried loop, which may come round once more during the first blink.
            PlayClosingClip();
        }
    }

    private void PlayClosingClip() => Blink(() =>
    {
        curLevel!.ShowFinale();
        PlayAnimation(0, ClipStem + ClosingClipSuffix, false);
    });

    private void ClearChallenge()
    {
        Screens.NextButton.Hide();
        Progress.OnChallengeComplete(challengeId);

        // The reward box grants the gifts, but it opens seconds from now.
        var gifts = Challenge.clearGift;
        owedClearGifts = PendingGrants.Owe(() => gifts.ForEach(Progress.Grant));
    }

    private void ShowWinPanel() => Screens.OnWin(curLevelNum, challengeId, IsLastChallengeLevel ? OpenClearGifts : null);

    private void OpenClearGifts()
    {
        owedClearGifts?.Cancel();
        Screens.ChallengeClearPanel.TurnOn(Challenge.clearGift, true, () => Screens.OnNextButtonClick(true));
    }

    private void RecordWin()
    {
        if (IsChallenge)
            Progress.OnChallengeLevelCompltete(curLevelNum, challengeId);
        else
            Progress.OnLevelComplete(curLevelNum);
    }

    private void StopPlay()
    {
        ParkTutorialHand();
        PlayerController.Ins.IsPlaying = false;
    }

    /// <summary>Fades the picture out and in again, changing it while it is gone.</summary>
    private Timeline Blink(Action change) => new Timeline()
        .Then(GameUI.TweenOpacity(0, FadeSeconds).Linear().WhenDone(change))
        .Then(GameUI.TweenOpacity(1, FadeSeconds));
}
