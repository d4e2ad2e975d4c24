/*
 * Builds the win panel and animates its entrance. OnWin locks input and settles two questions,
 * whether this is a first clear and whether a video is offered, and the reward row, the labels and
 * the buttons all follow from the answers. The check mark pops first and the panel fades in after
 * it. On a first clear the entrance is then handed to FillGiftBar; otherwise its end releases the
 * lock.
 */
namespace DoodleDuo;

// How the win panel appears, in its two designs.
public sealed partial class CanvasManager
{
    /// <summary>
    /// Both values index Claimx4Button and NoThanksButton, so each array must hold the old design's
    /// button first.
    /// </summary>
    private const int OldDesign = 0;
    private const int NewDesign = 1;
    private const float CheckSeconds = 0.5f;
    private const float CheckStartScale = 2;
    /// <summary>
    /// Later than CheckSeconds, so the panel starts to fade in 0.05 s after the check mark has
    /// settled, and is opaque at 0.55 + 0.3 = 0.85 s.
    /// </summary>
    private const float PanelFadeStart = 0.55f;
    private const float PanelFadeSeconds = 0.3f;
    private const float BackdropAlpha = 0.6f;
    private const float NewDesignOfferChance = 0.3f;
    private const int NewDesignFirstOfferLevel = 6;
    private const float NoThanksDelaySeconds = 3;

    public required SceneObject winGroup;
    public required Visual winBg;
    public required SceneObject winPanelOldDesign;
    public required SceneObject winPanelNewDesign;
    public required Visual completeCheck;
    public required SceneObject NextButton;
    public required Label buttonText;

    /// <summary>One for each design.</summary>
    public required SceneObject[] Claimx4Button, NoThanksButton;

    /// <summary>The reward row. It shows only on a first clear, and nothing is paid without it.</summary>
    public required SceneObject giftBox;
    public required SceneObject WinCoinIcon, WinTokenIcon;
    public required Label coinPlus, tokenPlus;

    /// <summary>
    /// Kept so that OnStartLevel can stop the wait; otherwise the decline button could turn up
    /// after the next level has begun.
    /// </summary>
    private FrameTask? noThanksDelay;

    private static bool UsesNewDesign => GameData.Ins.new_win_popup;

    /// <summary>Call this before the win is recorded: a first clear is known by its still being the top level.</summary>
    public void OnWin(int levelNum, int challengeId, Action? OnCompleteEffect)
    {
        Lock();
        IsWin = true;
        // WinCoins and WinTokens read this when the win is paid, so a value left from an earlier
        // win would pay 20 instead of 5.
        Isx4Coins = false;
        // A negative challengeId means an ordinary level. With curTopLevel at 12, winning level 12
        // is a first clear and replaying level 9 is not.
        var isFirstClear = challengeId < 0 && levelNum == Progress.curTopLevel;
        var offersVideo = isFirstClear && DrawVideoOffer(levelNum);
        SkipButton.Hide();
        hintButton.Hide();
        ShowWinGroup(opacity: 0);
        ShowReward(isFirstClear, offersVideo);
        ShowWinButtons(offersVideo);

        var entrance = PopCheckMark().At(PanelFadeStart, winGroup.TweenOpacity(1, PanelFadeSeconds));
        if (UsesNewDesign)
            entrance.At(PanelFadeStart, winBg.TweenAlpha(BackdropAlpha, PanelFadeSeconds));
        giftFillImg.Owner.Hide();
        // On a replay or a challenge the entrance itself ends the win: OnCompleteEffect runs
        // first, and then the lock opens.
        if (isFirstClear)
            FillGiftBar(entrance, levelNum);
        else
            entrance.WhenDone(OnCompleteEffect + Unlock);
    }

    public void Claimx4ButtonSetActive(bool state) => Array.ForEach(Claimx4Button, button => button.Show(state));

