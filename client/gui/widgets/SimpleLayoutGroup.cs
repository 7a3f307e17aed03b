using System.Collections;

namespace Tarnvale.Client.Gui.Widgets;

/// <summary>
/// Stacks the switched-on children, which are anchored at its upper left corner, and can size them and itself by their
/// contents. It lays out at most once a frame, and only after a change.
/// </summary>
public class SimpleLayoutGroup : Component
{
    static readonly Vector2 TOP_LEFT = new(0, 1);

    public Insets padding;

    /// <summary>The gap after each child, the last one too: x when horizontal, y when vertical.</summary>
    public Vector2 space;

    public bool widthFromChildren;
    public bool heightFromChildren;
    public bool chidPrefferredWidth;
    public bool chidPrefferredHeight;
    public bool prefferredWidth;
    public bool prefferredHeight;
    public Axis direction;

    bool isNeedValidateLayout;

    public void invalidateLayout() => isNeedValidateLayout = true;

    public void validateLayout()
    {
        if (isNeedValidateLayout && isActiveAndEnabled)
            validateLayoutForce();
    }

    public void validateLayoutNextFrame() => startRoutine(validateAfterFrame());

    public void validateLayoutForce()
    {
        rectTransform.pivot = TOP_LEFT;
        var end = stackChildren();
        if (prefferredWidth)
            takePreferredSize(rectTransform, Axis.HORIZONTAL);
        if (prefferredHeight)
            takePreferredSize(rectTransform, Axis.VERTICAL);
        if (widthFromChildren)
            rectTransform.setSize(Axis.HORIZONTAL, end.X + padding.right);
        if (heightFromChildren)
            rectTransform.setSize(Axis.VERTICAL, end.Y + padding.bottom);
        isNeedValidateLayout = false;
    }

    /// <summary>Lays out every group of this tree, the innermost first, and removes them, so that it stays as it is.</summary>
    public void validateLayoutHierarchy() => bake(transform);

    protected override void onEnable() => invalidateLayout();

    protected override void onDisable() => transform.parent?.sceneObject.getComponent<SimpleLayoutGroup>()?.invalidateLayout();

    protected override void onRectChanged() => invalidateLayout();

    protected override void onChildrenChanged() => invalidateLayout();

    protected override void lateUpdate() => validateLayout();

    static void bake(Transform node)
    {
        if (!node.sceneObject.activeSelf)
            return;
        foreach (var child in node.children)
            bake(child);
        var group = node.sceneObject.getComponent<SimpleLayoutGroup>();
        group?.validateLayoutForce();
        group?.destroyComponent();
    }

    static void takePreferredSize(RectTransform area, Axis axis) =>
        area.setSize(axis, LayoutSystem.measure(area, axis).preferred);

    IEnumerator validateAfterFrame()
    {
        yield return null;
        validateLayout();
    }

    // Returns how far right and down the children reach.
    Vector2 stackChildren()
    {
        var (place, largest) = (new Vector2(padding.left, padding.top), Vector2.Zero);
        var along = direction == Axis.HORIZONTAL ? Vector2.UnitX : Vector2.UnitY;
        foreach (var child in transform.children.OfType<RectTransform>().Where(child => child.sceneObject.activeSelf))
        {
            child.pivot = TOP_LEFT;
            child.anchoredPosition = new Vector2(place.X, -place.Y);
            if (chidPrefferredWidth)
                takePreferredSize(child, Axis.HORIZONTAL);
            if (chidPrefferredHeight)
                takePreferredSize(child, Axis.VERTICAL);
            place += (child.size + space) * along;
            largest = Vector2.Max(largest, child.size);
        }
        return place + largest * (Vector2.One - along);
    }
}
