namespace Engine;

/// <summary>
/// A window on a larger child, moved by dragging or by the wheel. A list's content hangs from the top edge (anchor and pivot
/// at the top), so that its y runs from 0 to <see cref="Range"/>. A sideways view has no ends: its owner sets them.
/// </summary>
public sealed class ScrollView : Component, IDragListener
{
    /// <summary>How far one notch of the wheel moves a list.</summary>
    public const float WheelStep = 90;

    private const float Friction = 3.5f;
    private const float SpringRate = 14;
    private const float OverpullShare = 0.35f;
    private const float SlowestGlide = 5;
    private const float VelocitySmoothing = 0.5f;

    private Vector2 grip;
    private Vector2 lastPosition;
    private bool isDragging;

    /// <summary>The content moved, by whatever cause.</summary>
    public event Action? Scrolled;

    public required SceneObject Content { get; init; }

    public bool IsVertical { get; init; } = true;

    public Vector2 Velocity { get; set; }

    public float Range => MathF.Max(Content.Extent.Y - Owner.Extent.Y, 0);

    /// <summary>1 at the top of a list, 0 at its bottom, and beyond those while it is pulled past an end.</summary>
    public float Remaining => Range > 0 ? 1 - Content.Position.Y / Range : 1;

    private Vector2 Axis => IsVertical ? Vector2.UnitY : Vector2.UnitX;

    public void ScrollToTop() => ScrollTo(0);

    public void ScrollTo(float y)
    {
        Velocity = default;
        Content.Position = Content.Position with { Y = Math.Clamp(y, 0, Range) };
    }

    void IDragListener.OnBeginDrag(Touch touch)
    {
        isDragging = true;
        grip = Content.Position - Owner.ToLocal(touch.PressPosition) * Axis;
    }

    void IDragListener.OnDrag(Touch touch)
    {
        if (!isDragging)
            return;
        var wanted = grip + Owner.ToLocal(touch.Position) * Axis;
        Content.Position = wanted - Overshoot(wanted) * (1 - OverpullShare);
    }

    void IDragListener.OnEndDrag(Touch touch) => isDragging = false;

    void IDragListener.OnWheel(float notches)
    {
        if (IsVertical)
            ScrollTo(Content.Position.Y - notches * WheelStep);
    }

    protected internal override void OnWake() => Owner.BlocksPointer = Owner.ClipsChildren = true;

    protected internal override void OnDeactivate() => (isDragging, Velocity) = (false, default);

    protected internal override void OnFrameEnd()
    {
        var seconds = App.Clock.Delta;
        if (!isDragging)
            Glide(seconds);
        else if (seconds > 0)
            Velocity = Vector2.Lerp(Velocity, (Content.Position - lastPosition) / seconds, VelocitySmoothing) * Axis;
        if (Content.Position == lastPosition)
            return;
        lastPosition = Content.Position;
        Scrolled?.Invoke();
    }

    private void Glide(float seconds)
    {
        var overshoot = Overshoot(Content.Position);
        var drag = overshoot == default ? Friction : 2 * SpringRate;
        Velocity = Velocity.Length() < SlowestGlide ? default : Velocity * MathF.Exp(-drag * seconds);
        var springBack = overshoot.Length() < 0.5f ? overshoot : overshoot * (1 - MathF.Exp(-SpringRate * seconds));
        Content.Position += Velocity * seconds - springBack;
    }

    private Vector2 Overshoot(Vector2 position) => IsVertical ? new Vector2(0, position.Y - Math.Clamp(position.Y, 0, Range)) : default;
}
