namespace Tarnvale.Client.Gui.Widgets;

/// <summary>A recycling list in which one item is selected; its rows are <see cref="VLItemRendererSelectable"/>.</summary>
public class VerticalListSelectable : VerticalList
{
    int selection = -1;

    /// <summary>With the item, its index and its row. An index that has no row at the moment raises nothing.</summary>
    public event Action<object, int, VLItemRendererSelectable>? onItemSelected;

    /// <summary>-1 for none, as it is after new data.</summary>
    public int selectedIndex
    {
        get => selection;
        set
        {
            selection = value;
            var rows = itemRenderers.Cast<VLItemRendererSelectable>().ToList();
            rows.ForEach(row => row.selected = row.dataIndex == value);
            if (rows.Find(row => row.selected) is { } chosen)
                onItemSelected?.Invoke(chosen.data, chosen.dataIndex, chosen);
        }
    }

    public override void init()
    {
        selection = -1;
        base.init();
    }

    public override void initItemData(VLItemRenderer itemRenderer, IReadOnlyList<object> dataProvider, int dataIndex)
    {
        base.initItemData(itemRenderer, dataProvider, dataIndex);
        var row = (VLItemRendererSelectable)itemRenderer;
        row.selected = selection == dataIndex;
        row.onItemSelected = () => selectedIndex = dataIndex;
    }
}
