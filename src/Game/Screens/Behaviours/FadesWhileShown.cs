namespace DoodleDuo;

/// <summary>Fades another object away for as long as its own object shows.</summary>
public sealed class FadesWhileShown : Component
{
    private const float Seconds = 0.2f;

    public required SceneObject target;

    protected override void OnActivate() => FadeTo(0);

    protected override void OnDeactivate() => FadeTo(1);

    private void FadeTo(float opacity) => target.TweenOpacity(opacity, Seconds);
}
