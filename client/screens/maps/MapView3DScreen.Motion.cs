/*
 * Moves the model by hand or by itself. update runs the tweens and then, by moveMode, either turns
 * the model slowly or follows the held pointer, while onModeSelected switches between turning and
 * holding still. targetPlatformRotate is the angle asked for, and currentPlatformRotate the one
 * drawn during a drag, which may trail behind it. Zooming goes through setScale, which keeps the
 * scale within its limits.
 */
using Tarnvale.Engine.Input;

namespace Tarnvale.Client.Screens.Maps;

/// <summary>
/// A press only turns AUTO_ROTATE into ROTATE, and a release only turns ROTATE back, so MOVE lasts
/// until another mode is selected.
/// </summary>
public enum MapMoveMode
{
    AUTO_ROTATE,

    /// <summary>Following a finger.</summary>
    ROTATE,

    /// <summary>Holding still.</summary>
    MOVE,
}

// Turning, tilting and zooming the model. A pair of angles is the turn and the tilt, in degrees.
public sealed partial class MapView3DScreen : IPointerDownHandler, IPointerUpHandler
{
    const float MIN_SCALE = 8;
    const float MAX_SCALE = 50;
    const float ZOOM_BACK_SECONDS = 1;
    const float MIN_TILT = -90;
    const float MAX_TILT = -25;
    const float DEGREES_PER_PIXEL = 0.25f;

    // Degrees a second.
    const float AUTO_SPEED = 4;
    const float FOLLOW_SPEED = 2000;

    static readonly Vector2 START_ROTATE = new(45, -45);

    readonly Tweens tweens = new();
    Tween<float>? currentTween;
    Vector2 currentPlatformRotate;
    /// <summary>
    /// With lastMouseDown, the start that a drag is measured from.
    /// </summary>
    Vector2 lastPlatformRotate;
    Vector2 lastMouseDown;
    bool isMouseMove;
    int defaultMapScale;

    public MapMoveMode moveMode { get; private set; }
    public float currentMapScale { get; private set; }
    public Vector2 targetPlatformRotate { get; private set; }

    public void onPointerDown(PointerEvent e)
    {
        if (moveMode == MapMoveMode.AUTO_ROTATE)
            moveMode = MapMoveMode.ROTATE;
        // A press cuts short a zoom back that is still running and leaves the scale where it had
        // got to.
        currentTween?.stop();
        isMouseMove = true;
        lastMouseDown = e.position;
        currentPlatformRotate = lastPlatformRotate = targetPlatformRotate;
    }

    public void onPointerUp(PointerEvent e) => release();

    public void onMoveMode() { }

    public void updateZoom() { }

    public void addZoom(float delta) => setScale(currentMapScale + delta);

    /// <summary>
    /// Limits the stored scale as well as the shown one, so later zooming starts from a value
    /// within range: 60 becomes 50, and 0 becomes 8.
    /// </summary>
    public void applyScale()
    {
        currentMapScale = Math.Clamp(currentMapScale, MIN_SCALE, MAX_SCALE);
        mapContainer.setLocalScale(currentMapScale);
    }

    /// <summary>
    /// The order of the product matters: the model is first turned about its upright axis and then
    /// tilted, so the tilt looks the same at any turn.
    /// </summary>
    public void setRotation(float x, float y) => mapContainer.localRotation = Euler.rotation(y, 0, 0) * Euler.rotation(0, -x, 0);

    protected override void update()
    {
        tweens.update(Time.deltaTime);
        if (moveMode == MapMoveMode.AUTO_ROTATE)
        {
            targetPlatformRotate -= new Vector2(AUTO_SPEED * Time.deltaTime, 0);
            setRotation(targetPlatformRotate.X, targetPlatformRotate.Y);
        }
        else if (moveMode == MapMoveMode.ROTATE && isMouseMove)
        {
            followPointer();
        }
    }

    // A screen that is covered in the middle of a drag never hears of its end.
    protected override void onDisable() => release();

    void release()
    {
        isMouseMove = false;
        if (moveMode == MapMoveMode.ROTATE)
            moveMode = MapMoveMode.AUTO_ROTATE;
    }

    void followPointer()
    {
        // Four pixels make a degree. From a tilt of -45, a drag of 120 pixels along Y asks for -15
        // and is held at -25. The start then shifts by 10 pixels, so the next frame asks for only
        // -17.5.
        var asked = lastPlatformRotate + (Mouse.position - lastMouseDown) * DEGREES_PER_PIXEL;
        targetPlatformRotate = asked with { Y = Math.Clamp(asked.Y, MIN_TILT, MAX_TILT) };
        // What goes beyond the limits melts away over a few frames, so that dragging back tilts again at once.
        lastMouseDown -= targetPlatformRotate - asked;
        // The drawn angles move at most 2000 degrees a second towards the target, which is 20 in a
        // frame of 0.01 seconds. Taking a short way whole also keeps a way of zero length from
        // being normalized.
        var way = targetPlatformRotate - currentPlatformRotate;
        var reach = FOLLOW_SPEED * Time.deltaTime;
        currentPlatformRotate += way.Length() <= reach ? way : Vector2.Normalize(way) * reach;
        setRotation(currentPlatformRotate.X, currentPlatformRotate.Y);
    }

    /// <summary>
    /// Position 1 stops the turning. Position 0 starts it again and eases the zoom back to the
    /// map's default. Other positions change nothing.
    /// </summary>
    void onModeSelected(int position)
    {
        if (position == 1)
        {
            moveMode = MapMoveMode.MOVE;
        }
        else if (position == 0)
        {
            moveMode = MapMoveMode.AUTO_ROTATE;
            currentTween?.stop();
            currentTween = tweens.add(currentMapScale, defaultMapScale, ZOOM_BACK_SECONDS, setScale);
        }
    }

    void setScale(float scale)
    {
        currentMapScale = scale;
        applyScale();
    }
}
