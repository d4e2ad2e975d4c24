/*
 * Flips the fold state on each accepted tap and plays one timeline that turns the gear and scales
 * the buttons' parent vertically. IsAnimRuning drops further taps until that timeline is done.
 */
namespace DoodleDuo;

/// <summary>Home's gear, which folds its buttons out and in.</summary>
public sealed class SettingButtonEffect : Component
{
    private const float FoldSeconds = 0.4f;
    private const float FullTurn = 360;

    public required SceneObject Icon;
    public required SceneObject childButtonParent;

    private bool IsOut;
    private bool IsAnimRuning;

    public void OnButtonClick()
    {
        if (IsAnimRuning)
            return;
        SoundManager.Ins.PlayButtonClip();
        IsAnimRuning = true;
        IsOut = !IsOut;
        if (IsOut)
        {
            // Shown before the tween so that the unfolding is seen; when folding, the parent is
            // hidden only in WhenDone.
            childButtonParent.Show();
            CanvasManager.Ins.ShowSwitches();
        }

        new Timeline()
            .At(0, Icon.TweenRotation(Icon.Rotation + (IsOut ? FullTurn : -FullTurn), FoldSeconds).Linear())
            .At(0, childButtonParent.TweenScale(new Vector2(1, IsOut ? 1 : 0), FoldSeconds))
            .WhenDone(() =>
            {
                childButtonParent.Show(IsOut);
                IsAnimRuning = false;
            });
    }
}
