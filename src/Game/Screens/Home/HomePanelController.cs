/*
 * Keeps the home panel's texts, start layout and conditional buttons in line with the player's
 * progress. Activation refreshes the level text and the ads button and starts the button effects,
 * while the skin and the social login button are set up once, from the first frame. Whatever needs
 * saved progress waits in a coroutine for DynamicDataManager.UntilLoaded. The countdown is polled
 * per frame, but its text is rebuilt only when the minute changes.
 */
namespace DoodleDuo;

/// <summary>Home: the couple in their room. It never navigates; its buttons are bound to <see cref="CanvasManager"/>.</summary>
public sealed partial class HomePanelController : BasePanelController
{
    /// <summary>Play announces a challenge. Home opens it quietly once the player is this many levels further on.</summary>
    private const int QuietUnlockLevels = 3;

    public required SceneObject ButtonRemoveAds;
    public required SkeletonView HomeAnim;
    public required SceneObject SocialLoginButton;
    public required Label LevelText;
    public required Label EventCountDownText;

    /// <summary>One for each <see cref="HomeLayoutType"/>.</summary>
    public required List<SceneObject> homeLayoutObjects;

    public HomeLayoutType type = HomeLayoutType.TapToStart;

    /// <summary>
    /// Starts at -1, which no clamped minute count can equal, so the first countdown is always
    /// written.
    /// </summary>
    private long minutesShown = -1;

    private static DynamicDataManager Progress => DynamicDataManager.Ins;

    /// <summary>
    /// A skin passes if it is not a social login gift or is already owned. With no such skins the
    /// result is true, and the login button stays hidden.
    /// </summary>
    private static bool OwnsSocialGift => Progress.skinData.skinCataDatas.All(category => category.skinDatas.All(
        skin => skin.priceType != PriceType.SocialLogin || Progress.CheckOwnSkin(category.character, category.cata, skin.Id)));

    public static void CheckUnlockChallenge()
    {
        foreach (var (id, challenge) in Progress.challengeData.Challenges.Take(Progress.totalNumChallenge).Index())
        {
            // A challenge with unlockAfterLevel 10 is opened here from top level 13 on, and one
            // already marked as unlocked is skipped.
            if (Progress.challengeUnlock[id] == 0 && Progress.curTopLevel >= challenge.info.unlockAfterLevel + QuietUnlockLevels)
                Progress.OnChallengeUnlock(id);
        }
    }

    public void SetHomeLayout(HomeLayoutType type)
    {
        if (type == this.type)
            return;
        // This must be set before RefreshLevelText, which reads the field to decide whether there
        // is a text to fill.
        this.type = type;
        var layout = homeLayoutObjects[(int)type];
        homeLayoutObjects.ForEach(candidate => candidate.Show(candidate == layout));

        // The newcomer takes over the old layout's scale, as the buttons may have gone in or out since it last showed.
        layout.Scale = mainScaleButtons[^1].Scale;
        // The slide scales what is in this list, so the layout in use has to replace the old one
        // at the end.
        mainScaleButtons = [mainScaleButtons[0], layout];
        RefreshLevelText();
    }

    public void SetSkin() => Progress.Dress(HomeAnim.Skeleton);

    public void OnSocialLogin() => SocialLoginButton.Hide();

    protected override void OnActivate()
    {
        RefreshLevelText();
        RefreshRemoveAds();
        RunEffect();
    }

    protected override void OnFirstFrame() => Run(WaitDynamicData());

    protected override void OnDeactivate() => StopEffects();

    protected override void OnFrame()
    {
        if (IsHome && EventCountDownText.Owner.IsShown)
            ShowCountdown(CanvasManager.GetEventEndDate() - App.Clock.Now.DateTime);
    }

    private void ShowCountdown(TimeSpan remaining)
    {
        // An end date in the past counts as 0 minutes, so the text never goes negative.
        var minutes = Math.Max((long)remaining.TotalMinutes, 0);
        if (minutes == minutesShown)
            return;
        minutesShown = minutes;
        var left = TimeSpan.FromMinutes(minutes);
        // Minutes are dropped once a full day is left: 1,500 minutes read as 1 day and 1 hour, and
        // 90 minutes as 1 hour and 30 minutes.
        EventCountDownText.Text = left.Days >= 1
            ? $"{left.Days}{App.Terms.Translate("d")} {left.Hours}{App.Terms.Translate("hrs")}"
            : $"{left.Hours}{App.Terms.Translate("hrs")} {left.Minutes}{App.Terms.Translate("min")}";
    }

    private void RefreshLevelText()
    {
        if (IsRunning && type == HomeLayoutType.TapToStart)
            Run(WaitLoadData());
    }

    private void RefreshRemoveAds() => ButtonRemoveAds.Show(!GameAds.IsAdsRemoved());

    private IEnumerable<Wait> WaitLoadData()
    {
        yield return DynamicDataManager.UntilLoaded;
        LevelText.SetParameter("Level", Progress.PlayLevel);
        RefreshRemoveAds();
    }

    private IEnumerable<Wait> WaitDynamicData()
    {
        yield return DynamicDataManager.UntilLoaded;
        SetSkin();
        SocialLoginButton.Show(!OwnsSocialGift);
    }
}
