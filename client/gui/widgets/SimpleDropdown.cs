using System.Collections;

namespace Tarnvale.Client.Gui.Widgets;

/// <summary>A dropdown whose options are the rows of a recycling list, and whose face is one more such row.</summary>
public class SimpleDropdown : Component
{
    /// <summary>Hidden, and placed where it is to open.</summary>
    public VerticalListSelectable list = null!;

    /// <summary>The face.</summary>
    public VLItemRendererSelectable item = null!;

    public Button button = null!;

    SceneObject? blocker;
    Transform? listHome;
    Vector2 listOffsetMin;
    Vector2 listOffsetMax;

    public event Action<int>? onItemSelected;

    /// <summary>Setting it selects the first option.</summary>
    public IEnumerable dataSource
    {
        get => list.dataSource;
        set
        {
            list.dataSource = value;
            list.selectedIndex = 0;
            if (list.items.Count > 0)
                refreshFace();
        }
    }

    public int selectedIndex
    {
        get => list.selectedIndex;
        set
        {
            list.selectedIndex = value;
            refreshFace();
        }
    }

    /// <summary>Opens the list above everything else on the canvas.</summary>
    public void show()
    {
        if (blocker != null || getComponentInParent<Canvas>()?.transform is not { } parentCanvasTransform)
            return;
        blocker = Dropdown.createBlocker(parentCanvasTransform, onBlockerClick);
        var area = list.rectTransform;
        (listHome, listOffsetMin, listOffsetMax) = (area.parent, area.offsetMin, area.offsetMax);
        var (size, position) = (area.size, area.position);
        area.setParent(parentCanvasTransform);
        area.size = size;
        area.position = position;
        list.sceneObject.setActive(true);
    }

    /// <summary>The list goes back to its own parent, so that it ends with the screen.</summary>
    public void hide()
    {
        list.sceneObject.setActive(false);
        if (blocker == null)
            return;
        blocker.destroy();
        blocker = null;
        list.transform.setParent(listHome);
        list.rectTransform.setOffsets(listOffsetMin, listOffsetMax);
    }

    protected override void awake()
    {
        list.onItemSelected += (_, index, _) => onListItemSelected(index);
        button.onClick += show;
    }

    protected override void onDisable() => hide();

    void onBlockerClick()
    {
        EngineLog.info("blocker hide ");
        hide();
    }

    void onListItemSelected(int index)
    {
        EngineLog.info($"onListItemSelected {index}");
        refreshFace();
        hide();
        onItemSelected?.Invoke(index);
    }

    void refreshFace() => item.initData(list.items[list.selectedIndex], list.selectedIndex);
}
