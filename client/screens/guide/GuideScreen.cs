/*
 * Links the lists of units and buildings to a single description panel, in both directions.
 * Selecting a tab highlights it and has the panel describe its type; when the panel moves to
 * another type through one of its own links, OnChange brings the matching list and tab forward.
 * The circle ends because the panel's init returns at once for the type it already shows.
 */
using Tarnvale.Client.Screens.Header;

namespace Tarnvale.Client.Screens.Guide;

/// <summary>Explains every unit and building, and lists the tips. It also opens over a battle.</summary>
public sealed class GuideScreen : ScreenWithHeader
{
    /// <summary>The first tab shows <see cref="units"/>, the second <see cref="buildings"/>.</summary>
    public ToggleGroupExt tabs = null!;

    public ToggleGroupExt units = null!;
    public ToggleGroupExt buildings = null!;
    public UnitDescriptionPanel unitDescriptionPanel = null!;
    public Template<Text> guideTipTextTemplate = null!;
    public Transform guideTipContainer = null!;

    public override void show()
    {
        base.show();
        this.refreshContentFitter();
    }

    public void selectUnitItem(int index) => highlight(units, index);

    public void selectBuildingItem(int index) => highlight(buildings, index);

    protected override void awake()
    {
        units.onSelectedIndexChanged += selectUnitItem;
        buildings.onSelectedIndexChanged += selectBuildingItem;
        units.onSelectedIndexChanged += _ => describeSelectionOf(units);
        buildings.onSelectedIndexChanged += _ => describeSelectionOf(buildings);
        tabs.onSelectedIndexChanged += index => describeSelectionOf(index == 0 ? units : buildings);
        selectUnitItem(0);
        selectBuildingItem(0);
        unitDescriptionPanel.init(BFObjectType.WORKER);
        // Attached after the first init, so the opening description does not move the tabs.
        unitDescriptionPanel.OnChange += selectTabsOf;
        foreach (var tip in LC.instance.guideTips)
            guideTipTextTemplate.instantiate(guideTipContainer).text = "· " + tip;
    }

    /// <summary>
    /// Inactive tabs are included because positions in this result are used as the group's indexes,
    /// also for a list that is out of view.
    /// </summary>
    static List<GuideUnitTab> tabsOf(ToggleGroupExt group) => group.getComponentsInChildren<GuideUnitTab>(includeInactive: true);

    static void highlight(ToggleGroupExt group, int selected)
    {
        foreach (var (index, tab) in tabsOf(group).Index())
            tab.icon.setAlpha(index == selected ? 1 : 0.5f);
    }

    void describeSelectionOf(ToggleGroupExt group)
    {
        // A negative index means that nothing is selected; selectTabsOf sets -1 when no tab has
        // the type, and the panel then keeps its description.
        if (group.selectedIndex >= 0)
            unitDescriptionPanel.init(tabsOf(group)[group.selectedIndex].bfObjectType);
    }

    // The object's own tab first: a change of the list describes whatever is selected in it.
    void selectTabsOf(BFObjectType type)
    {
        var group = type.isUnit() ? units : buildings;
        group.selectedIndex = tabsOf(group).FindIndex(tab => tab.bfObjectType == type);
        tabs.selectedIndex = type.isUnit() ? 0 : 1;
    }
}
