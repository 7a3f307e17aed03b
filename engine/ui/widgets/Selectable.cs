namespace Tarnvale.Engine.Ui.Widgets;

public enum ControlState
{
    NORMAL,
    HOVERED,
    PRESSED,
    DISABLED,
}

/// <summary>How a control shows its state: tints for its target graphic, and the alpha of all of it while disabled.</summary>
public readonly record struct ControlLook(Color hovered, Color pressed, float disabledAlpha)
{
    public static readonly ControlLook DEFAULT = new(Color.WHITE.shaded(1.35f), Color.WHITE.shaded(0.8f), 0.45f);
    public static readonly ControlLook UNCHANGING = new(Color.WHITE, Color.WHITE, 1);
}

/// <summary>The base of the controls: knows whether it is hovered, pressed or disabled, and shows it.</summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    int pointersOver;
    bool isPressed;

    public event Action<ControlState>? onStateChanged;

    /// <summary>The graphic that is tinted; the object's own unless another is given.</summary>
    public Graphic? targetGraphic
    {
        get => field ??= getComponent<Graphic>();
        set;
    }

    public ControlLook look { get; set; } = ControlLook.DEFAULT;
    public ControlState state { get; private set; }

    public bool interactable
    {
        get;
        set
        {
            field = value;
            announceTouches();
            refreshState();
        }
    } = true;

    public virtual void onPointerDown(PointerEvent e)
    {
        isPressed = true;
        refreshState();
    }

    public virtual void onPointerUp(PointerEvent e) => cancelPress();

    public void onPointerEnter(PointerEvent e)
    {
        pointersOver++;
        refreshState();
    }

    public void onPointerExit(PointerEvent e)
    {
        pointersOver = Math.Max(pointersOver - 1, 0);
        refreshState();
    }

    internal void cancelPress()
    {
        isPressed = false;
        refreshState();
    }

    void refreshState()
    {
        var previous = state;
        state = !interactable ? ControlState.DISABLED
            : isPressed ? ControlState.PRESSED
            : pointersOver > 0 ? ControlState.HOVERED
            : ControlState.NORMAL;
        if (state == previous || sceneObject == null)
            return;
        targetGraphic?.tint = state switch
        {
            ControlState.HOVERED => look.hovered,
            ControlState.PRESSED => look.pressed,
            _ => Color.WHITE,
        };
        onStateChanged?.Invoke(state);
    }
}
