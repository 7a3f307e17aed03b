using System.Collections;

namespace Tarnvale.Client.Gui.Widgets;

/// <summary>
/// Shows any number of items in the scroll view of its own object with one row more than fits: rows that leave the view are
/// moved to the other end and refilled. All rows have one height, and the content's width.
/// </summary>
public class VerticalList : Component
{
    public Template<VLItemRenderer>? itemRenderer;

    /// <summary>Shown exactly while there are no items, unless the rows are still awaited.</summary>
    public SceneObject? noItemsLabel;

    /// <summary>Shown while the list is empty and its rows have been awaited for a short while.</summary>
    public SceneObject? loadingLabel;

    /// <summary>The clear part of <see cref="itemSize"/> below each row.</summary>
    public float rowGap;

    readonly List<VLItemRenderer> rows = [];
    List<object> data = [];
    ScrollView? scrollRect;
    bool isScrollUnchecked;
    int awaitedReplies;
    float awaitedSince;

    /// <summary>The highest index that has a row, for fetching the next page in time.</summary>
    public event Action<int>? onChangeMaxLoadedIndex;

    /// <summary>Setting it takes a copy and starts again at the top.</summary>
    public IEnumerable dataSource
    {
        get => data;
        set
        {
            data = [.. value.Cast<object>()];
            init();
        }
    }

    /// <summary>The list's copy of <see cref="dataSource"/>.</summary>
    public IReadOnlyList<object> items => data;

    /// <summary>In the order of their items, from <see cref="lastStartVisibleIndex"/>.</summary>
    public IReadOnlyList<VLItemRenderer> itemRenderers => rows;

    public int lastStartVisibleIndex { get; private set; }

    /// <summary>Measured once, from a row with the first item that the list was given.</summary>
    public Vector2 itemSize { get; private set; }

    public Vector2 contentPosition
    {
        get => scrollRect?.content.anchoredPosition ?? Vector2.Zero;
        set => scrollRect?.content.anchoredPosition = value;
    }

    int rowsWanted => Math.Min(data.Count, (int)MathF.Ceiling(Math.Max(rectTransform.size.Y, 0) / itemSize.Y) + 1);

    public virtual void initItemData(VLItemRenderer itemRenderer, IReadOnlyList<object> dataProvider, int dataIndex) =>
        itemRenderer.initData(dataProvider[dataIndex], dataIndex);

    public virtual void init()
    {
        if (itemRenderer == null)
            return;
        LayoutSystem.rebuildDirty();
        if (scrollRect == null)
            setUp();
        showItemCount();
        contentPosition = Vector2.Zero;
        lastStartVisibleIndex = 0;

        // A screen that has added a page puts the old position back at once, which the scroll view does not see as a move.
        isScrollUnchecked = true;
        resizePool();
    }

    /// <summary>
    /// Awaits the reply that brings the rows. Meanwhile an empty list doesn't claim to be empty, and after a short wait, so
    /// that a quick reply doesn't flicker, it shows that it loads. A reply that fails leaves the list as it was.
    /// </summary>
    public async Task<T> awaitRows<T>(Task<T> reply)
    {
        if (awaitedReplies++ == 0)
            awaitedSince = Time.unscaledTime;
        noItemsLabel?.setActive(false);
        try
        {
            return await reply;
        }
        finally
        {
            if (--awaitedReplies == 0)
            {
                loadingLabel?.setActive(false);
                if (scrollRect != null)
                    showItemCount();
            }
        }
    }

    public void refreshRenderers() => rows.ForEach(row => row.refresh());

    public void removeItemAt(int index)
    {
        data.RemoveAt(index);
        showItemCount();
        var reachesPastEnd = data.Count < lastStartVisibleIndex + rows.Count;
        if (reachesPastEnd && lastStartVisibleIndex == 0)
        {
            takeRowAt(rows.Count - 1).destroy();
        }
        else if (reachesPastEnd)
        {
            rows.Insert(0, takeRowAt(rows.Count - 1));
            lastStartVisibleIndex--;
            contentPosition -= new Vector2(0, itemSize.Y);
        }
        fillRows();
    }

