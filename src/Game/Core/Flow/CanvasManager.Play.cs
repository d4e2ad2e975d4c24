namespace DoodleDuo;

// The buttons of a level that is being played, and the way out when there is nothing left to play.
public sealed partial class CanvasManager
{
    public const int HintPrice = 20;

    private const float HintFadeSeconds = 0.3f;

    public required SceneObject hintButton;
    public required SceneObject SkipButton;

    public void OnStartLevel()
    {
        noThanksDelay?.Stop();
        eventBox.Show(LiveEvent.PaysTokens);
        SkipButton.Show();
        winGroup.Hide();
        winBg.Owner.Hide();
        completeCheck.Owner.Hide();
    }

    public void TurnOnHintButton()
    {
        hintButton.KillTweens();
        hintButton.Opacity = 0;
        hintButton.Show().TweenOpacity(1, HintFadeSeconds);
    }

    public void TurnOffHintButton() => hintButton.Hide();

    /// <param name="IsButtonClick">False for the tutorial's hint, which is free.</param>
    public void OnHintButtonClick(bool IsButtonClick)
    {
        if (IsButtonClick && (Game.IsHintShown || !TakePress()))
            return;
        if (IsButtonClick && Progress.numCoin < HintPrice)
        {
            TurnOnNotEnoughCoin(PlayerController.Ins.Suspend());
            return;
        }

        hintButton.KillTweens();
        hintButton.TweenOpacity(0, HintFadeSeconds).WhenDone(TurnOffHintButton);
        Game.ShowHint();
        if (IsButtonClick)
            Progress.GetCoin(-HintPrice);
    }

    public void OnReplayButtonClick()
    {
        if (TakePress())
            Game.OnReplayLevelClick();
    }

    public void OnSkipButtonClick()
    {
        if (TakePress())
            OfferLevelVideo("skiplevel", "level", SkipLevel);
    }

    /// <summary>A challenge has been finished, or the last level has.</summary>
    public void OnGameOver(Action? OnComplete) => SlideHome(null, OnComplete + ClosePlay);

    /// <summary>Offers a video whose reward ends the level, unless it comes so late that the game has moved on.</summary>
    private void OfferLevelVideo(string location, string item, Action reward, Action? ifLate = null)
    {
        var asked = Moment();
        OfferVideo(location, item, () => (!IsAnimationRun && GamePlayPanel.IsShown && Moment() == asked ? reward : ifLate)?.Invoke());

        (int, int, bool) Moment() => (Game.challengeId, Game.curLevelNum, winGroup.IsActive);
    }

    private void SkipLevel()
    {
        Lock();
        Isx4Coins = IsWin = Game.NeedShowAds = false;
        var level = Game.curLevelNum;
        var isNewLevel = !Game.IsChallenge && level == Progress.curTopLevel;
        Game.OnSkipLevel();
        SkipButton.Hide();
        if ((isNewLevel || Game.IsChallenge) && LiveEvent.PaysTokens)
            Progress.OnTokenGet(WinNormalToken, true, NextButton.WorldPosition, null, false);
        if (isNewLevel && level % LevelsPerGift == 0)
            ShowGiftBarAfterSkip(level);
        else if (!Game.IsChallengeComplete)
            GoToNextLevel();
    }

    private void GoToNextLevel()
    {
        Lock();
        Game.OnNextLevelClick(Unlock);
    }
}
