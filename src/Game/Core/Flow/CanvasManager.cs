namespace DoodleDuo;

/// <summary>
/// The screen conductor: the only code that switches screens. This file holds its wiring, the input lock and the popup stack;
/// each of its jobs has a file of its own. Which screen shows is never stored, but read from which panels are active.
/// </summary>
public sealed partial class CanvasManager : Component
{
    public required HomePanelController HomePanel;
    public required SelectLevelManager LevelPanel;
    public required ShopPanelController ShopPanel;
    public required SceneObject GamePlayPanel;
    public required SceneObject TutorialPanel;
    public required SkinPanelController SkinPanel;
    public required DecoPanelController DecoPanel;
    public required EventPanelController EventPanel;
    public required ChallengeClearPanelController ChallengeClearPanel;
    public required SceneObject SnowEffect;

    public required PolicyPopup policyPopup;
    public required SettingPopupController SettingPopup;
    public required LanguagePopupController LangPopup;
    public required RatePopupController RatePopup;
    public required DailyGiftPopupController DailyGiftPopup;
    public required RemoveAdsPopupController RemoveAdsPopup;
    public required NotEnoughCoinPopupController NotEnoughCoinPopup;
    public required NoRewardAdsPopupController NoRewardAdsPopup;
    public required ChallengePopupController challengePopup;
    public required RewardInfoPopupController rewardInfoPopup;
    public required SocialLoginPopupController socialLoginPopup;
    public required ChallengeLevelPopupController challenegeLevelPopup;
    public required SpinPopupController spinPopup;
    public required SpinUnlockPopupController spinUnlockPopup;
    public required ComingSoonPopupController comingSoonPopup;
    public required EventHelpPopupController eventHelpPopup;
    public required EventPassPopupController eventPassPopup;

    /// <summary>The open popups; the last is the topmost.</summary>
    public readonly List<BasePopupController> popups = [];

    private Tween? screenSwitch;

    public static CanvasManager Ins => App.Require<CanvasManager>();

    /// <summary>
    /// The input lock: handlers return at once while it is set. Whoever sets it clears it, but nobody can clear it from under a
    /// slide, as the login chain would when it has nothing to show.
    /// </summary>
    public bool IsAnimationRun { get => field || screenSwitch is { IsAlive: true }; set; }

    public static DateTime GetEventEndDate() => LiveEvent.EndDate;

    public bool IsEventOn() => LiveEvent.IsInSeason;

    /// <summary>How a handler begins: false while locked, and otherwise true after the click.</summary>
    public bool TakePress(bool clicks = true)
    {
        if (IsAnimationRun)
            return false;
        if (clicks)
            SoundManager.Ins.PlayButtonClip();
        return true;
    }

    public void TurnOffAllPopup()
    {
        foreach (var popup in popups.AsEnumerable().Reverse().ToList())
            popup.TurnOff();
    }

    public void TurnOnNotEnoughCoin(Action? OnClose = null) => NotEnoughCoinPopup.TurnOn(null, OnClose);

    public void TurnOnNoRewardAdsPopup(Action? OnClose = null) => NoRewardAdsPopup.TurnOn(null, OnClose);

    public void TurnOnRatePopup(Action? OnClose) => RatePopup.TurnOn(null, OnClose);

    public void TurnOnRemoveAds(Action? OnComplete)
    {
        if (GameAds.IsAdsRemoved())
            OnComplete?.Invoke();
        else
            RemoveAdsPopup.TurnOn(null, OnComplete);
    }

    /// <summary>Plays a rewarded video, or says that there is none. The reward runs only after a completed view.</summary>
    /// <param name="readiness">The placement to ask about, where it differs from the location that is reported.</param>
    public void OfferVideo(string location, string item, Action reward, string? readiness = null)
    {
        if (GameAds.IsRewardReady(readiness ?? location))
            GameAds.ShowReward(reward, location, item);
        else
            TurnOnNoRewardAdsPopup();
    }

    private static DynamicDataManager Progress => DynamicDataManager.Ins;

    private static GameManager Game => GameManager.Ins;

    private void Lock() => IsAnimationRun = true;

    private void Unlock() => IsAnimationRun = false;

    /// <summary>Holds the lock until a slide has ended, and then goes on.</summary>
    private void Switch(Tween slide, Action? afterwards = null)
    {
        Lock();
        screenSwitch = new Timeline().Then(slide).WhenDone(Unlock + afterwards);
    }

    private void OpenLocked(BasePopupController popup, Action? OnClose = null)
    {
        Lock();
        popup.TurnOn(Unlock, OnClose);
    }
}
