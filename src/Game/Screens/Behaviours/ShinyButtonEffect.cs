/*
 * Runs the shine's location from 0 to 1 on each activation, and kills the sweep on deactivation.
 */
namespace DoodleDuo;

/// <summary>One sweep of light each time its object appears.</summary>
public sealed class ShinyButtonEffect : Component
{
    public required float effectTime;
    public required Shine target;

    private Tween? sweep;

    protected override void OnActivate()
    {
        // Clears the position where an interrupted sweep left the light.
        target.Location = 0;
        sweep = Tweens.Value(0, 1, effectTime, location => target.Location = location).WhenDone(() => Log.Info("EndShineEffect"));
    }

    protected override void OnDeactivate() => sweep?.Kill();
}
