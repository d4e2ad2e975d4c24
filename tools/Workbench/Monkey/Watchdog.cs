/*
 * Holds a table of states that are fine in passing but wrong if they last, each with a time limit
 * and a test on the live screens. Inspect runs after a stepped frame, adds up how long each state
 * has held without a break, and throws a GameFault once a limit is passed. IsAtRest asks the same
 * tests without the times, and Monkey uses it to wait until the game has settled. Forget must be
 * called on a restart, since the times belong to one run.
 */
using DoodleDuo;

namespace Workbench;

/// <summary>Knows the states that the game may pass through but must not stay in, and fails when one outlasts its time.</summary>
internal sealed class Watchdog
{
    /// <summary>Longer than a challenge's closing clips, and than the wheel turns.</summary>
    private const double LongestShow = 15;

    /// <summary>Longer than the wait for "No thanks", and than the warning of an ad.</summary>
    private const double LongestPause = 5;

    /// <summary>
    /// In seconds, like the other limits, and measured by the game's own clock.
    /// </summary>
    private const double LongestTransition = 1;

    private readonly TestGame game;
    private readonly (string Fault, double Seconds, Func<bool> Holds)[] rules;
    /// <summary>
    /// Runs parallel to the rules: the entry at an index is the unbroken time that the rule at that
    /// index has held.
    /// </summary>
    private readonly double[] heldFor;

    public Watchdog(TestGame game)
    {
        this.game = game;
        // Rules that ask for IsFree are judged only while no animation holds the lock, as screens
        // may overlap or be half-way during one. A lock that is never freed would silence them,
        // which is why the first rule watches the lock itself. If several rules run out in one
        // frame, the earliest in the list is reported.
        rules =
        [
            ("The lock is not freed", LongestShow, () => Screens.IsAnimationRun && !Screens.comingSoonPopup.Owner.IsActive),
            ("A popup stays half open", LongestShow, () => Popups.Any(popup => popup.Owner.IsActive && popup.IsAnimRuning)),
            ("The reward box offers no way on", LongestPause, () => RewardBox.IsShown && Screens.ChallengeClearPanel.IsAnimationPlaying),
            ("The warning of an ad stays", LongestPause, () => GameAds.Loading.IsShown),
            ("The win panel offers no way on", LongestPause, () => IsFree && Screens.winGroup.IsShown && !ShowsBox && !ShowsWinButton),
            ("No screen shows", LongestTransition, () => IsFree && !Panels.Any(panel => panel.IsShown)),
            ("Two screens show", LongestTransition, () => IsFree && Panels.Count(panel => panel.IsShown) > 1 && !ShowsPolicy),
            ("Home has not exactly one of its buttons, the skins and the room", LongestTransition, () => IsFree && IsHomeMuddled),
            ("A panel is stuck half-way", LongestTransition, () => IsFree && Panels.Concat(HomeParts).Any(IsOutOfPlace)),
            ("The level takes no strokes", LongestTransition, () => IsFree && ShowsBareLevel && !TakesStrokes),
            ("The level cannot be seen", LongestTransition, () => IsFree && ShowsBareLevel && IsLevelVeiled),
            ("The back key is left off", LongestTransition, () => IsFree && !Screens.IsBackable && !ShowsBox && !GiftBox.IsActive),
            ("The back key works under the reward box", LongestTransition, () => IsFree && Screens.IsBackable && RewardBox.IsShown),
            ("The popup stack differs from what shows", LongestTransition, () => IsFree && !RewardBox.IsShown && Popups.Any(IsMisfiled)),
        ];
        heldFor = new double[rules.Length];
    }

    /// <summary>The game waits for the player, and is in none of those states.</summary>
    public bool IsAtRest => Array.TrueForAll(rules, rule => !rule.Holds());

    private static GameManager Play => GameManager.Ins;

    /// <summary>
    /// The pattern is also false when there is no PlayerController at all.
    /// </summary>
    private static bool TakesStrokes => Play.curLevel != null && PlayerController.Ins is { IsPlaying: true, IsWin: false };

    private static bool IsLevelVeiled => Play.GameUI.Opacity < 1 || Play.ChangeLevelEffect.Owner.IsShown;

