/*
 * Scales a popup's frame past full size on its way open or shut. Opening swells from 0 to 1.1 in
 * 0.15 s and settles at 1 in 0.05 s; closing uses the same times in reverse order and ends at 0.
 */
namespace DoodleDuo;

/// <summary>Pops a popup's frame open and shut.</summary>
public sealed class PopupAnimationController : Component
{
    private const float Overshoot = 1.1f;
    private const float LongSeconds = 0.15f;
    private const float ShortSeconds = 0.05f;

    public required SceneObject target;

    private Tween? closing;

    public void TurnOn(Action? OnComplete)
    {
        target.Scale = Vector2.Zero;
        Owner.Show().BringToFront();
        Pop(LongSeconds, 1, ShortSeconds).WhenDone(OnComplete);
    }

    public void TurnOff(Action? OnComplete)
    {
        if (OnComplete == null)
            Log.Info("OnCompleteNull");
        // Kept for FinishClosing, which jumps to 0.05 + 0.15 = 0.2 s, the full length of the
        // closing.
        closing = Pop(ShortSeconds, 0, LongSeconds).WhenDone(() =>
        {
            // Hiding comes first, so a callback that shows this popup again is not undone.
            Owner.Hide();
            OnComplete?.Invoke();
        });
    }

    /// <summary>Ends a closing that is under way at once, with its completion.</summary>
    public void FinishClosing() => closing?.JumpTo(LongSeconds + ShortSeconds);

    private Timeline Pop(float secondsToOvershoot, float endScale, float secondsToEnd) => new Timeline()
        .Then(target.TweenScale(Overshoot, secondsToOvershoot).Linear())
        .Then(target.TweenScale(endScale, secondsToEnd).Linear());
}
