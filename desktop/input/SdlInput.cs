/*
 * Translates SDL events into calls on the engine's static Mouse, Touchscreen and Keyboard.
 * GameWindow.pollEvents passes each event that it does not use itself to handle, then calls update
 * once the queue is empty, so text input follows what the engine wants after those events.
 * Positions are turned into the engine's pixels on the way, with the window's size and density
 * read afresh each time. The window is only borrowed: Dispose withdraws the clipboard and leaves
 * the window to its owner.
 */
using SDL;
using Tarnvale.Engine.Input;
using static SDL.SDL3;

namespace Tarnvale.Desktop.Input;

/// <summary>Reports the window's mouse, touch, key and text events to the engine, and lends it the system's clipboard.</summary>
sealed unsafe class SdlInput : IClipboard, IDisposable
{
    readonly SDL_Window* window;

    // A finger's number is its place here; the system's own ids are arbitrary 64-bit values.
    readonly List<SDL_FingerID?> fingers = [];
    /// <summary>
    /// What SDL was last told, so that update calls it only on a change.
    /// </summary>
    bool isTextActive;

    public SdlInput(SDL_Window* window)
    {
        this.window = window;
        // Without these two hints SDL may also report a touch as a mouse event or a mouse press as
        // a finger, and the engine would get one action twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0"u8);
        // The click that brings the window to the front also counts as a click in the game.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        Clipboard.system = this;
    }

    string IClipboard.text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void Dispose() => Clipboard.system = null;

    /// <summary>Once a frame: the system sends text only while a field wants it.</summary>
    public void update()
    {
        if (isTextActive == Keyboard.isTextWanted)
            return;
        isTextActive = Keyboard.isTextWanted;
        if (isTextActive)
            SDL_StartTextInput(window);
        else
            SDL_StopTextInput(window);
    }

    public void handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                moveMouse(e.motion.x, e.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                handleButton(e.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // The wheel event carries the pointer's place, so the pointer is moved first and
                // the turn applies where it is now.
                moveMouse(e.wheel.mouse_x, e.wheel.mouse_y);
                Mouse.turnWheel(e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                Mouse.leaveWindow();
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION
                or SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                handleFinger(e.tfinger);
                break;
            // A key that keyOf does not know fails the guard here and below, and the event is
            // dropped.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when keyOf(e.key) is { } key:
                Keyboard.press(key);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when keyOf(e.key) is { } key:
                Keyboard.release(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Keyboard.type(e.text.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// Keys on either side of the keyboard give one engine key, and on macOS Command stands in for
    /// Control. Characters for text fields come through the text event instead.
    /// </summary>
    static Key? keyOf(in SDL_KeyboardEvent e) => e.key switch
    {
        SDL_Keycode.SDLK_LSHIFT or SDL_Keycode.SDLK_RSHIFT => Key.SHIFT,
        SDL_Keycode.SDLK_LCTRL or SDL_Keycode.SDLK_RCTRL => Key.CONTROL,
        SDL_Keycode.SDLK_LGUI or SDL_Keycode.SDLK_RGUI when OperatingSystem.IsMacOS() => Key.CONTROL,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.ENTER,
        SDL_Keycode.SDLK_ESCAPE => Key.ESCAPE,
        SDL_Keycode.SDLK_BACKSPACE => Key.BACKSPACE,
        SDL_Keycode.SDLK_DELETE => Key.DELETE,
        SDL_Keycode.SDLK_LEFT => Key.LEFT,
        SDL_Keycode.SDLK_RIGHT => Key.RIGHT,
        SDL_Keycode.SDLK_HOME => Key.HOME,
        SDL_Keycode.SDLK_END => Key.END,

        // On a Cyrillic layout the system gives the Latin letter of the key's place, so shortcuts work there too.
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        _ => null,
    };

    void handleButton(in SDL_MouseButtonEvent e)
    {
        if (e.Button is not (SDLButton.SDL_BUTTON_LEFT or SDLButton.SDL_BUTTON_RIGHT))
            return;
        var button = e.Button == SDLButton.SDL_BUTTON_LEFT ? MouseButton.LEFT : MouseButton.RIGHT;
        // Moves before pressing or releasing, so that the button acts at the event's own place
        // even if no motion event came before it.
        moveMouse(e.x, e.y);
        if (e.down)
            Mouse.press(button);
        else
            Mouse.release(button);
    }

    void handleFinger(in SDL_TouchFingerEvent e)
    {
        // SDL gives fingers as fractions of the window from the upper left. In a window of 800 by
        // 600 pixels, (0.25, 0.25) becomes (200, 450) from the lower left.
        var point = new Vector2(e.x, 1 - e.y) * pixelSize();
        var finger = fingers.IndexOf(e.fingerID);
        if (e.type == SDL_EventType.SDL_EVENT_FINGER_DOWN && finger < 0)
        {
            // A new finger takes the lowest free place, and the list grows only when none is free.
            // If fingers 0 and 1 are down and 0 lifts, the next one becomes 0 while the other
            // stays 1.
            if (!fingers.Contains(null))
                fingers.Add(null);
            finger = fingers.IndexOf(null);
            fingers[finger] = e.fingerID;
            Touchscreen.press(finger, point);
        }
        else if (finger >= 0 && e.type is SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED)
        {
            // The place is emptied, not removed, because removal would renumber the fingers after
            // it.
            fingers[finger] = null;
            Touchscreen.release(finger, point);
        }
        else if (finger >= 0)
        {
            Touchscreen.move(finger, point);
        }
    }

    // The system counts points from the upper left; the engine counts pixels from the lower left, and gets the pixel's middle.
    void moveMouse(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(window);
        // At density 2 in a window 600 pixels high, the point (10, 20) becomes (20.5, 559.5).
        Mouse.moveTo(new Vector2(x * density + 0.5f, pixelSize().Y - y * density - 0.5f));
    }

    Vector2 pixelSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        return new Vector2(width, height);
    }
}
