/*
 * Moves play from one level to the next, into a challenge, or out to the menus. OnNextLevelClick
 * may put an interstitial first, then GoOn advances the number and either ends play or changes the
 * level. Level changes run through Flash, which swaps levels behind a fully white screen. Leaving
 * play takes two calls: OnClickLevel stops play as the exit starts, and OnEndClickLevel destroys
 * the level once it is over.
 */
namespace DoodleDuo;

// From one level to another, and out of play.
public sealed partial class GameManager
{
    private const float FlashSeconds = 0.3f;
    private const float ReplayFlashSeconds = 0.1f;
    private const int FirstRemoveAdsOfferLevel = 14;
    private const int LevelsPerRemoveAdsOffer = 4;

    /// <summary>A challenge stands in the place of each of these and of the level after it.</summary>
    private static readonly int[] LevelsJumpedOver = [11, 31];

    /// <summary>The white flash between levels.</summary>
    public required Visual ChangeLevelEffect;

    /// <param name="OnAnimComplete">Runs when the next level stands; never, if there is none and play ends instead.</param>
    public void OnNextLevelClick(Action? OnAnimComplete)
    {
        // True only if the number has already moved past the last level; on the last level itself,
        // GoOn advances it and ends the challenge.
        if (IsChallenge && curLevelNum > Challenge.info.totalLevelNum)
        {
            Log.Info("ToHome");
            EndChallenge();
        }
        else if (NeedShowAds && (IsChallenge || GameData.Ins.CanShowInterstitial(curLevelNum)))
        {
            // The next level waits for the ad's callback. Inside a challenge the level number is
            // not checked with CanShowInterstitial.
            GameAds.ShowFull(() => GoOn(OnAnimComplete), "press_next", "complete_popup", GameData.Ins.FullAdsRate);
        }
        else
        {
            GoOn(OnAnimComplete);
        }
    }

    /// <summary>
    /// A jump also records the last level jumped over: from 10 the number goes to 13, and 12 is
    /// recorded as complete.
    /// </summary>
    public void AdvanceLevelNumber()
    {
        var inTurn = curLevelNum + 1;
        curLevelNum = NumberAfter(curLevelNum);
        if (curLevelNum != inTurn)
            Progress.OnLevelComplete(curLevelNum - 1);
    }

    /// <summary>
    /// Play stops before the flash, so no stroke is judged while the old level fades. The number
    /// stays the same, and no ad is shown.
    /// </summary>
    public void OnReplayLevelClick()
    {
        SoundManager.Ins.PlayAudioClip(SoundId.Replay, 1);
        Log.Info($"{curLevelNum}");
        StopPlay();
        Flash(ReplayFlashSeconds, () => CreateLevel(curLevelNum), Ease.Linear);
    }

    /// <summary>It resumes where it was left, since the menus open a challenge some levels before play announces it.</summary>
    public void OnGoToChallengeClick(int challengeId, Action? OnAnimComplete)
    {
        // Challenge levels do not dress the characters, so a skin taken off for a main level must
        // be put back before entering.
        if (!IsChallenge && !IsSkinOn)
            SetSkin();
        Log.Info($"WinEffect {!WinEffect.IsPlaying} {WinEffect.IsPlaying}");
        var level = Progress.GetCurChallengeLevel(challengeId) + 1;
        // Asked for ahead of the flash, so the pictures can be drawn while the screen turns white.
        ExpectLevel(level, challengeId);
        ChangeLevel(() => OnSelectLevel(level, challengeId), OnAnimComplete, Ease.OutQuad);
    }

    /// <summary>The exit from play starts.</summary>
    public void OnClickLevel()
    {
        WinEffect.Stop(clear: true);
        curLevel?.hintParent.Hide();
        StopPlay();
    }

    /// <summary>The exit from play has ended.</summary>
    public void OnEndClickLevel() => DestroyLevel();

    public bool CanShowRate() => curLevelNum == Progress.curTopLevel && GameData.Ins.Data.RateLevels.Contains(curLevelNum);

    /// <summary>
    /// Runs after each level change made through ChangeLevel, but not after a replay.
    /// </summary>
    public void CheckTurnOnPopup()
    {
        if (CanShowRate() && App.Prefs.GetInt(RatePopupController.RatedKey) == 0)
            Screens.TurnOnRatePopup(PlayerController.Ins.Suspend());
        // Offers fall on 14, 18, 22 and so on. The lower bound matters, because level 10 would
        // also pass the remainder test: -4 % 4 is 0.
        var isOfferLevel = curLevelNum >= FirstRemoveAdsOfferLevel
            && (curLevelNum - FirstRemoveAdsOfferLevel) % LevelsPerRemoveAdsOffer == 0;
        if (isOfferLevel && !GameAds.IsAdsRemoved())
            Screens.TurnOnRemoveAds(PlayerController.Ins.Suspend());
    }

    /// <summary>
    /// Within a challenge the numbers run on without gaps. CreateLevel also uses this to have the
    /// right next level drawn early.
    /// </summary>
    private int NumberAfter(int level) => !IsChallenge && LevelsJumpedOver.Contains(level + 1) ? level + 3 : level + 1;

    private void GoOn(Action? onArrived)
    {
        AdvanceLevelNumber();
        // The number has already advanced, so one less is the level just finished.
        if (IsChallenge)
            challengeProgressManager.OnNextLevel(curLevelNum - 1);
        if (IsChallenge && curLevelNum > Challenge.info.totalLevelNum)
            EndChallenge();
        else if (!IsChallenge && curLevelNum > Progress.totalLevelNum)
            Screens.comingSoonPopup.TurnOn(null, () => Screens.OnGameOver(OnClickLevel));
        else
            ChangeLevel(() => CreateLevel(curLevelNum), onArrived, Ease.Linear);
    }

    private void EndChallenge()
    {
        Progress.OnChallengeComplete(challengeId);
        Screens.OnGameOver(OnClickLevel);
    }

    /// <summary>
    /// The popup check comes after the white has gone and before onArrived.
    /// </summary>
    private void ChangeLevel(Action change, Action? onArrived, Func<float, float> fadeOut)
    {
        WinEffect.Stop(clear: true);
        Flash(FlashSeconds, change, fadeOut).Then(CheckTurnOnPopup).WhenDone(onArrived);
    }

    /// <summary>
    /// The change must sit between the two fades, when alpha is 1 and the swap is covered. The
    /// timeline is returned so that ChangeLevel can add steps after the effect is hidden.
    /// </summary>
    private Timeline Flash(float secondsEachWay, Action change, Func<float, float> fadeOut)
    {
        ChangeLevelEffect.Color = Color.White.WithAlpha(0);
        ChangeLevelEffect.Owner.Show();
        return new Timeline()
            .Then(ChangeLevelEffect.TweenAlpha(1, secondsEachWay).Linear())
            .Then(change)
            .Then(ChangeLevelEffect.TweenAlpha(0, secondsEachWay).Eased(fadeOut))
            .Then(() => ChangeLevelEffect.Owner.Hide());
    }
}
