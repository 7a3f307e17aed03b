namespace Tarnvale.Engine.Ui.Pointers;

/// <summary>Swallows the presses and clicks over its object, which then reach neither its ancestors nor what is behind.</summary>
public sealed class PointerBlocker : Component, IPointerDownHandler, IPointerClickHandler
{
    void IPointerDownHandler.onPointerDown(PointerEvent e) { }

    void IPointerClickHandler.onPointerClick(PointerEvent e) { }
}
