/*
 * Plays the button effects one after another in an endless loop, with a rest after each. RunEffect
 * takes its list of shown buttons once, so the loop has to be rebuilt when that set changes.
 */
namespace DoodleDuo;

// The buttons take turns at catching the eye.
public sealed partial class HomePanelController
{
    private const string EffectsTag = "HomeButtonEffects";
    private const float EffectRestSeconds = 3;

    public required List<BaseHomeEffect> homeButtonEffects;

    private Tween? buttonSequence;

    public override Tween TurnOff(Action? OnStart, Action? OnComplete)
    {
        // This stops the loop where it stands; StopEffects puts the buttons at rest on
        // deactivation.
        Tweens.KillTagged(EffectsTag);
        return base.TurnOff(OnStart, OnComplete);
    }

    /// <summary>Loops over the effects whose buttons show now.</summary>
    public void RunEffect()
    {
        buttonSequence?.Kill();
        var shown = homeButtonEffects.FindAll(effect => effect.Owner.IsShown);
        // The old loop is already dead here, which lets ShowButtons see that a new one is due.
        if (shown.Count == 0)
            return;
        var round = new Timeline(Owner);
        shown.ForEach(effect => round.Then(effect.PlayEffectTween()).ThenWait(EffectRestSeconds));
        buttonSequence = round.Forever().Linear().Tagged(EffectsTag);
    }

    public void ResetEffect()
    {
        StopEffects();
        RunEffect();
    }

    private void StopEffects()
    {
        buttonSequence?.Kill();
        homeButtonEffects.ForEach(effect => effect.ResetTransform());
    }
}
