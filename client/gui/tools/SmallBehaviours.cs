using Tarnvale.Engine.Animation;

namespace Tarnvale.Client.Gui.Tools;

/// <summary>Starts its object's animation some seconds after the object appears.</summary>
public sealed class AnimationDelay : Component
{
    public float delay = 1;

    AnimationPlayer player => getComponent<AnimationPlayer>()!;

    protected override void onEnable() => invoke(() => player.play(), delay);

    protected override void onDisable()
    {
        cancelInvoke();
        player.stop();
    }
}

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
