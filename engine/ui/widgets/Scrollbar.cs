namespace Tarnvale.Engine.Ui.Widgets;

/// <summary>The upright track of a scroll view, with a handle in it. It shows only while there is something to scroll.</summary>
public sealed class Scrollbar : Selectable, IPointerMoveHandler, IDragHandler
{
    const float SHORTEST_HANDLE = 48;

    public RectTransform handleRect = null!;

    ScrollView? view;

    // From the handle's middle to where it is held.
    float grip;

    public override void onPointerDown(PointerEvent e)
    {
        base.onPointerDown(e);
        var fromMiddle = e.positionIn(handleRect).Y - handleRect.rect.center.Y;
        grip = Math.Abs(fromMiddle) <= handleRect.size.Y / 2 ? fromMiddle : 0;
        onPointerMove(e);
    }

    public void onPointerMove(PointerEvent e)
    {
        var travel = rectTransform.size.Y - handleRect.size.Y;
        var handleBottom = e.positionIn(transform).Y - grip - handleRect.size.Y / 2 - rectTransform.rect.y;
        if (view != null && travel > 0)
            view.normalizedPosition = view.normalizedPosition with { Y = handleBottom / travel };
    }

    // The moves do the work; taking the drag keeps it from the scroll view.
    void IDragHandler.onDrag(PointerEvent e) { }

    internal void show(ScrollView owner)
    {
        view = owner;
        var (visible, whole) = (owner.viewport.size.Y, owner.content.size.Y);
        sceneObject.setActive(whole > visible + 0.5f && rectTransform.size.Y > 0);
        if (!sceneObject.activeSelf)
            return;
        var share = Math.Min(Math.Max(visible / whole, SHORTEST_HANDLE / rectTransform.size.Y), 1);
        var bottom = owner.normalizedPosition.Y * (1 - share);
        handleRect.anchorMin = handleRect.anchorMin with { Y = bottom };
        handleRect.anchorMax = handleRect.anchorMax with { Y = bottom + share };
    }
}
