namespace Tarnvale.Engine.Input;

/// <summary>The keys that the game tells apart; letters only for the sake of shortcuts.</summary>
public enum Key
{
    SHIFT,

    /// <summary>Control, or Command on a Mac.</summary>
    CONTROL,
    ENTER,
    ESCAPE,
    BACKSPACE,
    DELETE,
    LEFT,
    RIGHT,
    HOME,
    END,
    A,
    C,
    V,
    X,
}

/// <summary>The keyboard's state, and where the window, or a test, reports keys and typed text.</summary>
public static class Keyboard
{
    static readonly HashSet<Key> HELD = [];

    /// <summary>The height in pixels of an on-screen keyboard as it opens, or 0 as it closes.</summary>
    public static event Action<int>? onHeightChanged;

    public static bool isShiftDown => HELD.Contains(Key.SHIFT);
    public static bool isControlDown => HELD.Contains(Key.CONTROL);

    /// <summary>A field has the focus, so the window should ask the system for text.</summary>
    public static bool isTextWanted { get; internal set; }

    public static void press(Key key) => InputQueue.post(new InputEvent(InputKind.KEY_DOWN) { key = key });

    public static void release(Key key) => InputQueue.post(new InputEvent(InputKind.KEY_UP) { key = key });

    /// <summary>Presses the keys in their order, as in a shortcut, and lets go of them.</summary>
    public static void hit(params ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys)
            press(key);
        foreach (var key in keys)
            release(key);
    }

    public static void type(string text) => InputQueue.post(new InputEvent(InputKind.TEXT) { text = text });

    public static void reportHeight(int pixels) => onHeightChanged?.Invoke(pixels);

    internal static void setDown(Key key, bool isDown)
    {
        if (isDown)
            HELD.Add(key);
        else
            HELD.Remove(key);
    }

    internal static void reset()
    {
        HELD.Clear();
        isTextWanted = false;
        onHeightChanged = null;
    }
}