    private CanvasManager Screens => game.Screens;

    private bool IsFree => !Screens.IsAnimationRun;

    private SceneObject RewardBox => Screens.ChallengeClearPanel.Owner;

    /// <summary>
    /// The gift box has no field of its own here and is reached as the parent of its animation.
    /// </summary>
    private SceneObject GiftBox => Screens.giftAnim.Owner.Parent!;

    private bool ShowsBox => RewardBox.IsShown || GiftBox.IsShown;

    private bool ShowsPolicy => Screens.policyPopup.Owner.IsShown;

    private bool ShowsWinButton => Screens.NextButton.IsShown || Screens.NoThanksButton.Any(button => button.IsShown);

    /// <summary>
    /// A level with nothing on top of it. Only then must it be fully visible and take strokes;
    /// under a popup, a box or the win panel it need not.
    /// </summary>
    private bool ShowsBareLevel =>
        Screens.GamePlayPanel.IsShown && !Screens.winGroup.IsShown && !ShowsBox && !Popups.Any(popup => popup.Owner.IsActive);

    // A collection panel stays where it is while the shop or the event covers it.
    private bool IsHomeMuddled =>
        !Screens.ShopPanel.Owner.IsShown && !Screens.EventPanel.Owner.IsShown
        && HomeParts.Count(part => part.IsShown) != (Screens.HomePanel.Owner.IsShown ? 1 : 0);

    /// <summary>
    /// The policy popup counts as a screen, so it may show alone without breaking the rule that
    /// some screen shows. ShowsPolicy in turn excuses it when it lies over another one.
    /// </summary>
    private SceneObject[] Panels =>
    [
        Screens.HomePanel.Owner, Screens.LevelPanel.Owner, Screens.GamePlayPanel, Screens.ShopPanel.Owner, Screens.EventPanel.Owner,
        Screens.TutorialPanel, Screens.policyPopup.Owner,
    ];

    /// <summary>
    /// One of these shows while Home does, and none otherwise, unless the shop or the event is
    /// open.
    /// </summary>
    private SceneObject[] HomeParts => [Screens.HomePanel.mainHomeButtons, Screens.SkinPanel.Owner, Screens.DecoPanel.Owner];

    /// <summary>
    /// Popups are found as the siblings of the reward box at each call, so one added to that parent
    /// is covered without a list to keep up.
    /// </summary>
    private IEnumerable<BasePopupController> Popups =>
        RewardBox.Parent!.Children.Select(layer => layer.Find<BasePopupController>()).OfType<BasePopupController>();

    public void Inspect()
    {
        foreach (var (i, rule) in rules.Index())
        {
            // One frame without the state sets its time back to zero, so brief spells never add
            // up. With a limit of 1 and frames of 0.4 s, the times run 0.4, 0.8, 1.2, and the
            // third frame fails.
            heldFor[i] = rule.Holds() ? heldFor[i] + App.Clock.Delta : 0;
            if (heldFor[i] > rule.Seconds)
                throw new GameFault($"{rule.Fault}.");
        }
    }

    /// <summary>
    /// Without this, time held just before a restart would count against the new run.
    /// </summary>
    public void Forget() => Array.Clear(heldFor);

    /// <summary>The names of the screens, boxes and popups that show.</summary>
    public string[] ShownLayers() =>
    [
        .. Panels.Union([Screens.SkinPanel.Owner, Screens.DecoPanel.Owner, GiftBox, .. RewardBox.Parent!.Children])
            .Where(layer => layer.IsShown).Select(layer => layer.Name),
    ];

    /// <summary>
    /// Allows one unit of distance from the middle of the canvas for rounding: a shown panel at
    /// (0.6, 0.6) is in place, one at (0, 1.5) is not.
    /// </summary>
    private static bool IsOutOfPlace(SceneObject panel) => panel.IsShown && panel.CanvasCenter.Length() > 1;

    /// <summary>
    /// An active popup must be on the stack exactly once and an inactive one not at all, so a popup
    /// pushed twice is caught too.
    /// </summary>
    private bool IsMisfiled(BasePopupController popup) => Screens.popups.Count(open => open == popup) != (popup.Owner.IsActive ? 1 : 0);
}
