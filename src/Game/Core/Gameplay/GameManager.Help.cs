/*
 * Guides a stuck player and answers a failed stroke. WaitShowTutorial lends the one tutorial hand
 * to the level's hint, where it loops along the dotted line. Showing and hiding resume and pause
 * that loop, and ParkTutorialHand ends it and takes the hand back under GameUI.
 */
namespace DoodleDuo;

// What helps a player who is stuck: the hint, the tutorial hand and the buzz of a failed stroke.
public sealed partial class GameManager
{
    private const string VibrationKey = "IsVibro";
    private const float TutorialPassSeconds = 2;
    private const int TutorialPathResolution = 10;

    /// <summary>Parked under <see cref="GameUI"/> when it is not tracing a hint.</summary>
    public required SceneObject tutorialHand;

    /// <summary>The player's vibration switch.</summary>
    public bool IsVibro;

    /// <summary>
    /// Null while the hand is parked; otherwise the endless loop along the current hint.
    /// </summary>
    private Tween? tutorialTween;

    public bool IsHintShown => _isHintUsed;

    public void ShowHint()
    {
        // Only strokes made after the hint count here, so the count starts again when it is shown.
        _drawHintCount = 0;
        _isHintUsed = true;
        curLevel?.hintParent.Show();
    }

    public void ShowTutorialHand()
    {
        // A parked hand has no path to trace, so a failed stroke on a level without the tutorial
        // leaves it hidden.
        if (tutorialHand.Parent == GameUI)
            return;
        tutorialHand.Show();
        tutorialTween?.Resume();
    }

    public void HideTutorialHand()
    {
        tutorialHand.Hide();
        tutorialTween?.Pause();
    }

    public void Vibro()
    {
        if (IsVibro && GameData.Ins.EnableVibration)
            Haptics.Play(GameData.Ins.HapticType);
    }

    public void TurnOnOffVibro(bool IsOn)
    {
        IsVibro = IsOn;
        App.Prefs.SetInt(VibrationKey, IsOn ? 1 : 0);
    }

    /// <summary>
    /// Needs a current level whose hint has a DottedLine on its first child.
    /// </summary>
    private IEnumerable<Wait> WaitShowTutorial()
    {
        Screens.TurnOffHintButton();
        var points = curLevel!.hintParent.Children[0].Get<DottedLine>().Points;
        tutorialHand.Show().MoveUnder(curLevel.hintParent);
        tutorialHand.Position = points[^1];
        tutorialTween = tutorialHand.TweenAlong(points, TutorialPassSeconds, TutorialPathResolution).Linear().Forever();
        Screens.OnHintButtonClick(false);
        yield break;
    }

    /// <summary>
    /// DestroyLevel calls this before destroying the level's objects, because a hand still under
    /// the hint would go with them.
    /// </summary>
    private void ParkTutorialHand()
    {
        tutorialHand.KillTweens();
        tutorialHand.Hide().MoveUnder(GameUI);
        tutorialTween = null;
    }
}