    /// <summary>Removes the first item that matches, if any does.</summary>
    public void removeItemWhere<T>(Func<T, bool> predicate)
    {
        var index = data.FindIndex(item => item is T typed && predicate(typed));
        if (index >= 0)
            removeItemAt(index);
    }

    // The view's height follows the window's, and is not final while the screen is hidden.
    protected override void lateUpdate()
    {
        showLoading();
        if (scrollRect == null)
            return;
        LayoutSystem.rebuildDirty();
        if (rows.Count != rowsWanted)
            resizePool();
        if (isScrollUnchecked)
            followScroll();
    }

    // A screen shown again waits afresh before it says that it loads.
    protected override void onEnable() => awaitedSince = Time.unscaledTime;

    protected override void onDisable() => loadingLabel?.setActive(false);

    void showLoading()
    {
        if (awaitedReplies > 0)
            loadingLabel?.setActive(data.Count == 0 && Time.unscaledTime - awaitedSince >= WaitingView.SILENT_SECONDS);
    }

    void setUp()
    {
        scrollRect = getComponent<ScrollView>() ?? throw new InvalidOperationException($"{this} needs a scroll view");
        scrollRect.onValueChanged += _ => followScroll();
        var sample = addRow();
        if (data.Count > 0)
            initItemData(sample, data, 0);
        LayoutSystem.rebuild(sample.rectTransform);
        itemSize = sample.rectTransform.size + new Vector2(0, rowGap);
        if (itemSize.Y <= 0)
            throw new InvalidOperationException($"The rows of {this} have no height");
    }

    void showItemCount()
    {
        noItemsLabel?.setActive(data.Count == 0 && awaitedReplies == 0);
        scrollRect?.content.setSize(Axis.VERTICAL, itemSize.Y * data.Count);
    }

    void resizePool()
    {
        while (rows.Count > rowsWanted)
            takeRowAt(rows.Count - 1).destroy();
        while (rows.Count < rowsWanted)
            addRow();
        lastStartVisibleIndex = Math.Min(lastStartVisibleIndex, data.Count - rows.Count);
        fillRows();
        onChangeMaxLoadedIndex?.Invoke(lastStartVisibleIndex + rows.Count - 1);
    }

    void followScroll()
    {
        isScrollUnchecked = false;
        var first = Math.Max((int)MathF.Floor(contentPosition.Y / itemSize.Y), 0);
        if (first == lastStartVisibleIndex)
            return;

        // A long jump starts a pool's length short of its goal, so that it refills every row once and no more.
        var goal = Math.Min(first, data.Count - rows.Count);
        lastStartVisibleIndex = Math.Max(lastStartVisibleIndex, goal - rows.Count);
        for (; lastStartVisibleIndex < goal; lastStartVisibleIndex++)
        {
            rows.Add(takeRowAt(0));
            fill(rows[^1], lastStartVisibleIndex + rows.Count);
        }
        onChangeMaxLoadedIndex?.Invoke(lastStartVisibleIndex + rows.Count - 1);

        lastStartVisibleIndex = Math.Min(lastStartVisibleIndex, first + rows.Count);
        while (lastStartVisibleIndex > first)
        {
            rows.Insert(0, takeRowAt(rows.Count - 1));
            fill(rows[0], --lastStartVisibleIndex);
        }
    }

    VLItemRenderer addRow()
    {
        var row = itemRenderer!.instantiate(scrollRect!.content);
        var area = row.rectTransform;
        area.sizeDelta = area.sizeDelta with { X = 0 };
        (area.anchorMin, area.anchorMax, area.pivot) = (Vector2.UnitY, Vector2.One, new Vector2(0.5f, 1));
        rows.Add(row);
        return row;
    }

    VLItemRenderer takeRowAt(int place)
    {
        var row = rows[place];
        rows.RemoveAt(place);
        return row;
    }

    void fillRows()
    {
        for (var place = 0; place < rows.Count; place++)
            fill(rows[place], lastStartVisibleIndex + place);
    }

    void fill(VLItemRenderer row, int dataIndex)
    {
        row.rectTransform.setSize(Axis.VERTICAL, itemSize.Y - rowGap);
        row.rectTransform.anchoredPosition = new Vector2(0, -dataIndex * itemSize.Y);
        initItemData(row, data, dataIndex);
    }
}
