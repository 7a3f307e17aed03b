namespace Tarnvale.Engine.Scene;

/// <summary>
/// A UI rectangle. Its anchors are fractions of the parent's rectangle; its size is the anchors' span plus
/// <see cref="sizeDelta"/>; its pivot, the origin of its own space, lies <see cref="anchoredPosition"/> from the anchors.
/// </summary>
public sealed class RectTransform : Transform
{
    static readonly Vector2 MIDDLE = new(0.5f);

    internal RectTransform(SceneObject owner) : base(owner) => refresh();

    /// <summary>Grows whenever any UI rectangle moves, turns, is resized, re-parented, reordered, shown or hidden.</summary>
    public static int revision { get; private set; }

    /// <summary>
    /// Grows whenever a UI rectangle is resized, re-parented, reordered, shown or hidden, or one of its components is switched
    /// on or off: not when it only moves, turns or scales, as a spinner, a meteor or an overlay that follows a unit does;
    /// nor for any change in a branch that is <see cref="isArrangedApart"/>.
    /// </summary>
    public static int arrangement { get; private set; }

    /// <summary>
    /// Set while the object holds an <see cref="IArrangedApart"/> component: nothing is laid out around this branch, so
    /// what changes in it doesn't count as the interface being arranged anew.
    /// </summary>
    public bool isArrangedApart { get; internal set; }

    public Vector2 anchorMin { get; set => place(ref field, value); } = MIDDLE;
    public Vector2 anchorMax { get; set => place(ref field, value); } = MIDDLE;
    public Vector2 pivot { get; set => place(ref field, value); } = MIDDLE;
    public Vector2 anchoredPosition { get; set => place(ref field, value); }
    public Vector2 sizeDelta { get; set => place(ref field, value); } = new(100);

    /// <summary>The rectangle in its own space.</summary>
    public RectF rect { get; private set; }

    /// <summary>The real size; setting it keeps the anchors.</summary>
    public Vector2 size
    {
        get => rect.size;
        set => sizeDelta = value - anchorSpan;
    }

    /// <summary>The lower left corner, from the lower left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set => setOffsets(value, offsetMax);
    }

    /// <summary>The upper right corner, from the upper right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set => setOffsets(offsetMin, value);
    }

    public override Vector3 localPosition
    {
        set
        {
            anchoredPosition = value.AsVector2() - anchorPoint;
            setOffset(new(anchorPoint + anchoredPosition, value.Z));
        }
    }

    /// <summary>Kept by the painter, and forgotten when the object or one of its components is switched on or off.</summary>
    internal Ui.Drawing.PaintedParts paintedParts;

    RectF parentRect => parent is RectTransform outer ? outer.rect : default;
    Vector2 anchorSpan => parentRect.size * (anchorMax - anchorMin);
    Vector2 anchorPoint => parentRect.min + parentRect.size * anchorMin + anchorSpan * pivot;

    public void setOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        anchoredPosition = min + sizeDelta * pivot;
    }

    internal override void forgetPaintedParts()
    {
        paintedParts.isKnown = false;
        countArrangement(this);
    }

    private protected override void onChanged() => revision++;

    // Leaving a branch counts as much as joining one.
    private protected override void onRearranged(Transform? formerParent)
    {
        if (!countArrangement(this) && formerParent != parent)
            countArrangement(formerParent);
    }

    // A battle's overlays are shown, hidden and reordered by the dozen in a frame, and change nothing laid out.
    static bool countArrangement(Transform? node)
    {
        for (; node != null; node = node.parent)
            if (node is RectTransform { isArrangedApart: true })
                return false;
        arrangement++;
        return true;
    }

    private protected override void onParentChanged() => refresh();

    void place(ref Vector2 current, Vector2 value)
    {
        if (current == value)
            return;
        current = value;
        refresh();
    }

    void refresh()
    {
        setOffset(new(anchorPoint + anchoredPosition, localPosition.Z));
        var newSize = anchorSpan + sizeDelta;
        var newRect = new RectF(-newSize * pivot, newSize);
        if (newRect == rect)
            return;
        rect = newRect;
        onChanged();
        countArrangement(this);
        for (var i = 0; i < childCount; i++)
            (getChild(i) as RectTransform)?.refresh();
        sceneObject.notify(Component.RECT_CHANGED);
    }
}
