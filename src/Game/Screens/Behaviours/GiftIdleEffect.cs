/*
 * Swells its object from scale 1 to 1.1 and back on an endless tween, started on activation and
 * killed on deactivation.
 */
namespace DoodleDuo;

/// <summary>Makes its object pulse for as long as it shows.</summary>
public sealed class GiftIdleEffect : Component
{
    private const float PeakScale = 1.1f;
    private const float SwellSeconds = 0.33f;

    private Tween? tween;

    protected override void OnActivate()
    {
        // An object without a picture pulses all the same.
        if (Owner.Find<Picture>() is { } picture)
            picture.PulsePeak = PeakScale;
        tween = Owner.Scaled(1).TweenScale(PeakScale, SwellSeconds).Linear().Forever(backAndForth: true);
    }

    protected override void OnDeactivate() => tween?.Kill();
}
