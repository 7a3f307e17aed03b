namespace Tarnvale.Engine.Input;

public enum MouseButton
{
    LEFT,
    RIGHT,
}

/// <summary>
/// The mouse as fingers: the left button is one, the right button two, of which one stays where the drag began.
/// The window, or a test, reports to it; positions are window pixels from the lower left.
/// </summary>
public static class Mouse
{
    public const int POINTER_ID = 0;
    internal const int FRAME_ANCHOR_ID = 1;
    internal const int FRAME_CORNER_ID = 2;

    static readonly Vector2 OUTSIDE = new(-1, -1);

    static MouseButton? held;
    static Vector2 reported = OUTSIDE;

    /// <summary>Where the game last saw the mouse, or a finger on a touch screen.</summary>
    public static Vector2 position { get; internal set; } = OUTSIDE;

    public static void moveTo(Vector2 point)
    {
        if (point == reported)
            return;
        reported = point;
        post(held == null ? InputKind.HOVER : InputKind.MOVE, held == MouseButton.RIGHT ? FRAME_CORNER_ID : POINTER_ID);
    }

    /// <summary>The second button is ignored while one is down.</summary>
    public static void press(MouseButton button = MouseButton.LEFT)
    {
        if (held != null)
            return;
        held = button;
        if (button == MouseButton.RIGHT)
            post(InputKind.PRESS, FRAME_ANCHOR_ID);
        post(InputKind.PRESS, button == MouseButton.RIGHT ? FRAME_CORNER_ID : POINTER_ID);
    }

    public static void release(MouseButton button = MouseButton.LEFT)
    {
        if (held != button)
            return;
        held = null;
        post(InputKind.RELEASE, button == MouseButton.RIGHT ? FRAME_CORNER_ID : POINTER_ID);
        if (button == MouseButton.RIGHT)
            post(InputKind.RELEASE, FRAME_ANCHOR_ID);
    }

    public static void click(Vector2 point)
    {
        moveTo(point);
        press();
        release();
    }

    /// <summary>Notches; up is positive.</summary>
    public static void turnWheel(float notches) =>
        InputQueue.post(new InputEvent(InputKind.WHEEL, POINTER_ID, reported) { wheel = notches });

    public static void leaveWindow()
    {
        if (held == null)
            moveTo(OUTSIDE);
    }

    internal static void reset()
    {
        held = null;
        position = reported = OUTSIDE;
    }

    static void post(InputKind kind, int pointerId) => InputQueue.post(new InputEvent(kind, pointerId, reported));
}
