namespace Tarnvale.Client.Gui.Tools;

/// <summary>Follows the pointer that drags it.</summary>
public sealed class Draggable : Component, IDragHandler
{
    public void onDrag(PointerEvent e) => rectTransform.anchoredPosition += e.canvasDelta;
}

/// <summary>Knows whether a pointer holds it down.</summary>
public sealed class Pressable : Component, IPointerDownHandler, IPointerUpHandler
{
    public bool isPressed;

    public void onPointerDown(PointerEvent e) => isPressed = true;

    public void onPointerUp(PointerEvent e) => isPressed = false;

    protected override void onDisable() => isPressed = false;
}

/// <summary>A hint that goes away when it is touched.</summary>
public sealed class Tooltip : Component, IPointerDownHandler
{
    public void show() => sceneObject.setActive(true);

    public void onPointerDown(PointerEvent e) => sceneObject.setActive(false);
}
