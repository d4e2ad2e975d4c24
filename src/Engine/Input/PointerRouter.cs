/*
 * Turns each touch's stage, once a frame from PointerInput.Dispatch, into calls on components. A
 * press looks up its target and stores it on the Touch; later moves and the end go to what was
 * stored, wherever the pointer is by then. A drag takes over from the press, so one touch never
 * ends as both click and drag.
 */
namespace Engine;

/// <summary>Turns touches into the presses, clicks and drags that components listen for.</summary>
internal sealed class PointerRouter(PointerInput input)
{
    /// <summary>
    /// In canvas units from the press position, not per frame: exactly 12 is still a press.
    /// </summary>
    private const float DragThreshold = 12;

    public static SceneObject? Nearest<T>(SceneObject? from) where T : class
    {
        while (from != null && from.Find<T>() == null)
            from = from.Parent;
        return from;
    }

    public void Route(Touch touch)
    {
        switch (touch.Stage)
        {
            case TouchStage.Pressed:
                Press(touch);
                break;
            case TouchStage.Moved when touch.IsOnUI:
                Move(touch);
                break;
            case TouchStage.Lifted or TouchStage.Lost:
                End(touch);
                break;
        }
    }

    public void RouteWheel(Vector2 position, float notches) =>
        Tell<IDragListener>(Nearest<IDragListener>(input.ObjectAt(position)), listener => listener.OnWheel(notches));

    private static void Release(Touch touch)
    {
        Tell<IPointerListener>(touch.Listener, listener => listener.OnRelease(touch));
        touch.Listener = null;
    }

    /// <summary>
    /// Loops over a copy, so a listener may add or remove components; one that has stopped running
    /// meanwhile is skipped.
    /// </summary>
    private static void Tell<T>(SceneObject? target, Action<T> news) where T : class
    {
        foreach (var component in target?.Components.ToArray() ?? [])
        {
            if (component.IsRunning && component is T listener)
                Log.Guard(listener, news);
        }
    }

    private void Press(Touch touch)
    {
        touch.Pressed = input.ObjectAt(touch.Position);
        touch.Listener = Nearest<IPointerListener>(touch.Pressed);
        touch.IsOverListener = true;
        Tell<IPointerListener>(touch.Listener, listener => listener.OnPress(touch));
    }

    private void Move(Touch touch)
    {
        if (touch.Dragged == null && Vector2.Distance(touch.Position, touch.PressPosition) > DragThreshold
            && Nearest<IDragListener>(touch.Pressed) is { } dragged)
        {
            // Clears the listener, so no click can follow at the end.
            Release(touch);
            touch.Dragged = dragged;
            Tell<IDragListener>(dragged, listener => listener.OnBeginDrag(touch));
        }

        Tell<IDragListener>(touch.Dragged, listener => listener.OnDrag(touch));
        if (touch.Listener != null && IsOverListener(touch) != touch.IsOverListener)
        {
            touch.IsOverListener = !touch.IsOverListener;
            Tell<IPointerListener>(touch.Listener, listener => listener.OnHeldOver(touch.IsOverListener));
        }
    }

    private void End(Touch touch)
    {
        // Must be worked out before Release, which clears the listener. A lost touch never clicks.
        var clicked = touch.Stage == TouchStage.Lifted && IsOverListener(touch) ? touch.Listener : null;
        Release(touch);
        Tell<IPointerListener>(clicked, listener => listener.OnClick(touch));
        Tell<IDragListener>(touch.Dragged, listener => listener.OnEndDrag(touch));
    }

    /// <summary>
    /// Compares nearest listeners, so a child without its own still counts as over.
    /// </summary>
    private bool IsOverListener(Touch touch) => Nearest<IPointerListener>(input.ObjectAt(touch.Position)) == touch.Listener;
}
