/*
 * Moves the player between Home, play, the level list, the collections, the shop and the event
 * panel, closing open popups on the way. The menu panels go through Open, which either hands their
 * slide to Switch, so that input stays locked until it ends, or puts the panel in place at once.
 * Home and play set up their own buttons and header instead. Leaving a level goes through
 * SlideHome, where TakeFirstEventShow may put the event panel in Home's place once.
 */
namespace DoodleDuo;

// Screen switches. None hides the screen it leaves: the caller does, or that panel hides itself by sliding out.
public sealed partial class CanvasManager
{
    /// <summary>
    /// The comparison is strict, so the spin button first shows when curTopLevel is 21.
    /// </summary>
    private const int LastLevelWithoutWheel = 20;
    /// <summary>
    /// Holds 1 once the event panel has stood in for Home. OnActivate reads 0 as still due.
    /// </summary>
    private const string FirstEventShowKey = "IsFirstEventShow";

    public required SceneObject ChallengeButton;
    public required SceneObject SpinButton;
    public required SceneObject EventButton;
    public required SceneObject skinUnlockNoti;
    public required SceneObject decoUnlockNoti;
    public required SceneObject luckySpinNoti;
    public required SceneObject eventCollectNoti;

    public required SceneObject BackButton;
    public required SceneObject LevelText;
    public required SceneObject HintBar;
    public required SceneObject eventBox;
    public required Visual headerBg;

    /// <summary>Header items that play hides. Only a header that is shared with the menus has them.</summary>
    public SceneObject? NoAds, SettingButton;

    /// <summary>The next switch that would go Home shows the event panel instead, once.</summary>
    public bool IsFirstEventShow = true;

    public void ToHome(bool IsUseAnim, Action? OnComplete, bool ShowPopups, Action? OnStart)
    {
        // Popups are swept before CheckFirstLoginShow is started below, so one that it opens is
        // not closed again by this call.
        TurnOffAllPopup();
        ChallengeButton.Show(Progress.challengeClear.Contains(0));
        SpinButton.Show(Progress.curTopLevel > LastLevelWithoutWheel);
        ShowEventButtonIfDue();
        if (IsUseAnim)
        {
            Log.Info("UseAnimation");
            Switch(HomePanel.TurnOn(OnStart, OnComplete));
        }
        else
        {
            // Without a slide neither OnStart nor OnComplete runs. ShowHomeInPlace, which comes
            // this way, passes null for both.
            HomePanel.OnNoAnim();
            HomePanel.SetSkin();
        }

        if (ShowPopups)
            Run(CheckFirstLoginShow());
        // This must follow ShowEventButtonIfDue, because the event badge is refreshed only while
        // its button is active.
        RefreshBadges();
    }

    /// <summary>Leaves a level for Home.</summary>
    public void ToHome() => SlideHome(
        () =>
        {
            Log.Info("RunStart");
            Game.OnClickLevel();
        },
        () =>
        {
            Log.Info("RunComplete");
            ClosePlay();
        });

    /// <summary>
    /// Puts play back at once, with no slide and no lock of its own, so Restore can call it beneath
    /// a shop that is about to slide away.
    /// </summary>
    public void ToGamePlay()
    {
        TurnOffAllPopup();
        BackButton.Show();
        LevelText.Show();
        HintBar.Show();
        NoAds?.Hide();
        SettingButton?.Hide();
        GamePlayPanel.Show();
        headerBg.Color = Color.White;
        eventBox.Show(LiveEvent.PaysTokens);
    }

    public void ToSelectLevel(bool IsUseAnim, bool IsLastOn, Action? OnComplete = null, Action? OnStart = null) =>
        Open(LevelPanel, IsUseAnim, () => LevelPanel.TurnOn(IsLastOn, OnStart, OnComplete));

