namespace Tarnvale.Client.Gui.Widgets;

/// <summary>The panels of one tab.</summary>
public sealed record TransformList(params Transform[] list);

/// <summary>A tab strip: one of its toggles is on, and only that tab's panels show.</summary>
public class ToggleGroupExt : Component
{
    /// <summary>All zero leaves the labels' colours alone.</summary>
    public Color selectedTextColor;

    /// <summary>The children's toggles, unless others are given.</summary>
    public Toggle[] toggles = [];

    /// <summary>One entry a toggle, or none at all.</summary>
    public TransformList[] panels = [];

    Color unselectedTextColor;
    bool isInit;
    int selection;

    public event Action<int>? onSelectedIndexChanged;

    /// <summary>A negative index turns every tab off.</summary>
    public int selectedIndex
    {
        get => selection;
        set
        {
            init();
            if (selection == value)
                return;
            selection = value;
            switchToggles();
            showSelection();
            onSelectedIndexChanged?.Invoke(value);
        }
    }

    public void init()
    {
        if (isInit)
            return;
        isInit = true;
        if (toggles.Length == 0)
            toggles = [.. transform.getChildren<Toggle>().OfType<Toggle>()];
        switchToggles();
        foreach (var (index, toggle) in toggles.Index())
            toggle.onValueChanged += isOn => onToggleChanged(index, isOn);
        unselectedTextColor = labelOf(toggles.FirstOrDefault(toggle => !toggle.isOn))?.color ?? Color.CLEAR;
        showSelection();
    }

    protected override void awake() => init();

    static Text? labelOf(Toggle? toggle) => toggle?.getComponentInChildren<Text>(includeInactive: true);

    // The player can't switch the selected tab off: it is selected anew.
    void onToggleChanged(int index, bool isOn)
    {
        if (!isOn && index != selection)
            return;
        if (!isOn)
            selection = -1;
        selectedIndex = index;
    }

    void switchToggles()
    {
        foreach (var (index, toggle) in toggles.Index())
            toggle.isOn = index == selection;
    }

    void showSelection()
    {
        // Tabs may share a panel, which then stays on.
        var shown = panels.Length > 0 && selection >= 0 ? panels[selection].list : [];
        foreach (var panel in panels.SelectMany(tab => tab.list).Except(shown))
            panel.sceneObject.setActive(false);
        foreach (var panel in shown)
            panel.sceneObject.setActive(true);
        if (selectedTextColor.toVector().LengthSquared() < 1e-10f)
            return;
        foreach (var (index, toggle) in toggles.Index())
            labelOf(toggle)?.color = index == selection ? selectedTextColor : unselectedTextColor;
    }
}
