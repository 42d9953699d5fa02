/*
 * Translates SDL's mouse, wheel and touch events into calls on the engine's current pointers, with
 * positions converted to world coordinates through the window's layout. The mouse is one fixed
 * pointer, while each finger gets an id of its own when it touches down and keeps it in a
 * dictionary until it is lifted or cancelled. Losing the window's focus ends them all.
 * UpdateCursor works apart from the events and compares what is under the mouse with the cursor
 * last shown.
 */
using SDL;
using static SDL.SDL3;

namespace Trellune.Desktop;

/// <summary>Turns the mouse, its wheel and fingers into the engine's pointers.</summary>
internal sealed unsafe class PointerInput(GameWindow window)
{
    /// <summary>The ids between the mouse's and this one are free for pointers that keys make.</summary>
    private const int FirstFingerId = 100;

    /// <summary>
    /// Three milliseconds, in the unit of SDL's timestamps. A press 2,000,000 after the last
    /// release is dropped if SDL counts it as a repeated click; one 50,000,000 after it is a real
    /// double click.
    /// </summary>
    private const ulong EchoNanoseconds = 3_000_000;

    private readonly Pointers pointers = Pointers.Current;
    /// <summary>
    /// Keyed by touch device and finger together, and holds only fingers that are down.
    /// </summary>
    private readonly Dictionary<(SDL_TouchID, SDL_FingerID), int> fingers = [];
    private readonly SDL_Cursor* hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    /// <summary>
    /// Grows with each touch and is not reset, so a new finger does not take over the id of an
    /// earlier one.
    /// </summary>
    private int nextFingerId = FirstFingerId;
    private bool showsHand;
    private ulong lastRelease;

    public void Handle(in SDL_Event input)
    {
        switch (input.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                pointers.Move(Pointers.Mouse, ToWorld(input.motion.x, input.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                if (!IsEcho(input.button))
                    pointers.Press(Pointers.Mouse, ToWorld(input.button.x, input.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // Kept for IsEcho, which measures the next left press against it.
                lastRelease = input.button.timestamp;
                pointers.Release(Pointers.Mouse, ToWorld(input.button.x, input.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                pointers.Wheel(
                    ToWorld(input.wheel.mouse_x, input.wheel.mouse_y),
                    new Vector2(input.wheel.x, input.wheel.y)
                );
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                pointers.Leave(Pointers.Mouse);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN
            or SDL_EventType.SDL_EVENT_FINGER_MOTION
            or SDL_EventType.SDL_EVENT_FINGER_UP
            or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                HandleFinger(input.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // Their releases will go to another window.
                pointers.Leave(Pointers.Mouse);
                // Leave ends each pointer without a release at a position.
                foreach (var id in fingers.Values)
                    pointers.Leave(id);
                // With the entries gone, a late motion or lift of these fingers finds no id and is
                // ignored.
                fingers.Clear();
                break;
        }
    }

    public void UpdateCursor()
    {
        // SDL is called only when the state changes, not on each update.
        var clickable = pointers.ClickableUnderMouse is not null;
        if (clickable != showsHand)
            SDL_SetCursor(clickable ? hand : SDL_GetDefaultCursor());
        showsHand = clickable;
    }

    private void HandleFinger(in SDL_TouchFingerEvent touch)
    {
        var finger = (touch.touchID, touch.fingerID);
        // In an area of 1600 by 900, a touch at (0.5, 0.25) becomes (800, 225) before the
        // conversion to world coordinates.
        var layout = window.Layout;
        // Finger positions are fractions of the window.
        var position = layout.ToWorld(new Vector2(touch.x, touch.y) * layout.Area);
        // The id advances only if the finger was added, so a second down event for the same finger
        // neither presses again nor uses up an id. The other branches need an existing entry. A
        // cancelled finger leaves instead of being released.
        if (touch.type == SDL_EventType.SDL_EVENT_FINGER_DOWN && fingers.TryAdd(finger, nextFingerId))
            pointers.Press(nextFingerId++, position);
        else if (touch.type == SDL_EventType.SDL_EVENT_FINGER_MOTION && fingers.TryGetValue(finger, out var moved))
            pointers.Move(moved, position);
        else if (touch.type == SDL_EventType.SDL_EVENT_FINGER_UP && fingers.Remove(finger, out var lifted))
            pointers.Release(lifted, position);
        else if (touch.type == SDL_EventType.SDL_EVENT_FINGER_CANCELED && fingers.Remove(finger, out var cancelled))
            pointers.Leave(cancelled);
    }

    /// <summary>Under X11 window managers that grab the button, a very short click arrives twice.</summary>
    private bool IsEcho(in SDL_MouseButtonEvent press) =>
        press.clicks > 1 && press.timestamp - lastRelease < EchoNanoseconds;

    /// <summary>
    /// For mouse and wheel positions, which SDL gives in window coordinates; finger positions must
    /// be scaled first.
    /// </summary>
    private Vector2 ToWorld(float x, float y) => window.Layout.ToWorld(new Vector2(x, y));
}