    public void ToSkin(CharType character, CataType cata, bool IsUseAnim, Action? OnStart = null, Action? OnComplete = null) =>
        Open(SkinPanel, IsUseAnim, () => new Timeline().Then(SkinPanel.TurnOn(character, cata, OnStart, null)).WhenDone(OnComplete));

    public void ToDeco(int Id, bool IsUseAnim, Action? OnStart = null, Action? OnComplete = null) =>
        Open(DecoPanel, IsUseAnim, () => new Timeline().Then(DecoPanel.TurnOn(Id, OnStart, null)).WhenDone(OnComplete));

    /// <summary>
    /// OnComplete is usually the action from RememberScreen that hides the covered screen. Note the
    /// way back in preShopPanelId before calling, since CloseShop restores from it.
    /// </summary>
    public void ToShop(Action? OnComplete) => Open(ShopPanel, true, () => ShopPanel.TurnOn(null, OnComplete));

    public void ToEvent(bool IsUseAnim, Action? OnComplete = null, Action? OnStart = null) =>
        Open(EventPanel, IsUseAnim, () => new Timeline().Then(EventPanel.TurnOn(OnStart, null)).WhenDone(OnComplete));

    public void RefreshEventButton()
    {
        eventBox.Show(LiveEvent.PaysTokens);
        ShowEventButtonIfDue();
    }

    /// <summary>Home's badges, which say what is waiting to be taken.</summary>
    public void RefreshBadges()
    {
        if (EventButton.IsActive)
            eventCollectNoti.Show(Progress.CheckEventCollectable());
        RefreshCollectionBadges();
        luckySpinNoti.Show(StoredDate.DaysSince(Progress.lastFreeSpin) > 0);
    }

    /// <summary>Nothing has to follow an unlock: the badges are refreshed on the way back to Home.</summary>
    public void OnSkinUnlock() { }

    private void RefreshCollectionBadges()
    {
        skinUnlockNoti.Show(Progress.CheckUnlockableSkin());
        decoUnlockNoti.Show(Progress.CheckUnlockableDeco());
    }

    private void ShowEventButtonIfDue() => EventButton.Show(LiveEvent.IsRunning && !Progress.CheckEventGetAll());

    /// <summary>
    /// The slide comes as a function so that the panel's TurnOn is called only when animated.
    /// Otherwise the callbacks and arguments captured in it go unused: the Boy and Top that Restore
    /// passes to ToSkin have no effect.
    /// </summary>
    private void Open(BasePanelController panel, bool isAnimated, Func<Tween> slide)
    {
        TurnOffAllPopup();
        if (isAnimated)
            Switch(slide());
        else
            panel.OnNoAnim();
    }

    private void ShowHomeInPlace(bool showPopups = true) => ToHome(false, null, showPopups, null);

    /// <summary>
    /// Both callbacks run whichever panel slides in, so a level is closed properly even when the
    /// event panel takes Home's turn.
    /// </summary>
    private void SlideHome(Action? onStart, Action onComplete)
    {
        if (TakeFirstEventShow())
            ToEvent(true, onComplete, onStart);
        else
            ToHome(true, onComplete, true, onStart);
    }

    /// <summary>
    /// Runs when the slide has ended. Hiding play sooner would take the level away while the new
    /// panel is still moving over it.
    /// </summary>
    private void ClosePlay()
    {
        GamePlayPanel.Hide();
        Game.OnEndClickLevel();
    }

    /// <summary>True the one time that the event panel is to be shown in place of Home.</summary>
    private bool TakeFirstEventShow()
    {
        // Nothing is written while no event is running, so the single showing is kept for a later
        // event.
        if (!LiveEvent.IsRunning || !IsFirstEventShow)
            return false;
        IsFirstEventShow = false;
        App.Prefs.SetInt(FirstEventShowKey, 1);
        // RememberScreen is not used on this path, so the way back is set by hand: closing the
        // event panel then leads Home.
        preEventPanelId = ReturnScreen.Home;
        return true;
    }
}
