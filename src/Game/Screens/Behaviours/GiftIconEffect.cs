namespace DoodleDuo;

/// <summary>Turns its object slowly for as long as it shows, like the rays behind a prize.</summary>
public sealed class GiftIconEffect : Component
{
    private const float TurnSeconds = 15;

    private Tween? effectTween;

    protected override void OnActivate()
    {
        Owner.Rotation = 0;
        effectTween = Owner.TweenRotation(360, TurnSeconds).Linear().Forever();
    }

    protected override void OnDeactivate() => effectTween?.Kill();
}
