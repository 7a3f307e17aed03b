/*
 * Turns the raw positions of one pointer into press, move, drag, drop, click, wheel and hover
 * events. Input first goes through moveTo, because the receivers are looked up from the hovered
 * object that it updates. press settles who gets the moves, the release, the click and the drag,
 * wherever the pointer goes next, and release clears them. The events share one PointerEvent, so a
 * handler that keeps it sees it change.
 */
using Tarnvale.Engine.Input;

namespace Tarnvale.Engine.Ui.Pointers;

/// <summary>Follows one pointer from press to release and raises its events.</summary>
sealed class PointerTracker(int pointerId, ClickCounter clicks)
{
    // Canvas units.
    const float DRAG_THRESHOLD = 12;

    readonly PointerEvent e = new(pointerId);
    readonly List<SceneObject> entered = [];
    SceneObject? pressed;
    SceneObject? clicked;

    bool isGestureOnly => pointerId is Mouse.FRAME_ANCHOR_ID or Mouse.FRAME_CORNER_ID;

    public void press(Vector2 position)
    {
        moveTo(position);
        (e.pressPosition, e.delta) = (position, Vector2.Zero);
        // For these pointers press leaves clicked and e.dragged null and does not touch the click
        // count.
        if (isGestureOnly)
        {
            pressed = Picker.nearest<IGestureSurface>(e.hovered);
        }
        else
        {
            InputField.releaseFocusUnless(e.hovered);
            e.hovered?.getComponentInParent<ScrollView>()?.stop();
            pressed = Picker.nearest<IPointerDownHandler>(e.hovered) ?? Picker.nearest<IPointerUpHandler>(e.hovered);
            clicked = Picker.nearest<IPointerClickHandler>(e.hovered);
            e.dragged = Picker.nearest<IDragHandler>(e.hovered);
            e.clickCount = clicks.countPress(clicked ?? pressed);
        }
        send<IPointerDownHandler>(pressed, static (handler, e) => handler.onPointerDown(e));
    }

    public void move(Vector2 position)
    {
        moveTo(position);
        send<IPointerMoveHandler>(pressed, static (handler, e) => handler.onPointerMove(e));
        if (e.dragged != null && !e.isDragging &&
            Vector2.Distance(position, e.pressPosition) > DRAG_THRESHOLD * Canvas.scaleFactor)
            beginDrag();
        if (e.isDragging)
            send<IDragHandler>(e.dragged, static (handler, e) => handler.onDrag(e));
    }

    public void release(Vector2 position)
    {
        moveTo(position);

        // An object that was hidden meanwhile still hears of the release, or it would count the finger as held for ever.
        send<IPointerUpHandler>(pressed, static (handler, e) => handler.onPointerUp(e), evenIfHidden: true);
        if (e.isDragging)
        {
            // The drop comes before the end of the drag, and e.dragged is cleared only after both,
            // so that either handler can read it.
            send<IDropHandler>(Picker.nearest<IDropHandler>(e.hovered), static (handler, e) => handler.onDrop(e));
            send<IEndDragHandler>(e.dragged, static (handler, e) => handler.onEndDrag(e), evenIfHidden: true);
        }
        else if (clicked == Picker.nearest<IPointerClickHandler>(e.hovered))
        {
            send<IPointerClickHandler>(clicked, static (handler, e) => handler.onPointerClick(e));
        }
        (pressed, clicked, e.dragged, e.isDragging) = (null, null, null, false);
        // A lifted finger is over nothing, so what it had entered hears an exit; the mouse still
        // rests where it is.
        if (pointerId != Mouse.POINTER_ID)
            hover(null);
    }

    public void turnWheel(Vector2 position, float notches)
    {
        moveTo(position);
        e.wheel = notches;
        send<IWheelHandler>(Picker.nearest<IWheelHandler>(e.hovered), static (handler, e) => handler.onWheel(e));
    }

    public void refreshHover() => hover(Canvas.hitTest(e.position));

    void moveTo(Vector2 position)
    {
        (e.delta, e.position) = (position - e.position, position);
        refreshHover();
    }

    void beginDrag()
    {
        // Counts from the press, so the way below the threshold is not lost: pressed at 100, moved
        // to 110 and then 130 at scale 1, the drag begins with 30. The onDrag that follows in move
        // gets the same delta.
        e.delta = e.position - e.pressPosition;
        send<IBeginDragHandler>(e.dragged, static (handler, e) => handler.onBeginDrag(e));
        // onBeginDrag may have refused by clearing e.dragged; move then tries no more until
        // another press.
        e.isDragging = e.dragged != null;
        if (e.isDragging && e.dragged != pressed)
            pressed?.getComponent<Selectable>()?.cancelPress();
    }

    void hover(SceneObject? target)
    {
        e.hovered = target;
        if (isGestureOnly)
            return;
        // Backwards, because removing an entry shifts those after it. Ancestors of the target stay
        // entered, so a panel hears nothing when the pointer goes from one of its children to
        // another.
        for (var i = entered.Count - 1; i >= 0; i--)
        {
            var left = entered[i];
            if (target != null && target.transform.isChildOf(left.transform))
                continue;
            entered.RemoveAt(i);
            send<IPointerExitHandler>(left, static (handler, e) => handler.onPointerExit(e), evenIfHidden: true);
        }
        for (var node = target; node != null; node = node.transform.parent?.sceneObject)
        {
            if (entered.Contains(node))
                continue;
            entered.Add(node);
            send<IPointerEnterHandler>(node, static (handler, e) => handler.onPointerEnter(e));
        }
    }

    void send<T>(SceneObject? target, Action<T, PointerEvent> raise, bool evenIfHidden = false)
    {
        for (var i = 0; target != null && i < target.components.Count; i++)
        {
            var component = target.components[i];
            // Disabled components hear only what ends something begun earlier: release, end of
            // drag and exit.
            if (component is T handler && (evenIfHidden ? !component.isDestroyed : component.isActiveAndEnabled))
                EngineLog.guard((raise, handler, e), static call => call.raise(call.handler, call.e));
        }
    }
}
