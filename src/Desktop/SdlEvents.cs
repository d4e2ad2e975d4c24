/*
 * Empties SDL's event queue once per pass of the frame loop and turns the events into calls on the
 * runtime, its renderer and its pointer input. Pump shows each event but the quit to all three
 * handlers, and each handler acts only on the types it knows. Mouse and finger positions become
 * canvas points through the viewport before the input sees them. Await takes no event out of the
 * queue, so the one that wakes it is still there for the next Pump.
 */
using SDL;
using static SDL.SDL3;

namespace DoodleDuo.Desktop;

/// <summary>Passes the window's events on to the game.</summary>
internal sealed unsafe class SdlEvents(Runtime runtime, SdlWindow window)
{
    /// <summary>Where the mouse was last seen, on the canvas.</summary>
    public Vector2 Mouse { get; private set; }

    private PointerInput Input => runtime.Input;

    private Viewport Viewport => runtime.Renderer.Viewport;

    /// <summary>Sleeps until there is an event, or the time is up.</summary>
    public static void Await(int milliseconds) => SDL_WaitEventTimeout(null, milliseconds);

    /// <summary>False once the window has been closed.</summary>
    public bool Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            // Events queued behind the quit are left unread, as the frame loop ends on false.
            if (next.Type == SDL_EventType.SDL_EVENT_QUIT)
                return false;
            HandleWindow(next.Type);
            HandleMouseAndKeys(next);
            HandleFinger(next.Type, next.tfinger);
        }

        return true;
    }

    private void HandleWindow(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                runtime.SetFocus(type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                runtime.SetPaused(true);
                break;
            // A minimised window may come back maximised, so either event lifts the pause.
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                runtime.SetPaused(false);
                runtime.Renderer.RedrawAll();
                break;
            // The renderer otherwise draws only what changed, which would leave uncovered or
            // resized parts of the window stale.
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                runtime.Renderer.RedrawAll();
                break;
        }
    }

    private void HandleMouseAndKeys(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                // The position is stored and passed on in one step. At a pixel density of 2,
                // window point (100, 50) is pixel (200, 100) before the viewport maps it.
                Input.Move(PointerInput.Mouse, Mouse = Viewport.ToCanvas(window.ToPixels(e.motion.x, e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT:
                Input.Press(PointerInput.Mouse, Mouse = Viewport.ToCanvas(window.ToPixels(e.button.x, e.button.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                Input.Lift(PointerInput.Mouse);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // The wheel turns at the last stored mouse position, which is (0, 0) until the
                // mouse has moved or pressed.
                Input.TurnWheel(Mouse, e.wheel.y);
                break;
            // The condition covers both types. A held key repeats its key-down, so true can be set
            // several times before false.
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when e.key.key == SDL_Keycode.SDLK_ESCAPE:
                Input.SetBackKey(e.Type == SDL_EventType.SDL_EVENT_KEY_DOWN);
                break;
        }
    }

    private void HandleFinger(SDL_EventType type, in SDL_TouchFingerEvent finger)
    {
        // SDL's finger ids are never 0, which is the mouse's; their positions are shares of the window.
        var id = (long)finger.fingerID;
        // Worked out for any event, but used only in the finger cases below, where the data really
        // is a finger's. A share of 0.25 in a window 720 wide gives 180.
        var position = Viewport.ToCanvas(new Vector2(finger.x * Viewport.WindowWidth, finger.y * Viewport.WindowHeight));
        switch (type)
        {
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                Input.Press(id, position);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                Input.Move(id, position);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                Input.Lift(id);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Input.Lose(id);
                break;
        }
    }
}
