namespace Tarnvale.Engine.Ui.Widgets;

/// <summary>A control that a click switches on or off.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    bool current;

    public event Action<bool>? onValueChanged;

    /// <summary>Shown exactly while the toggle is on.</summary>
    public SceneObject? onMark
    {
        get;
        set => (field = value)?.setActive(current);
    }

    /// <summary>Shown exactly while the toggle is off.</summary>
    public SceneObject? offMark
    {
        get;
        set => (field = value)?.setActive(!current);
    }

    public bool isOn
    {
        get => current;
        set
        {
            if (value == current)
                return;
            setIsOnSilently(value);
            onValueChanged?.Invoke(value);
        }
    }

    public void setIsOnSilently(bool value)
    {
        current = value;
        onMark?.setActive(value);
        offMark?.setActive(!value);
    }

    public virtual void onPointerClick(PointerEvent e)
    {
        if (interactable)
            isOn = !isOn;
    }
}
