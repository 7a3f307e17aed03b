namespace Tarnvale.Engine.Input;

/// <summary>Where the window, or a test, reports real touches. Fingers are numbered from 0.</summary>
public static class Touchscreen
{
    const int FIRST_POINTER_ID = Mouse.FRAME_CORNER_ID + 1;

    public static void press(int finger, Vector2 point) => post(InputKind.PRESS, finger, point);

    public static void move(int finger, Vector2 point) => post(InputKind.MOVE, finger, point);

    public static void release(int finger, Vector2 point) => post(InputKind.RELEASE, finger, point);

    static void post(InputKind kind, int finger, Vector2 point)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(finger);
        InputQueue.post(new InputEvent(kind, FIRST_POINTER_ID + finger, point));
    }
}
