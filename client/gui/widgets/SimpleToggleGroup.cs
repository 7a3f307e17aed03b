namespace Tarnvale.Client.Gui.Widgets;

/// <summary>Keeps one of its <see cref="SimpleToggle"/>s on.</summary>
public class SimpleToggleGroup : Component
{
    readonly List<SimpleToggle> toggles = [];

    public event Action<SimpleToggle, int>? onSelectedItem;

    /// <summary>In the order in which they registered.</summary>
    public IReadOnlyList<SimpleToggle> items => toggles;

    public SimpleToggle? currentSelected { get; private set; }
    public int currentSelectedIndex { get; private set; }

    public void addItem(SimpleToggle toggle)
    {
        if (!toggles.Contains(toggle))
            toggles.Add(toggle);
    }

    public void setSelected(SimpleToggle toggle)
    {
        // A toggle that goes on calls back here; the selection is reported once, by that call.
        if (toggle is { isOn: false, isDisabled: false } && toggle.simpleToggleGroup == this)
        {
            toggle.setIsOn(true);
            return;
        }
        foreach (var item in toggles)
            item.setIsOn(item == toggle);
        if (toggles.Contains(toggle))
            currentSelectedIndex = toggles.IndexOf(toggle);
        currentSelected = toggle;
        onSelectedItem?.Invoke(toggle, currentSelectedIndex);
    }
}