    public void NoThanksButtonSetActive(bool state)
    {
        Array.ForEach(NoThanksButton, button => button.Show(state));
        if (!state || UsesNewDesign)
            return;

        // The two swap sides with every gift.
        SceneObject video = Claimx4Button[OldDesign].Show(), decline = NoThanksButton[OldDesign];
        // Whole-number division: levels 1 to LevelsPerGift give 0 and put the video on the left,
        // and the next LevelsPerGift levels give 1 and put it on the right.
        var videoGoesLeft = (Game.curLevelNum - 1) / LevelsPerGift % 2 == 0;
        // Compares the wanted side with the present one and swaps only if they differ, so a
        // repeated call for the same level moves nothing.
        if (videoGoesLeft != video.WorldPosition.X < decline.WorldPosition.X)
            (video.WorldPosition, decline.WorldPosition) = (decline.WorldPosition, video.WorldPosition);
        Claimx4Button[NewDesign].Hide();
        NoThanksButton[NewDesign].Hide();
    }

    public Vector2 Claimx4ButtonPosition() => PositionOf(Claimx4Button);

    public Vector2 NoThanksButtonPosition() => PositionOf(NoThanksButton);

    /// <summary>
    /// Rewards fly from this point. If neither button is shown, the current design's own button
    /// still gives a position.
    /// </summary>
    private static Vector2 PositionOf(SceneObject[] byDesign) =>
        (Array.Find(byDesign, button => button.IsShown) ?? byDesign[UsesNewDesign ? NewDesign : OldDesign]).WorldPosition;

    /// <summary>
    /// The old design makes the offer on every first clear. In the new one level 5 never gets it,
    /// while level 6 gets it on a draw of 0.25 but not on 0.4.
    /// </summary>
    private static bool DrawVideoOffer(int level) =>
        (App.Random.NextSingle() <= NewDesignOfferChance && level >= NewDesignFirstOfferLevel) || !UsesNewDesign;

    private void ShowWinGroup(float opacity)
    {
        winGroup.Show().Opacity = opacity;
        winBg.Owner.Show(UsesNewDesign);
        // An opacity of 0 starts the backdrop clear for OnWin to fade in; 1 would put it at 0.6 at
        // once.
        winBg.Color = Color.Black.WithAlpha(BackdropAlpha * opacity);
        winPanelOldDesign.Show(!UsesNewDesign);
        winPanelNewDesign.Show(UsesNewDesign);
    }

    private void ShowReward(bool isFirstClear, bool offersVideo)
    {
        giftBox.Show(isFirstClear);
        WinCoinIcon.Show(isFirstClear);
        WinTokenIcon.Show(isFirstClear && LiveEvent.PaysTokens);
        buttonText.Term = isFirstClear ? "Claim" : "Next";
        // The labels only announce. PayWin goes by Isx4Coins, so declining an offer labelled 20
        // pays 5.
        coinPlus.Text = $"{(offersVideo ? WinAdsCoin : WinNormalCoin)}";
        tokenPlus.Text = $"{(offersVideo ? WinAdsToken : WinNormalToken)}";
    }

    private void ShowWinButtons(bool offersVideo)
    {
        NextButton.Show(!offersVideo);
        Claimx4ButtonSetActive(offersVideo);
        // In the new design this hides the decline button at first, and WaitShowNoThanks brings it
        // in 3 seconds later.
        NoThanksButtonSetActive(offersVideo && !UsesNewDesign);
        if (offersVideo && UsesNewDesign)
            noThanksDelay = Run(WaitShowNoThanks());
    }

    private void HideVideoOffer()
    {
        Claimx4ButtonSetActive(false);
        NoThanksButtonSetActive(false);
    }

    private IEnumerable<Wait> WaitShowNoThanks()
    {
        yield return Wait.Seconds(NoThanksDelaySeconds);
        NoThanksButtonSetActive(true);
    }

    private Timeline PopCheckMark()
    {
        completeCheck.Color = Color.White.WithAlpha(0);
        completeCheck.Owner.Scaled(CheckStartScale).Show();
        return new Timeline()
            .At(0, completeCheck.TweenAlpha(1, CheckSeconds).Linear())
            .At(0, completeCheck.Owner.TweenScale(1, CheckSeconds).Eased(Ease.OutBounce));
    }
}
