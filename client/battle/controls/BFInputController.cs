using Tarnvale.Engine.Input;

namespace Tarnvale.Client.Battle.Controls;

/// <summary>A finger on the map. Positions are window pixels from the lower left.</summary>
public readonly record struct BFInputTouch(int touchId, Vector2 pos);

/// <summary>Turns fingers on the map into each frame's gestures: tap, drag, click, double click and selection frame.</summary>
public sealed partial class BFInputController(BFCameraController camera, RectTransform guiCanvas)
{
    // Pixels, and seconds of real time.
    const float CLICK_DISTANCE = 15;
    const float DOUBLE_CLICK_DISTANCE = 100;
    const float DOUBLE_CLICK_TIME = 0.25f;

    public readonly BFCameraController camera = camera;
    public bool isEnable;

    readonly List<BFInputTouch> touches = [];
    readonly List<BFInputTouch> lastTouches = [];
    readonly DoubleClickTimer clickTimer = new(DOUBLE_CLICK_TIME);

    /// <summary>Where the one-finger gesture in progress began.</summary>
    Vector2? lastScreenPos;

    /// <summary>Where the last release was pressed, if it was a click.</summary>
    public Vector2 lastClickPos { get; private set; }

    public Vector2 lastMovePos { get; private set; }
    public bool isShift { get; private set; }
    public bool isTap { get; private set; }
    public bool isDown { get; private set; }
    public bool isMove { get; private set; }
    public bool isUntap { get; private set; }
    public bool isClick { get; private set; }
    public bool isDoubleClick { get; private set; }

    /// <summary>Whether the held finger has been further from its press than a click may be.</summary>
    public bool isDragging { get; private set; }

    /// <summary>The rectangle between two fingers, in canvas units from the lower left; all zero for none.</summary>
    public RectF frameScreen { get; private set; }

    /// <summary>A finger came down or moved.</summary>
    public void addTouch(int touchId, Vector2 pos)
    {
        if (!isEnable)
            return;
        removeTouch(touchId);
        touches.Add(new(touchId, pos));
    }

    public void removeTouch(int touchId)
    {
        if (isEnable && indexOf(touches, touchId) is >= 0 and var index)
            touches.RemoveAt(index);
    }

    public bool hasTouch(int touchId) => indexOf(touches, touchId) >= 0;

    /// <param name="deltaTime">Real time: the map is handled alike at any speed of a replay.</param>
    public void update(float deltaTime)
    {
        if (!isEnable)
            return;
        isShift = Keyboard.isShiftDown;
        frameScreen = default;
        isTap = isDown = isMove = isUntap = isClick = isDoubleClick = false;
        if (touches.Count + lastTouches.Count > 0)
            recognise();
        lastTouches.Clear();
        lastTouches.AddRange(touches);
        glide(deltaTime);
    }

    // A held or released finger is seen where it was a frame ago.
    void recognise()
    {
        var held = lastTouches.FindAll(touch => hasTouch(touch.touchId));
        var released = lastTouches.FindAll(touch => !hasTouch(touch.touchId));
        var pressed = touches.FindAll(touch => indexOf(lastTouches, touch.touchId) < 0);
        if (held.Count >= 2)
            onMoveTwo(held[0].pos, held[1].pos);
        else if (released.Count > 0)
            onUntap(released[0].pos);
        else if (held.Count == 1)
            onMoveOne(held[0].pos);
        else if (pressed.Count >= 2)
            onTapTwo(pressed[0].pos, pressed[1].pos);
        else
            onTapOne(pressed[0].pos);
    }

    void onTapOne(Vector2 pos)
    {
        lastScreenPos = lastMovePos = pos;
        isTap = true;
        isDragging = false;
        beginPan(pos);
    }

    void onMoveOne(Vector2 pos)
    {
        isDown = true;
        if (lastScreenPos is not { } pressPos || Vector2.Distance(pos, lastMovePos) < 1)
            return;
        isMove = true;
        isDragging |= Vector2.Distance(pos, pressPos) >= CLICK_DISTANCE;
        lastMovePos = pos;
        lastMoveWorldPlanePos = screenToWorldPlane(pos);
        if (isCameraMoveEnable)
            pan(pressPos, pos);
    }

    void onUntap(Vector2 pos)
    {
        endPan();
        if (lastScreenPos is { } pressPos)
        {
            isClick = Vector2.Distance(pos, pressPos) < CLICK_DISTANCE;
            isDoubleClick = clickTimer.click(Time.unscaledTime)
                && isClick && Vector2.Distance(pos, lastClickPos) < DOUBLE_CLICK_DISTANCE;
        }
        lastClickPos = isClick ? lastScreenPos!.Value : Vector2.Zero;
        lastScreenPos = null;
        isUntap = true;
    }

    void onTapTwo(Vector2 first, Vector2 second) => onMoveTwo(first, second);

    void onMoveTwo(Vector2 first, Vector2 second)
    {
        inertiaTouches.Clear();
        onFrame(first, second);
    }

    // The one-finger gesture is abandoned, so lifting the fingers is no click.
    void onFrame(Vector2 first, Vector2 second)
    {
        lastScreenPos = null;
        frameScreen = RectF.between(
            PointTransformUtil.screenPointToGUI(guiCanvas, first), PointTransformUtil.screenPointToGUI(guiCanvas, second));
    }

    static int indexOf(List<BFInputTouch> list, int touchId) => list.FindIndex(touch => touch.touchId == touchId);
}
