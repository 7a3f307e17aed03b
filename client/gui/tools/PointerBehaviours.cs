using Tarnvale.Engine.Input;

namespace Tarnvale.Client.Gui.Tools;

/// <summary>Follows the pointer that drags it.</summary>
public sealed class Draggable : Component, IDragHandler
{
    public void onDrag(PointerEvent e) => rectTransform.anchoredPosition += e.canvasDelta;
}

/// <summary>Works like a modifier key: pressed while a finger holds it, or from one mouse tap to the next.</summary>
public sealed class Pressable : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Shown while the button is pressed.</summary>
    public SceneObject? pressedMark;

    public bool isPressed
    {
        get;
        private set
        {
            field = value;
            pressedMark?.setActive(value);
        }
    }

    // One mouse can't hold the button while it taps elsewhere, so its taps switch the button on and off.
    public void onPointerDown(PointerEvent e) => isPressed = !isMouse(e) || !isPressed;

    public void onPointerUp(PointerEvent e)
    {
        if (!isMouse(e))
            isPressed = false;
    }

    protected override void onDisable() => isPressed = false;

    static bool isMouse(PointerEvent e) => e.pointerId == Mouse.POINTER_ID;
}

/// <summary>A hint that goes away when it is touched.</summary>
public sealed class Tooltip : Component, IPointerDownHandler
{
    public void show() => sceneObject.setActive(true);

    public void onPointerDown(PointerEvent e) => sceneObject.setActive(false);
}
