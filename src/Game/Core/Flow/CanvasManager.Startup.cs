/*
 * Takes the game from launch to its first screen. OnWake registers this component for Ins to find,
 * and OnFirstFrame starts two routines side by side: one waits for the privacy notice and then
 * opens Home or the tutorial, the other shows the play and win panels until their skeletons are
 * built. Remote settings come in through OnDataLoadComplete, which adjusts the event button and
 * Home's layout again.
 */
using Kelvo;

namespace DoodleDuo;

// Start-up: the privacy notice, then the story or Home, and the hook for remote settings.
public sealed partial class CanvasManager
{
    private const int TweenCapacity = 1250;
    private const int TimelineCapacity = 125;
    private const string PolicyKey = "IsAgreePolicy";

    public IEnumerable<Wait> WaitLoadDynamicData()
    {
        yield return DynamicDataManager.UntilLoaded;
        RefreshCollectionBadges();
    }

    public IEnumerable<Wait> WaitActiveSkeletonAnimation()
    {
        GamePlayPanel.Show();
        // A GameManager that cannot be found yet counts as not ready, so the wait simply goes on.
        yield return Wait.Until(() => App.Find<GameManager>()?.charAnim != null);
        yield return Wait.Frame;
        GamePlayPanel.Hide();
    }

    protected override void OnWake()
    {
        App.Provide(this);
        Tweens.Reserve(TweenCapacity, TimelineCapacity);
    }

    protected override void OnActivate()
    {
        IsFirstEventShow = App.Prefs.GetInt(FirstEventShowKey) == 0;
        GameRemoteConfig.OnApplyParam += OnDataLoadComplete;
    }

    protected override void OnFirstFrame()
    {
        if (App.Require<ISocialLogin>() is { IsInitialized: false } login)
            login.Initialize();
        LoadGiftLedger();
        Run(CRWaitLaunchInit());
        Run(CRWaitForSkeletonInit());
        GiftPanel.Hide();
        giftBlackScreen.Hide();
        DecoPanel.StartSetDeco();
        ApplyHomeLayout();
        SnowEffect.Show(GameData.Ins.snow_effect);
    }

    private IEnumerable<Wait> CRWaitLaunchInit()
    {
        if (App.Prefs.GetInt(PolicyKey) == 0)
        {
            var waitForPolicy = true;
            policyPopup.Owner.Show();
            policyPopup.ButtonOk.Clicked += () =>
            {
                // The routine polls this flag, so nothing below the wait runs before the click.
                // The key is stored only here, so a player who quits earlier sees the notice again
                // at the next launch.
                waitForPolicy = false;
                App.Prefs.SetInt(PolicyKey, 1);
            };
            yield return Wait.Until(() => !waitForPolicy);
        }

        Component[] closed =
        [
            LevelPanel, SettingPopup, LangPopup, RatePopup, DailyGiftPopup, ShopPanel, SkinPanel, RemoveAdsPopup,
            NotEnoughCoinPopup, NoRewardAdsPopup, challengePopup, rewardInfoPopup, spinPopup,
        ];
        // Hides the owners directly instead of calling TurnOff, so no closing animation plays at
        // launch.
        foreach (var screen in closed)
            screen.Owner.Hide();
        if (App.Prefs.GetInt(TutorialController.PlayedKey) == 1)
        {
            ShowHomeInPlace();
            GameAds.ShowBanner();
        }
        else
        {
            HomePanel.Owner.Hide();
            TutorialPanel.Show();
        }
    }

    // A skeleton is built when it first shows, and the first level must find both ready.
    private IEnumerable<Wait> CRWaitForSkeletonInit()
    {
        winGroup.Show();
        GamePlayPanel.Show();
        yield return Wait.Until(() => Game.winAnim.IsBuilt && Game.charAnim.IsBuilt);
        GamePlayPanel.Hide();
        winGroup.Hide();
    }

    private void OnDataLoadComplete()
    {
        // The event is ended first because ShowEventButtonIfDue then judges the button by
        // Progress.
        if (!GameData.Ins.XmasEvent)
            Progress.OnEventEnd();
        ShowEventButtonIfDue();
        ApplyHomeLayout();
        HomePanel.ResetEffect();
    }

    /// <summary>
    /// Applied at the first frame with the settings at hand, and again when remote ones arrive.
    /// </summary>
    private void ApplyHomeLayout() =>
        HomePanel.SetHomeLayout(GameData.Ins.UsePlayButton ? HomeLayoutType.PlayButton : HomeLayoutType.TapToStart);
}
