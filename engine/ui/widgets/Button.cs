namespace Tarnvale.Engine.Ui.Widgets;

/// <summary>A control that reports its clicks.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public event Action? onClick;

    public virtual void onPointerClick(PointerEvent e)
    {
        if (interactable)
            onClick?.Invoke();
    }
}
