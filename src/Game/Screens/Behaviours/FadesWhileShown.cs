namespace DoodleDuo;

/// <summary>Fades another object away, and lets clicks through it, for as long as its own object shows.</summary>
public sealed class FadesWhileShown : Component
{
    private const float Seconds = 0.2f;

    public required SceneObject target;

    protected override void OnActivate() => ShowTarget(false);

    protected override void OnDeactivate() => ShowTarget(true);

    private void ShowTarget(bool isShown)
    {
        target.TakesInput = isShown;
        target.TweenOpacity(isShown ? 1 : 0, Seconds);
    }
}
