/*
 * Turns touch and wheel input into page changes. The first OnDrag of a drag records its start,
 * later ones update the selection, and the end picks a page to glide to. Linked pagers have their
 * own input switched off meanwhile and copy this one's position.
 */
namespace DoodleDuo;

// Drags, swipes and the wheel, each of which takes the linked pagers along.
public sealed partial class ScrollSnapRect : IDragListener
{
    public float fastSwipeThresholdTime = 0.3f;
    public int fastSwipeThresholdDistance = 100;

    private int _fastSwipeThresholdMaxLimit;
    private bool _dragging;
    private double _timeStamp;
    private Vector2 _startPosition;
    private float wheelTurn;

    private IEnumerable<ScrollSnapRect> Linked => new[] { childScroll, parentScroll }.OfType<ScrollSnapRect>();

    public void OnBeginDrag(Touch touch)
    {
        // Stopping the glide keeps it from pulling against the finger. Dragging counts as begun
        // only with the first OnDrag.
        _dragging = _lerp = false;
        LetLinkedTakeInput(false);
    }

    public void OnDrag(Touch touch)
    {
        if (_dragging)
            SetPageSelection(GetNearestPage());
        else
            (_dragging, _timeStamp, _startPosition) = (true, App.Clock.RealTime, _container.Position);
    }

    public void OnEndDrag(Touch touch)
    {
        var moved = _container.Position - _startPosition;
        // Positive means towards a later page: content moves left in a horizontal pager and up in
        // a vertical one.
        var onward = _horizontal ? -moved.X : moved.Y;
        var isFastSwipe = App.Clock.RealTime - _timeStamp < fastSwipeThresholdTime
            && MathF.Abs(onward) > fastSwipeThresholdDistance
            && MathF.Abs(onward) < _fastSwipeThresholdMaxLimit;
        LetGo();
        // With pages 740 long, a move of 150 within 0.2 seconds turns one page although the old
        // page is still nearest. A move of 740 or more goes to the nearest page instead.
        GlideTogether(isFastSwipe ? _currentPage + MathF.Sign(onward) : GetNearestPage());
    }

    public void OnWheel(float notches)
    {
        // A touchpad reports small fractions of a notch, which add up to a page.
        wheelTurn += notches;
        if (MathF.Abs(wheelTurn) < 1)
            return;
        // Three reports of 0.4 reach 1.2 and turn one page back. The rest is then dropped, as is a
        // turn made during a drag.
        if (!_dragging)
            GlideTogether(_currentPage - MathF.Sign(wheelTurn));
        wheelTurn = 0;
    }

    // A pager that is hidden in mid-drag never hears the drag's end.
    protected override void OnDeactivate()
    {
        if (!_dragging)
            return;
        LetGo();
        GlideTogether(GetNearestPage());
    }

    private void LetGo()
    {
        _dragging = false;
        LetLinkedTakeInput(true);
    }

    private void LetLinkedTakeInput(bool takesInput)
    {
        foreach (var pager in Linked)
            pager._scrollRectComponent.Enabled = takesInput;
    }

    /// <summary>
    /// The position is copied as it is, so pagers stay in step only while their pages are laid out
    /// alike.
    /// </summary>
    private void Follow(ScrollSnapRect leader)
    {
        _lerp = false;
        _container.Position = leader._container.Position;
        SetPageSelection(GetNearestPage());
    }

    private void GlideTogether(int page)
    {
        foreach (var pager in Linked)
        {
            // Follow also cancels the pager's glide, so it has to come before LerpToPage, which
            // starts the new one.
            pager.Follow(this);
            pager.LerpToPage(page);
        }

        LerpToPage(page);
    }
}
