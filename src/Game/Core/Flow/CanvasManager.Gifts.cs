namespace DoodleDuo;

// The gift box of every fifth new level, and the chapter gift that follows it at every tenth.
public sealed partial class CanvasManager
{
    public const int LevelsPerGift = 5;
    public const int LevelsPerChapter = 10;

    /// <summary>Where the gift sits at the end of its bar, from the top middle of the screen.</summary>
    public static readonly Vector2 GiftOnBar = new(279, -205);

    private const float BarFillStart = 0.85f;
    private const float BarFillSeconds = 0.3f;
    private const float GiftFlightSeconds = 0.4f;

    private static readonly Vector2 GiftOnBarFromCorner = new(-81, -205);

    public required Visual giftFillImg;
    public required Label giftProgress;
    public required StatePlayer giftAnim;
    public required SceneObject giftBlackScreen;

    /// <summary>The level just won or skipped ends a chapter.</summary>
    public bool IsPackComplete;

    private static bool IsBackToHomeLevel => Progress.backToHomeLevel.Contains(Game.curLevelNum);

    private SceneObject GiftPanel => giftAnim.Owner.Parent!;

    /// <summary>The gift box has opened.</summary>
    public void OnAnimClipComplete()
    {
        giftBlackScreen.Hide();
        Unlock();
    }

    /// <summary>The gift box has closed itself.</summary>
    public void CloseGiftPanel()
    {
        Unlock();
        if (IsPackComplete)
        {
            ChallengeClearPanel.TurnOn(Game.curLevelNum, null);
        }
        else if (!IsWin && IsBackToHomeLevel)
        {
            ToHome();
        }
        else
        {
            // After a win the panel is still there, and waits for its own buttons.
            ToGamePlay();
            if (!IsWin)
                GoToNextLevel();
        }
    }

    /// <param name="OnComplete">Hides the reward box.</param>
    public void OnPackCompleteVideoClick(Gift gift, Action? OnComplete)
    {
        var item = gift.type switch
        {
            DailyGiftType.Skin => "skin",
            DailyGiftType.Deco => "decoration",
            _ => "coin",
        };
        OfferVideo("pack_complete", item, () =>
        {
            // A reward that comes after "No thanks" is paid, but the game has moved on already.
            if (!ChallengeClearPanel.Owner.IsActive)
            {
                Progress.Grant(gift);
                return;
            }

            Game.NeedShowAds = false;
            if (gift.type != DailyGiftType.Coin)
                Progress.Grant(gift);
            OnComplete?.Invoke();
            FinishChapter(Claimx4ButtonPosition(), gift.type == DailyGiftType.Coin ? gift.num : 0);
        });
    }

    /// <inheritdoc cref="OnPackCompleteVideoClick"/>
    public void OnPackCompleteNoThankClick(Action? OnComplete)
    {
        OnComplete?.Invoke();
        FinishChapter(NoThanksButtonPosition(), 0);
    }

    private void FinishChapter(Vector2 coinsFrom, int giftCoins)
    {
        var flies = GameData.Ins.collect_effect;
        if (IsWin)
        {
            PayWin(flies, coinsFrom, LiveEvent.PaysTokens, LeaveChapter, giftCoins);
            return;
        }

        if (giftCoins > 0)
            Progress.GetCoin(giftCoins, flies, coinsFrom);
        LeaveChapter();
    }

    private void LeaveChapter()
    {
        if (IsBackToHomeLevel)
        {
            Game.AdvanceLevelNumber();
            ToHome();
        }
        else
        {
            GoToNextLevel();
            ToGamePlay();
        }
    }

    private void ShowGiftBarAfterSkip(int level)
    {
        giftBox.Hide();
        ShowWinGroup(opacity: 1);
        NextButton.Hide();
        hintButton.Hide();
        HideVideoOffer();
        WinCoinIcon.Hide();
        WinTokenIcon.Show(LiveEvent.PaysTokens);
        FillGiftBar(new Timeline(), level);
    }

    /// <summary>Ends a timeline by moving the bar on one step. A full bar opens the gift box, and any other frees the lock.</summary>
    private void FillGiftBar(Timeline timeline, int curTop)
    {
        float stepsBefore = (curTop - 1) % LevelsPerGift;
        var doFill = stepsBefore / LevelsPerGift;
        var giftFillAmount = (stepsBefore + 1) / LevelsPerGift;
        giftFillImg.Owner.Show();
        ShowGiftBar(doFill);
        timeline.At(BarFillStart, Tweens.Value(doFill, giftFillAmount, BarFillSeconds, ShowGiftBar)).WhenDone(() =>
        {
            IsPackComplete = curTop % LevelsPerChapter == 0;
            if (curTop % LevelsPerGift == 0)
                OpenGiftBox();
            else
                Unlock();
        });
    }

    private void ShowGiftBar(float fill)
    {
        giftFillImg.FillAmount = fill;
        giftProgress.Text = $"{(int)(fill * 100)}%";
    }

    private void OpenGiftBox()
    {
        giftBlackScreen.Show();
        giftFillImg.Owner.Hide();
        var (anchor, place) = IsWin ? (Anchor.Top, GiftOnBar) : (Anchor.TopRight, GiftOnBarFromCorner);
        var start = GiftPanel.At(anchor, place.X, place.Y).Scaled(1).WorldPosition;
        GiftPanel.Show();
        giftAnim.Play(GiftPanelController.RestState);
        GiftPanel.Get<GiftPanelController>().TurnOn(null);
        Game.WinEffect.Stop(clear: true);
        GiftPanel.At(Anchor.Center, 0, 0).WorldPosition = start;
        GiftPanel.TweenPosition(Vector2.Zero, GiftFlightSeconds).Linear()
            .WhenDone(() => giftAnim.Play(GiftPanelController.OpenState));
    }
}
