/*
 * Passes each SDL event on to the engine's input, with positions turned into window pixels, y
 * down. Feed handles one event at a time, while FollowFocus compares the engine's focus with the
 * field last seen and switches the system's text input to match. The two share that field: while
 * one is being typed into, a space reaches the engine as text and not as a key. FollowFocus
 * therefore has to be called again whenever the focus may have moved.
 */
using SDL;
using static SDL.SDL3;

namespace Velmoria.Desktop;

/// <summary>Turns the system's mouse, touch and keyboard events into the engine's.</summary>
internal sealed unsafe class InputFeed(GameWindow window)
{
    private static readonly SDL_Keymod command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

    /// <summary>
    /// The field that text input was last started for, or null while it is off. Only FollowFocus
    /// sets it.
    /// </summary>
    private TextField? typingInto;

    /// <summary>
    /// Events without a case, other mouse buttons and keys that KeyOf answers with null have no
    /// effect here.
    /// </summary>
    public void Feed(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.PointerMove(Input.Mouse, Pixels(happened.motion.x, happened.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.PointerDown(Input.Mouse, Pixels(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.PointerUp(Input.Mouse, Pixels(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.Scroll(Pixels(happened.wheel.mouse_x, happened.wheel.mouse_y), happened.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                Touch(happened.tfinger, Input.PointerDown);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                Touch(happened.tfinger, Input.PointerMove);
                break;
            // A cancelled touch ends like a lifted finger, so that its pointer does not stay down.
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Touch(happened.tfinger, Input.PointerUp);
                break;
            // Letters typed without a shortcut give null here and arrive as text input events
            // instead.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(happened.key) is { } key:
                Input.KeyDown(key, shift: (happened.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.Type(happened.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Input.Compose(happened.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>Keeps the system's text input, with its input method or on-screen keyboard, on just while a field has the focus.</summary>
    public void FollowFocus()
    {
        var field = Input.Focused as TextField;
        if (field == typingInto)
        {
            return;
        }

        // Noted before the return below, so that losing the focus also makes Space a key again.
        typingInto = field;
        // Stopped between two fields as well, since the kind of text is given only when input
        // starts.
        SDL_StopTextInput(window.Handle);
        if (field is null)
        {
            return;
        }

        // SDL expects the window's own units, so pixels are divided by the density. The flipped
        // minimum is the field's lower edge, and its height is taken off to reach the top: at
        // density 2, an edge at 800 pixels and a height of 120 give 400 - 60 = 340.
        var (corner, size) = (Viewport.Flip(field.ScreenRect.Min) / window.PixelDensity, field.ScreenRect.Size / window.PixelDensity);
        var area = new SDL_Rect { x = (int)corner.X, y = (int)(corner.Y - size.Y), w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(window.Handle, &area, 0);

        var kind = field.Masked ? SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT_PASSWORD_HIDDEN : SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT;
        var properties = SDL_CreateProperties();
        SDL_SetNumberProperty(properties, SDL_PROP_TEXTINPUT_TYPE_NUMBER, (long)kind);
        SDL_StartTextInputWithProperties(window.Handle, properties);
        SDL_DestroyProperties(properties);
    }

    /// <summary>
    /// SDL gives a finger's place as fractions of the window, so it is scaled by the size in pixels
    /// and not by the density: (0.5, 0.25) in 1920 by 1080 is (960, 270).
    /// </summary>
    private static void Touch(in SDL_TouchFingerEvent finger, Action<long, Vector2> report)
    {
        // Fingers on a trackpad move the mouse; they are not places in the window.
        if (SDL_GetTouchDeviceType(finger.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
        {
            report((long)finger.fingerID, new Vector2(finger.x, finger.y) * Viewport.Size);
        }
    }

    /// <summary>
    /// Mouse positions come in window units: at density 2, (300, 200) becomes (600, 400).
    /// </summary>
    private Vector2 Pixels(float x, float y) => new Vector2(x, y) * window.PixelDensity;

    /// <summary>
    /// Null means that the stroke is no key for the engine. Ctrl+V gives Paste, but Ctrl+Alt+V
    /// gives null, which leaves any letter it types to text input. Held down, Backspace and the
    /// arrows keep answering, while Enter, Escape and Space answer only the first stroke.
    /// </summary>
    private Key? KeyOf(in SDL_KeyboardEvent stroke)
    {
        // Some keyboards type letters with Ctrl and Alt together.
        var isShortcut = (stroke.mod & command) != 0 && (stroke.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;

        // Holding a key repeats an edit, but must not confirm or close one window after another.
        return stroke.key switch
        {
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER when !stroke.repeat => Key.Enter,
            SDL_Keycode.SDLK_ESCAPE when !stroke.repeat => Key.Escape,
            SDL_Keycode.SDLK_SPACE when !stroke.repeat && typingInto is null => Key.Space,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_A when isShortcut => Key.SelectAll,
            SDL_Keycode.SDLK_C when isShortcut => Key.Copy,
            SDL_Keycode.SDLK_X when isShortcut => Key.Cut,
            SDL_Keycode.SDLK_V when isShortcut => Key.Paste,
            _ => null,
        };
    }
}
