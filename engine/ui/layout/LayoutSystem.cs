namespace Tarnvale.Engine.Ui.Layout;

public enum Axis
{
    HORIZONTAL,
    VERTICAL,
}

/// <summary>
/// The room that something asks for along an axis: the least, what it would like, and its share of what is left over.
/// A negative value says nothing.
/// </summary>
public readonly record struct Extent(float min, float preferred, float flexible)
{
    public static readonly Extent UNSET = new(-1, -1, -1);
}

/// <summary>A component that has a say in its object's size. The higher priority wins.</summary>
public interface ILayoutSource
{
    int layoutPriority => 0;

    /// <summary>Heights are asked for after the widths have been set.</summary>
    Extent measure(Axis axis);
}

/// <summary>Measures and arranges UI rectangles: at the end of a frame in which something changed, or on demand.</summary>
public static class LayoutSystem
{
    static readonly Queue<RectTransform> DIRTY = [];
    static readonly HashSet<RectTransform> QUEUED = [];
    static bool isRebuilding;

    static LayoutSystem() => Runtime.stopped += () =>
    {
        DIRTY.Clear();
        QUEUED.Clear();
    };

    /// <summary>What the object's components ask for, with 0 where they say nothing.</summary>
    public static Extent measure(RectTransform area, Axis axis)
    {
        var (extent, priority) = (new Extent(0, 0, 0), int.MinValue);
        var components = area.sceneObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutSource source || !components[i].enabled || source.layoutPriority < priority)
                continue;
            var own = source.measure(axis);
            extent = new Extent(Math.Max(own.min, 0), own.preferred, Math.Max(own.flexible, 0));
            priority = source.layoutPriority;
        }
        if (area.sceneObject.getComponent<LayoutElement>() is { enabled: true } element)
            extent = element.overrule(extent, axis);
        return extent with { preferred = Math.Max(extent.preferred, extent.min) };
    }

    public static float preferredWidth(RectTransform area) => measure(area, Axis.HORIZONTAL).preferred;

    public static float preferredHeight(RectTransform area) => measure(area, Axis.VERTICAL).preferred;

    /// <summary>Lays out the object and its switched-on descendants now, in the scene or outside it.</summary>
    public static void rebuild(RectTransform area)
    {
        var wasRebuilding = isRebuilding;
        isRebuilding = true;
        try
        {
            arrange(area, Axis.HORIZONTAL);
            arrange(area, Axis.VERTICAL);
        }
        finally
        {
            isRebuilding = wasRebuilding;
        }
    }

    /// <summary>Lays out now what would otherwise wait for the end of the frame.</summary>
    public static void rebuildDirty()
    {
        while (DIRTY.TryDequeue(out var area))
        {
            QUEUED.Remove(area);
            if (area.sceneObject.activeInHierarchy)
                rebuild(area);
        }
    }

    /// <summary>A change travels up through the groups that it may resize.</summary>
    public static void markDirty(RectTransform area)
    {
        if (isRebuilding)
            return;
        while (area.parent is RectTransform { sceneObject.activeInHierarchy: true } parent && groupOf(parent) != null)
            area = parent;
        if (area.sceneObject.activeInHierarchy && (groupOf(area) != null || fitterOf(area) != null) && QUEUED.Add(area))
            DIRTY.Enqueue(area);
    }

    public static void setSize(this RectTransform area, Axis axis, float length)
    {
        if (area.size[(int)axis] != length)
            area.size = area.size.WithElement((int)axis, length);
    }

    static void arrange(RectTransform area, Axis axis)
    {
        fitterOf(area)?.fit(axis);
        groupOf(area)?.arrange(axis);
        for (var i = 0; i < area.childCount; i++)
            if (area.getChild(i) is RectTransform { sceneObject.activeSelf: true } child)
                arrange(child, axis);
    }

    static LayoutGroup? groupOf(RectTransform area) =>
        area.sceneObject.getComponent<LayoutGroup>() is { enabled: true } group ? group : null;

    static ContentSizeFitter? fitterOf(RectTransform area) =>
        area.sceneObject.getComponent<ContentSizeFitter>() is { enabled: true } fitter ? fitter : null;
}
