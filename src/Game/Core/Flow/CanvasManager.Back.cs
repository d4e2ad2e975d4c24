namespace DoodleDuo;

// Back: one operation for the back key, the back buttons and the pause menu's quit button.
public sealed partial class CanvasManager
{
    /// <summary>The back key is honoured. The gift box and the reward box turn it off while they show.</summary>
    public bool IsBackable = true;

    public void OnBackButtonClick(bool IsButton)
    {
        if (!TakePress(IsButton))
            return;
        if (popups is [.., var topmost])
        {
            topmost.TurnOff();
            // Closing the pause menu leaves the level too, as its quit button does; on Home it only closes the settings.
            if (topmost != SettingPopup || HomePanel.mainHomeButtons.IsShown)
                return;
        }

        if (ShopPanel.Owner.IsShown)
            CloseShop();
        else if (EventPanel.Owner.IsShown)
            CloseEvent();
        else if (HomePanel.mainHomeButtons.IsShown)
            App.Quit();
        else if (LevelPanel.Owner.IsShown)
            BackFromLevelSelect();
        else if (CollectionPanel.Owner.IsShown)
            BackFromCollection();
        else if (GamePlayPanel.IsShown && !giftAnim.Owner.IsShown)
            BackFromPlay();
    }

    protected override void OnFrame()
    {
        if (App.Input.BackPressed && IsBackable)
            OnBackButtonClick(false);
    }

    private void BackFromLevelSelect()
    {
        if (TakeFirstEventShow())
        {
            ToEvent(true, () => LevelPanel.Owner.Hide());
            return;
        }

        ShowHomeInPlace();
        Switch(LevelPanel.TurnOff(null, null));
    }

    private void BackFromCollection()
    {
        if (!TakeFirstEventShow())
        {
            CloseCollection();
            return;
        }

        ToEvent(true, () =>
        {
            HomePanel.Owner.Hide();
            PutCollectionAway();
        });
    }

    private void BackFromPlay()
    {
        var flies = GameData.Ins.collect_effect;
        if (Game.IsChallenge)
        {
            if (WinTokenIcon.IsShown)
                Progress.OnTokenGet(WinNormalToken, flies, NextButton.WorldPosition, null, false);
            ToHome(true, ShowChallengeList, false, Game.OnClickLevel);
            return;
        }

        // Leaving a first clear's panel counts as claiming it.
        if (WinCoinIcon.IsShown)
        {
            Progress.GetCoin(WinCoins, flies, NextButton.WorldPosition);
            if (LiveEvent.IsRunning)
                Progress.OnTokenGet(WinTokens, flies, NextButton.WorldPosition, null, false);
        }

        if (IsBackToHomeLevel)
            SlideHome(Game.OnClickLevel, ClosePlay);
        else
            ToSelectLevel(true, false, ClosePlay, Game.OnClickLevel);
    }

    private void ShowChallengeList()
    {
        Log.Info("EndToHome");
        ClosePlay();
        OpenLocked(challengePopup, () => OpenDueGift(null, null));
    }
}
