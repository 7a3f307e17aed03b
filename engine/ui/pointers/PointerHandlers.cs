namespace Tarnvale.Engine.Ui.Pointers;

/// <summary>
/// A component that listens to pointers. Its object takes touches over its whole rectangle. An event goes to the nearest
/// object, from the touched one up, that handles it, and there to every component that does.
/// </summary>
public interface IPointerHandler;

public interface IPointerDownHandler : IPointerHandler
{
    void onPointerDown(PointerEvent e);
}

/// <summary>Gets the moves of a pointer that was pressed on it, wherever that goes.</summary>
public interface IPointerMoveHandler : IPointerHandler
{
    void onPointerMove(PointerEvent e);
}

/// <summary>Gets the release of a pointer that was pressed on it, wherever that is.</summary>
public interface IPointerUpHandler : IPointerHandler
{
    void onPointerUp(PointerEvent e);
}

/// <summary>Pressed and released on the same object, with no drag between.</summary>
public interface IPointerClickHandler : IPointerHandler
{
    void onPointerClick(PointerEvent e);
}

/// <summary>A pointer came over the object or one of its descendants.</summary>
public interface IPointerEnterHandler : IPointerHandler
{
    void onPointerEnter(PointerEvent e);
}

public interface IPointerExitHandler : IPointerHandler
{
    void onPointerExit(PointerEvent e);
}

/// <summary>The drag is refused by setting <see cref="PointerEvent.dragged"/> to null.</summary>
public interface IBeginDragHandler : IDragHandler
{
    void onBeginDrag(PointerEvent e);
}

public interface IDragHandler : IPointerHandler
{
    void onDrag(PointerEvent e);
}

public interface IEndDragHandler : IDragHandler
{
    void onEndDrag(PointerEvent e);
}

/// <summary>Something was dragged on to this object; the dragged one hears of the drag's end afterwards.</summary>
public interface IDropHandler : IPointerHandler
{
    void onDrop(PointerEvent e);
}

public interface IWheelHandler : IPointerHandler
{
    void onWheel(PointerEvent e);
}

/// <summary>Takes raw fingers for gestures. Only such a component gets the two fingers of a right-button drag.</summary>
public interface IGestureSurface : IPointerDownHandler, IPointerMoveHandler, IPointerUpHandler;
