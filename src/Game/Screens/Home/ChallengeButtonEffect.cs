/*
 * Builds a pulse followed by a shake as one timeline, using Swing for both halves. It first puts
 * the button at rest, so a play that was cut short cannot skew the next one.
 */
namespace DoodleDuo;

/// <summary>A pulse, and then a shake.</summary>
public sealed class ChallengeButtonEffect : BaseHomeEffect
{
    public required float scaleTime, maxScale, minScale;
    public required float shakeTime, maxRotate, minRotate;
    public required int scaleLoopTime, shakeLoopTime;

    public override Tween PlayEffectTween()
    {
        ResetTransform();
        return new Timeline()
            .Then(Swing(Owner.TweenScale, 1, maxScale, minScale, scaleLoopTime, scaleTime))
            .Then(Swing(Owner.TweenRotation, 0, maxRotate, minRotate, shakeLoopTime, shakeTime));
    }

    public override void ResetTransform() => Owner.Scaled(1).Rotation = 0;

    /// <summary>Half a step out, whole steps back and forth, and half a step home.</summary>
    private static Timeline Swing(Func<float, float, Tween> tweenTo, float rest, float max, float min, int steps, float seconds)
    {
        // The two half steps add up to one more whole step, so the swing lasts exactly the given
        // seconds: 1 second and 4 steps give 0.1 + 4 × 0.2 + 0.1.
        var step = seconds / (steps + 1);
        return new Timeline()
            .Then(tweenTo(max, step / 2).Linear())
            .Then(tweenTo(min, step).Linear().Repeated(steps, backAndForth: true))
            .Then(tweenTo(rest, step / 2).Linear());
    }
}
