namespace Tarnvale.Engine.Input;

public enum InputKind
{
    PRESS,
    MOVE,
    RELEASE,

    /// <summary>The mouse moved with no button down.</summary>
    HOVER,
    WHEEL,
    KEY_DOWN,
    KEY_UP,
    TEXT,
}

/// <summary>One thing that the player did. Positions are window pixels from the lower left.</summary>
public readonly record struct InputEvent(InputKind kind, int pointerId = 0, Vector2 position = default)
{
    /// <summary>Notches of the wheel; up is positive.</summary>
    public float wheel { get; init; }
    public Key key { get; init; }
    public string text { get; init; } = "";
}

/// <summary>
/// Input on its way from the window, or from a test, to the game. Gestures are sampled once a frame, so the queue spreads
/// what came too quickly over several frames, and everything behind a delayed event waits with it.
/// </summary>
public static class InputQueue
{
    // A gesture sees a finger where it was a frame ago, so its last place takes two frames to be seen.
    internal const int HOLD_FRAMES = 2;

    static readonly Queue<InputEvent> WAITING = [];
    static readonly Dictionary<int, (InputKind kind, long frame)> LAST_OF_POINTER = [];

    static InputQueue()
    {
        Runtime.addSystem(FramePhase.INPUT, deliver);
        Runtime.stopped += reset;
    }

    internal static event Action<InputEvent>? delivered;

    public static bool isEmpty => WAITING.Count == 0;

    internal static void post(InputEvent input) => WAITING.Enqueue(input);

    static void deliver()
    {
        while (tryTake(out var input))
            delivered?.Invoke(input);
    }

    static bool tryTake(out InputEvent input)
    {
        if (!WAITING.TryPeek(out input) || (isOfFinger(input) && mustWait(input)))
            return false;
        WAITING.Dequeue();
        if (isOfFinger(input))
            LAST_OF_POINTER[input.pointerId] = (input.kind, Time.frameCount);
        if (input.kind is InputKind.KEY_DOWN or InputKind.KEY_UP)
            Keyboard.setDown(input.key, input.kind == InputKind.KEY_DOWN);
        else if (input.kind != InputKind.TEXT)
            Mouse.position = input.position;
        return true;
    }

    static void reset()
    {
        WAITING.Clear();
        LAST_OF_POINTER.Clear();
        Mouse.reset();
        Keyboard.reset();
        Clipboard.reset();
    }

    static bool isOfFinger(InputEvent input) => input.kind is InputKind.PRESS or InputKind.MOVE or InputKind.RELEASE;

    static bool mustWait(InputEvent input)
    {
        if (!LAST_OF_POINTER.TryGetValue(input.pointerId, out var last))
            return false;
        if (input.kind == InputKind.RELEASE)
            return Time.frameCount - last.frame < HOLD_FRAMES;
        return last.kind != InputKind.MOVE && last.frame == Time.frameCount;
    }
}
