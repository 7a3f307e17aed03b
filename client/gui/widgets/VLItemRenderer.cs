namespace Tarnvale.Client.Gui.Widgets;

/// <summary>A row of a <see cref="VerticalList"/>. One row shows many items in turn.</summary>
public abstract class VLItemRenderer : Component
{
    public object data { get; private set; } = null!;
    public int dataIndex { get; private set; }

    /// <summary>Fills the row's widgets.</summary>
    public abstract void init(object data, int index);

    public virtual void initData(object data, int index)
    {
        this.data = data;
        dataIndex = index;
        init(data, index);
    }

    public void refresh() => init(data, dataIndex);
}

/// <summary>A row that a click selects.</summary>
public abstract class VLItemRendererSelectable : VLItemRenderer, IPointerClickHandler
{
    /// <summary>Shown exactly while the row is selected; it must start hidden.</summary>
    public SceneObject? selection;

    /// <summary>Set by the list, for the row's current index.</summary>
    public Action? onItemSelected;

    public bool selected
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            selection?.setActive(value);
        }
    }

    public virtual void onPointerClick(PointerEvent e)
    {
        onItemSelected?.Invoke();
        if (e.clickCount == 2)
            onDoubleClick();
    }

    public virtual void onDoubleClick() { }
}
