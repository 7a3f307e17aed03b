namespace Tarnvale.Engine.Ui.Pointers;

/// <summary>Swallows the presses and clicks over its object, so that they reach neither what is behind it nor its ancestors.</summary>
public sealed class PointerBlocker : Component, IPointerDownHandler, IPointerClickHandler
{
    void IPointerDownHandler.onPointerDown(PointerEvent e) { }

    void IPointerClickHandler.onPointerClick(PointerEvent e) { }
}
