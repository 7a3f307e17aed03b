namespace Tarnvale.Engine.Ui.Widgets;

/// <summary>
/// Moves its content within the content's parent, the viewport, by drag, glide, wheel and bar. Content that is smaller than
/// the viewport rests at its upper left. The viewport needs a <see cref="ClipMask"/> to hide the rest.
/// </summary>
public class ScrollView : Component, IBeginDragHandler, IEndDragHandler, IWheelHandler
{
    // Canvas units, and rates per second.
    const float WHEEL_STEP = 140;
    const float WHEEL_RATE = 22;
    const float GLIDE_DECAY = 3;
    const float VELOCITY_SMOOTHING = 12;
    const float RESTING_SPEED = 8;

    static readonly List<ScrollView> RUNNING = [];

    public RectTransform content = null!;

    Vector2 velocity;
    Vector2 draggedInFrame;
    Vector2 wheelRemainder;
    Vector2 reportedPosition;
    bool isDragging;

    /// <summary>Any move of the content, by code too, once at the frame's end; with <see cref="normalizedPosition"/>.</summary>
    public event Action<Vector2>? onValueChanged;

    public bool horizontal { get; set; }
    public bool vertical { get; set; } = true;
    public Scrollbar? scrollbar { get; set; }
    public RectTransform viewport => (RectTransform)content.parent!;

    /// <summary>(0, 0) shows the content's lower left corner and (1, 1) its upper right.</summary>
    public Vector2 normalizedPosition
    {
        get
        {
            var share = scrolled / range;
            return new Vector2(range.X > 0 ? share.X : 0, range.Y > 0 ? 1 - share.Y : 1);
        }
        set
        {
            LayoutSystem.rebuildDirty();
            stop();
            scrollTo(new Vector2(value.X, 1 - value.Y) * range);
        }
    }

    // How far the content can move, and how far it has, to the left and upwards.
    Vector2 range => Vector2.Max(content.size - viewport.size, Vector2.Zero);

    Vector2 scrolled => new(
        viewport.rect.x - content.localPosition.X - content.rect.x,
        content.localPosition.Y + content.rect.yMax - viewport.rect.yMax);

    public void stop() => velocity = wheelRemainder = Vector2.Zero;

    void IBeginDragHandler.onBeginDrag(PointerEvent e)
    {
        // With nothing to scroll, a shaky click stays a click.
        if ((!horizontal || range.X <= 0) && (!vertical || range.Y <= 0))
            e.dragged = null;
        isDragging = e.dragged != null;
        stop();
    }

    void IDragHandler.onDrag(PointerEvent e)
    {
        var move = (e.positionIn(viewport) - Canvas.screenToLocal(viewport, e.position - e.delta)) * new Vector2(-1, 1);
        draggedInFrame += move;
        scrollTo(scrolled + move);
    }

    void IEndDragHandler.onEndDrag(PointerEvent e) => isDragging = false;

    void IWheelHandler.onWheel(PointerEvent e)
    {
        velocity = Vector2.Zero;
        wheelRemainder -= (vertical ? Vector2.UnitY : Vector2.UnitX) * e.wheel * WHEEL_STEP;
    }

    internal static void settleAll()
    {
        for (var i = 0; i < RUNNING.Count; i++)
            EngineLog.guard(RUNNING[i], static view => view.settle());
    }

    protected override void onEnable() => RUNNING.Add(this);

    protected override void onDisable()
    {
        RUNNING.Remove(this);
        stop();
    }

    void settle()
    {
        scrollTo(scrolled + coast(Time.unscaledDeltaTime));
        scrollbar?.show(this);
        if (content.anchoredPosition == reportedPosition)
            return;
        reportedPosition = content.anchoredPosition;
        onValueChanged?.Invoke(normalizedPosition);
    }

    // What glide and wheel add to the scrolled distance in this frame.
    Vector2 coast(float seconds)
    {
        if (isDragging)
        {
            if (seconds > 0)
                velocity = Vector2.Lerp(draggedInFrame / seconds, velocity, MathF.Exp(-VELOCITY_SMOOTHING * seconds));
            draggedInFrame = Vector2.Zero;
            return Vector2.Zero;
        }
        velocity = velocity.Length() > RESTING_SPEED ? velocity * MathF.Exp(-GLIDE_DECAY * seconds) : Vector2.Zero;
        var wheeled = wheelRemainder.Length() > 1 ? wheelRemainder * (1 - MathF.Exp(-WHEEL_RATE * seconds)) : wheelRemainder;
        wheelRemainder -= wheeled;
        return velocity * seconds + wheeled;
    }

    void scrollTo(Vector2 distance)
    {
        var move = (Vector2.Clamp(distance, Vector2.Zero, range) - scrolled) * new Vector2(horizontal ? -1 : 0, vertical ? 1 : 0);

        // Less than this is the rounding error of the sums above, which must not count as a move.
        if (move.LengthSquared() > 1e-4f)
            content.anchoredPosition += move;
    }
}
