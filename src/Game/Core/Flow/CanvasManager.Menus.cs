/*
 * Handles the menu buttons and moves the player between Home, the collection panels and a level.
 * Handlers first ask TakePress and do nothing if it refuses. Every way into a main or challenge
 * level from Home or level select ends in SlideIntoPlay, while MakeRoomThen and CloseCollection
 * mirror each other in clearing and restoring Home's buttons and the banner.
 */
namespace DoodleDuo;

// The buttons of Home and of the collection panels, and the ways into a level.
public sealed partial class CanvasManager
{
    /// <summary>Header items that a main level has and a challenge level has not.</summary>
    public required List<SceneObject> gameplayHeaderBar;

    /// <summary>Of the two panels that open over Home, the one that shows.</summary>
    private BasePanelController CollectionPanel => DecoPanel.Owner.IsActive ? DecoPanel : SkinPanel;

    public void OnPlayButtonClick()
    {
        if (TakePress())
            StartTopLevel();
    }

    public void OnSelectLevelButtonClick()
    {
        if (TakePress())
            ToSelectLevel(true, false, () => HomePanel.Owner.Hide());
    }

    public void OnLevelSelect(int numLevel) => StartLevelFrom(LevelPanel, numLevel, GameManager.NoChallenge);

    /// <summary>
    /// The stored progress is raised by one to get the level to start, so a value of 4 starts level
    /// 5.
    /// </summary>
    public void OnChallengeSelect(int challengeId) =>
        StartLevelFrom(LevelPanel, Progress.GetCurChallengeLevel(challengeId) + 1, challengeId);

    public void OnChallengeLevelSelect(int numLevel, int ChallengeId) => StartLevelFrom(HomePanel, numLevel, ChallengeId);

    public void OnInGameChallengeClick(int challengeId)
    {
        if (!TakePress(clicks: false))
            return;
        // No slide is involved here, so the lock is taken by hand and handed over as a callback
        // for the game to release.
        Lock();
        Game.OnGoToChallengeClick(challengeId, Unlock);
    }

    public void OnSkinButtonClick(CharType character, CataType cata)
    {
        if (!TakePress())
            return;
        if (SkinPanel.Owner.IsActive)
            SkinPanel.OnSkinTypeSelect(character, cata);
        else
            MakeRoomThen(() => ToSkin(character, cata, true));
    }

    /// <summary>
    /// With the decoration panel up, a tap only changes its category. On Home, ids 1 and 2 (wall
    /// and floor) start the top level instead, while others, such as 3 for the couch, open the
    /// panel. From the skin panel every id opens it.
    /// </summary>
    public void OnDecoButtonClick(int Id)
    {
        if (!TakePress())
            return;
        if (DecoPanel.Owner.IsActive)
            DecoPanel.OnCataButtonClick(Id);
        else if (HomePanel.IsHome && (DecoCataType)Id is DecoCataType.Wall or DecoCataType.Floor)
            StartTopLevel();
        else
            MakeRoomThen(() => ToDeco(Id, true));
    }

    public void OnChallengeButtonClick(bool IsButtonClick)
    {
        if (TakePress(IsButtonClick))
            OpenLocked(challengePopup);
    }

    public void OnSpinButtonClick(bool IsButtonClick)
    {
        if (TakePress(IsButtonClick))
            OpenLocked(spinPopup);
    }

    public void OnSettingButtonClick()
    {
        if (!TakePress())
            return;
        // Play is stopped before the popup opens.
        PlayerController.Ins.IsPlaying = false;
        SettingPopup.TurnOn(GamePlayPanel.IsShown, !winGroup.IsShown, null, null);
    }

    public void OnLangButtonClick(Action<int>? OnSelect)
    {
        SoundManager.Ins.PlayButtonClip();
        LangPopup.TurnOn();
    }

    public void OnSocialLoginButtonClick(bool IsButtonClick)
    {
        if (TakePress(IsButtonClick))
            socialLoginPopup.TurnOn();
    }

    public void OnSocialLogin() => HomePanel.OnSocialLogin();

    public void OnRemoveAdsButtonClick()
    {
        if (TakePress())
            TurnOnRemoveAds(null);
    }

    public void OnSkinChallengeButtonClick() => LeaveCollectionFor(showPopups: false, () => OnChallengeButtonClick(false));

    public void OnSkinSocialLoginButtonClick() => LeaveCollectionFor(showPopups: true, () => OnSocialLoginButtonClick(false));

    private void StartTopLevel() => SlideIntoPlay(HomePanel, isMainLevel: true, Game.OnPlayButtonClick);

    /// <summary>
    /// A negative challengeId means a main level, and ids from 0 are challenges.
    /// </summary>
    private void StartLevelFrom(BasePanelController panel, int level, int challengeId)
    {
        if (!TakePress(clicks: false))
            return;
        // Announced before the slide begins, whereas OnSelectLevel runs only in the slide's start
        // callback.
        GameManager.ExpectLevel(level, challengeId);
        SlideIntoPlay(panel, challengeId < 0, () => Game.OnSelectLevel(level, challengeId));
    }

    /// <summary>
    /// The work goes in the start callback, not the completion one, so the game panel and the level
    /// are set up behind the outgoing panel as it leaves.
    /// </summary>
    private void SlideIntoPlay(BasePanelController from, bool isMainLevel, Action startLevel) => Switch(from.TurnOff(
        () =>
        {
            gameplayHeaderBar.ForEach(item => item.Show(isMainLevel));
            PutCollectionAway();
            ToGamePlay();
            startLevel();
        },
        null));

    /// <summary>Clears away Home's buttons, or the other collection panel, before one rises.</summary>
    private void MakeRoomThen(Action open)
    {
        // If neither Home's buttons nor a collection panel is up, nothing happens and the open
        // action is not called.
        if (HomePanel.IsHome)
        {
            // Only this branch hides the banner, because going from one collection panel to the
            // other starts with it already hidden.
            GameAds.HideBanner();
            Switch(HomePanel.TurnOnOffHomeButtons(false, true)!, open);
        }
        else if (CollectionPanel.Owner.IsActive)
        {
            Switch(CollectionPanel.TurnOff(null, null), open);
        }
    }

    /// <summary>For a screen that replaces Home while a collection panel may be up: Home must return with its buttons.</summary>
    private void PutCollectionAway()
    {
        // With neither panel up, CollectionPanel falls back to SkinPanel, which is then inactive,
        // so this returns.
        if (!CollectionPanel.Owner.IsActive)
            return;
        CollectionPanel.Owner.Hide();
        HomePanel.TurnOnOffHomeButtons(true, false);
        GameAds.ShowBanner();
    }

    /// <summary>
    /// Home is put in place behind the panel first, and the destination runs only once the panel
    /// has gone and Home's buttons are back.
    /// </summary>
    private void LeaveCollectionFor(bool showPopups, Action destination)
    {
        Lock();
        ShowHomeInPlace(showPopups);
        CloseCollection(destination);
    }

    /// <summary>
    /// Two slides in sequence: the panel leaves, then the buttons return. A null afterwards adds
    /// nothing to the final callback, which still shows the banner.
    /// </summary>
    private void CloseCollection(Action? afterwards = null) => Switch(CollectionPanel.TurnOff(null, null), () =>
    {
        // Refreshed between the slides, so the buttons come in with current badges.
        RefreshBadges();
        Switch(HomePanel.TurnOnOffHomeButtons(true, true)!, GameAds.ShowBanner + afterwards);
    });
}
