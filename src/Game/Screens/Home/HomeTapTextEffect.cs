/*
 * Starts two endless back-and-forth tweens, one of scale and one of height, and kills them on
 * deactivation. Each activation sets the starting values again, so it does not matter where they
 * were stopped.
 */
namespace DoodleDuo;

/// <summary>Makes the invitation to start breathe.</summary>
public sealed class HomeTapTextEffect : Component
{
    public float minScale = 0.9f;
    public float maxScale = 1.1f;
    public float effectTime = 1;
    public float startPos = 25;
    public float endPos = 20;

    protected override void OnActivate()
    {
        Owner.Scaled(minScale).TweenScale(maxScale, effectTime).Linear().Forever(backAndForth: true);
        Owner.At(0, startPos).TweenY(endPos, effectTime).Linear().Forever(backAndForth: true);
    }

    protected override void OnDeactivate() => Owner.KillTweens();
}
