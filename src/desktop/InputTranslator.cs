/*
 * Turns one SDL event at a time into posts on Input and keeps no state between events. Post picks
 * the case by event type, and its helpers convert positions to pixels with y counted up from the
 * bottom, and SDL's buttons and keycodes to Key. Events and keys without a mapping post nothing.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Vantor.Desktop;

/// <summary>Turns the window's events into the engine's.</summary>
internal static class InputTranslator
{
    public static void Post(in SDL_Event e, float density)
    {
        // Mouse positions arrive in window coordinates, so density scales them to pixels: at
        // density 2, x 100 becomes 200.
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                Move(e.motion.x * density, e.motion.y * density);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                // The button's own post carries no position, so the move must go first for the
                // press or release to count at the right place.
                Move(e.button.x * density, e.button.y * density);
                Button(MouseKey(e.button.Button), e.button.down, e.common.timestamp);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.Post(new(InputKind.Wheel, new(0, e.wheel.y)));
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                Button(KeyboardKey(e.key.key), e.key.down, e.common.timestamp);
                break;
            case SDL_EVENT_TEXT_INPUT:
                Input.Post(new(InputKind.Text, Text: e.text.GetText() ?? ""));
                break;
            case SDL_EVENT_TEXT_EDITING:
                Input.Post(new(InputKind.Composition, Text: e.edit.GetText() ?? ""));
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                Finger(e.tfinger, FingerPhase(e.Type));
                break;
        }
    }

    /// <summary>
    /// SDL counts y down from the top: on a screen 720 high, y 100 becomes 620.
    /// </summary>
    private static void Move(float x, float y) => Input.Post(new(InputKind.MouseMove, new(x, Screen.Height - y)));

    private static void Button(Key? key, bool down, ulong nanoseconds)
    {
        // A null key is one without a mapping. SDL stamps events in nanoseconds, so 1,500,000,000
        // is posted as 1.5 seconds.
        if (key != null)
            Input.Post(new(down ? InputKind.KeyDown : InputKind.KeyUp, Key: key.Value, Seconds: nanoseconds / 1e9));
    }

    /// <summary>
    /// SDL gives finger positions as fractions of the window, so they take the screen's size and no
    /// density: y 0.25 on a height of 720 becomes 540.
    /// </summary>
    private static void Finger(in SDL_TouchFingerEvent e, TouchPhase phase) =>
        Input.Post(
            new(
                InputKind.Touch,
                new(e.x * Screen.Width, (1 - e.y) * Screen.Height),
                Finger: (int)e.fingerID,
                Phase: phase
            )
        );

    /// <summary>
    /// Post passes only the four finger types, so the last arm stands for the cancelled one.
    /// </summary>
    private static TouchPhase FingerPhase(SDL_EventType type) =>
        type switch
        {
            SDL_EVENT_FINGER_DOWN => TouchPhase.Began,
            SDL_EVENT_FINGER_MOTION => TouchPhase.Moved,
            SDL_EVENT_FINGER_UP => TouchPhase.Ended,
            _ => TouchPhase.Cancelled,
        };

    private static Key? MouseKey(SDLButton button) =>
        button switch
        {
            SDLButton.SDL_BUTTON_LEFT => Key.MouseLeft,
            SDLButton.SDL_BUTTON_RIGHT => Key.MouseRight,
            SDLButton.SDL_BUTTON_MIDDLE => Key.MouseMiddle,
            _ => null,
        };

    /// <summary>
    /// Keycodes follow the keyboard layout, not the key's place. Left and right variants share one
    /// Key, and the GUI keys (Command on a Mac) count as Control.
    /// </summary>
    private static Key? KeyboardKey(SDL_Keycode code) =>
        code switch
        {
            SDLK_ESCAPE => Key.Escape,
            SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
            SDLK_TAB => Key.Tab,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_DELETE => Key.Delete,
            SDLK_LEFT => Key.Left,
            SDLK_RIGHT => Key.Right,
            SDLK_UP => Key.Up,
            SDLK_DOWN => Key.Down,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
            SDLK_LCTRL or SDLK_RCTRL or SDLK_LGUI or SDLK_RGUI => Key.Control,
            SDLK_A => Key.A,
            SDLK_C => Key.C,
            SDLK_V => Key.V,
            SDLK_X => Key.X,
            _ => null,
        };
}
