namespace DoodleDuo;

/// <summary>Slides a full-canvas panel: in from the right and out to the left, or up from below and down again.</summary>
public sealed class PanelAnimationController : Component
{
    private const string TweenId = "PanelAnimation";
    private const float HorizontalSeconds = 0.5f;
    private const float VerticalSeconds = 0.15f;

    public required SceneObject rect;
    public AnimType animType;
    public float startOn = 800;

    private bool IsVertical => animType == AnimType.Vertical;

    private float Seconds => IsVertical ? VerticalSeconds : HorizontalSeconds;

    public Tween TurnOn(Action? OnStart, Action? OnComplete)
    {
        // A rising panel answers at once, and again when it has arrived.
        if (IsVertical)
            OnComplete?.Invoke();
        var direction = IsVertical ? -Vector2.UnitY : Vector2.UnitX;
        return Slide(startOn, 0, direction).WhenDone(OnComplete).WhenStarted(() =>
        {
            OnStart?.Invoke();
            Shift(direction * startOn);
            Owner.Show();
        });
    }

    public Tween TurnOff(Action? OnStart, Action? OnComplete)
    {
        Tweens.KillTagged(TweenId);
        return Slide(0, startOn, IsVertical ? -Vector2.UnitY : -Vector2.UnitX).WhenStarted(OnStart).WhenDone(() =>
        {
            OnComplete?.Invoke();
            Owner.Hide();
        });
    }

    public void Shift(Vector2 offset) => rect.SetOffsets(offset, offset);

    private Tween Slide(float from, float to, Vector2 direction) =>
        Tweens.Value(from, to, Seconds, offset => Shift(direction * offset)).Linear().Tagged(TweenId);
}
