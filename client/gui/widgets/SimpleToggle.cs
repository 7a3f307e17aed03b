/*
 * Carries a radio button's on and disabled flags through to a colour. A click goes through
 * setIsOn, which tells the group, and the group calls setIsOn on its other toggles to turn them
 * off. Changes of look go through fadeTo, which records the state and either sets the colour at
 * once or starts a fade that update carries on. awake registers the toggle with its group and
 * shows the starting state without a fade.
 */
namespace Tarnvale.Client.Gui.Widgets;

public enum SimpleToggleState
{
    Normal = 1,
    Selected = 2,
    Highlighted = 3,
    Down = 4,
    Disabled = 5,
}

/// <summary>A radio button that shows its state by colour.</summary>
public class SimpleToggle : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Shown exactly while the toggle is on.</summary>
    public SceneObject? target;

    public Graphic currentGraphic = null!;

    /// <summary>Whatever the owner wants to find here.</summary>
    public object? data;

    public Color colorNormal = Color.rgb(0xCDCDCD);
    public Color colorHighlighted = Color.WHITE;
    public Color colorSelected = Color.rgb(0xEBEBEB);
    public Color colorDown = Color.rgb(0xACACAC);
    public Color colorDisabled = Color.rgb(0x787878);

    /// <summary>The nearest one among the parents, unless another is given.</summary>
    public SimpleToggleGroup? simpleToggleGroup;

    public bool useFade;

    /// <summary>Seconds of scaled time.</summary>
    public float fadeTime = 0.25f;

    public bool isOn;
    public bool isDisabled;

    Color fadeStart;
    /// <summary>
    /// Null while no fade runs, so that update has nothing to do.
    /// </summary>
    float? fadeElapsed;

    /// <summary>A click is turning the toggle on.</summary>
    public event Action? onSelect;

    /// <summary>
    /// Holds 0 until the first fadeTo, a value that no member of the enum has; stateColor then
    /// falls back to colorNormal.
    /// </summary>
    public SimpleToggleState lastState { get; private set; }

    Color stateColor => lastState switch
    {
        SimpleToggleState.Selected => colorSelected,
        SimpleToggleState.Highlighted => colorHighlighted,
        SimpleToggleState.Down => colorDown,
        SimpleToggleState.Disabled => colorDisabled,
        _ => colorNormal,
    };

    public void setIsOn(bool value)
    {
        if (isDisabled || isOn == value)
            return;
        // Set before the group is told: the group calls setIsOn(true) back on this toggle, and the
        // check above ends that call.
        isOn = value;
        target?.setActive(value);
        if (value)
            simpleToggleGroup?.setSelected(this);
        fadeTo(value ? SimpleToggleState.Selected : SimpleToggleState.Normal);
    }

    public void SetDisabled(bool value)
    {
        isDisabled = value;
        if (value)
        {
            // Cleared directly, since setIsOn ignores a disabled toggle. Enabling it later leaves
            // it off.
            isOn = false;
            target?.setActive(false);
        }
        fadeTo(value ? SimpleToggleState.Disabled : SimpleToggleState.Normal, atOnce: true);
    }

    public void onPointerClick(PointerEvent e)
    {
        if (isDisabled || isOn)
            return;
        // Raised while isOn is still false; a handler that disables the toggle here keeps it from
        // going on.
        onSelect?.Invoke();
        setIsOn(true);
    }

    public void onPointerEnter(PointerEvent e)
    {
        if (!isDisabled && lastState is not (SimpleToggleState.Selected or SimpleToggleState.Highlighted))
            fadeTo(SimpleToggleState.Highlighted);
    }

    public void onPointerExit(PointerEvent e)
    {
        if (!isDisabled && !isOn)
            fadeTo(SimpleToggleState.Normal);
    }

    protected override void awake()
    {
        simpleToggleGroup ??= getComponentInParent<SimpleToggleGroup>();
        simpleToggleGroup?.addItem(this);
        target?.setActive(isOn);
        var enabledState = isOn ? SimpleToggleState.Selected : SimpleToggleState.Normal;
        fadeTo(isDisabled ? SimpleToggleState.Disabled : enabledState, atOnce: true);
    }

    protected override void update()
    {
        if (fadeElapsed is not { } elapsed)
            return;
        elapsed += Time.deltaTime;
        // With a fadeTime of 0.25, 0.1 elapsed gives 0.4 of the way. At the end, or with a
        // fadeTime of 0, the exact state colour is set without a division.
        fadeElapsed = elapsed < fadeTime ? elapsed : null;
        currentGraphic.color = elapsed < fadeTime ? Color.lerp(fadeStart, stateColor, elapsed / fadeTime) : stateColor;
    }

    // A new fade takes over from the colour that a running one has reached.
    void fadeTo(SimpleToggleState state, bool atOnce = false)
    {
        // Comes first, because stateColor below reads it.
        lastState = state;
        fadeStart = currentGraphic.color;
        fadeElapsed = useFade && !atOnce ? 0 : null;
        if (fadeElapsed == null)
            currentGraphic.color = stateColor;
    }
}
