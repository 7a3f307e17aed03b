namespace Tarnvale.Engine.Ui.Layout;

/// <summary>Places its object's switched-on children. Offsets run right and down from the upper left corner.</summary>
public abstract class LayoutGroup : LayoutComponent, ILayoutSource
{
    static readonly Vector2 TOP_LEFT = new(0, 1);

    readonly List<RectTransform> childList = [];

    public Insets padding { get; set => setLayoutProperty(ref field, value); }
    public Alignment childAlignment { get; set => setLayoutProperty(ref field, value); }

    public abstract Extent measure(Axis axis);

    /// <summary>Widths are arranged in the whole tree before any height.</summary>
    public abstract void arrange(Axis axis);

    protected override void onChildrenChanged() => invalidateLayout();

    /// <summary>The children that take part, in a list that the next call reuses.</summary>
    protected List<RectTransform> gatherChildren()
    {
        childList.Clear();
        for (var i = 0; i < transform.childCount; i++)
            if (transform.getChild(i) is RectTransform { sceneObject.activeSelf: true } child &&
                child.sceneObject.getComponent<LayoutElement>() is not { enabled: true, ignoreLayout: true })
                childList.Add(child);
        return childList;
    }

    protected float paddingAlong(Axis axis) => axis == Axis.HORIZONTAL ? padding.horizontal : padding.vertical;

    /// <summary>The length inside the padding.</summary>
    protected float roomAlong(Axis axis) => rectTransform.size[(int)axis] - paddingAlong(axis);

    /// <summary>Where content of this length begins, by the padding and the alignment.</summary>
    protected float startOffset(Axis axis, float length) =>
        (axis == Axis.HORIZONTAL ? padding.left : padding.top) +
        (roomAlong(axis) - length) * childAlignment.fromTopLeft()[(int)axis];

    protected static void place(RectTransform child, Axis axis, float offset, float length)
    {
        if (child.anchorMin != TOP_LEFT || child.anchorMax != TOP_LEFT)
        {
            var size = child.size;
            (child.anchorMin, child.anchorMax, child.sizeDelta) = (TOP_LEFT, TOP_LEFT, size);
        }
        child.sizeDelta = child.sizeDelta.WithElement((int)axis, length);
        child.anchoredPosition = axis == Axis.HORIZONTAL
            ? child.anchoredPosition with { X = offset + length * child.pivot.X }
            : child.anchoredPosition with { Y = -offset - length * (1 - child.pivot.Y) };
    }
}
