/*
 * Shortens common changes to the scene tree: destroying and re-parenting objects, and setting one
 * part of a position, scale or rotation. The position and angle setters read the whole vector,
 * replace the named axes and assign it back, so the remaining axes keep their values. Nothing is
 * stored here; each call acts at once on the node it is given. Removal goes through destroy, which
 * detaches the object, so code that walks children while destroying them has to walk a copy.
 */
namespace Tarnvale.Client.Gui.Tools;

/// <summary>Short forms for what screens and views do to scene objects. Each takes an object, transform or component.</summary>
public static partial class SceneObjectTools
{
    /// <summary>Deactivates the node's object, detaches it and destroys it.</summary>
    public static void destroy(this ISceneNode node) => node.sceneObject.destroy();

    public static void destroyComponent(Component component) => component.destroyComponent();

    /// <summary>
    /// Later siblings move down one index once the child is detached, so to destroy several by
    /// index, go from the highest to the lowest.
    /// </summary>
    public static void destroyAt(this Transform transform, int index) => transform.getChild(index).destroy();

    public static void destroyAllChildren(this ISceneNode node)
    {
        // getChildren returns an array, so detaching a child here can't disturb the loop over it.
        foreach (var child in node.transform.getChildren())
            child.destroy();
    }

    /// <summary>
    /// A null reference gives false: it counts as absent, not as destroyed.
    /// </summary>
    public static bool isDestroyed(SceneObject? sceneObject) => sceneObject is { isDestroyed: true };

    public static Transform[] getChildren(this Transform transform) => [.. transform.children];

    /// <summary>Each child's component of that type, none where it has none.</summary>
    public static T?[] getChildren<T>(this Transform transform) where T : class =>
        [.. transform.children.Select(child => child.sceneObject.getComponent<T>())];

    /// <summary>Puts the child at the source's own place, last unless an index is given.</summary>
    public static void addChild(this ISceneNode source, ISceneNode child, int index = -1)
    {
        var transform = child.transform;
        // The parent is set first because the position, scale and rotation below are relative to
        // it.
        transform.setParent(source.transform);
        transform.localPosition = Vector3.Zero;
        transform.localScale = Vector3.One;
        transform.localRotation = Quaternion.Identity;
        // A negative index leaves the child where setParent put it; 0 makes it the first sibling.
        if (index >= 0)
            transform.siblingIndex = index;
    }

    /// <summary>
    /// Detaches the child from whatever parent it has, as the source is not consulted; keepWorld
    /// leaves it where it stands in the world.
    /// </summary>
    public static void removeChild(this ISceneNode source, ISceneNode child) => child.transform.setParent(null, keepWorld: true);

    public static void setLayer(this ISceneNode node, int layer)
    {
        node.sceneObject.layer = layer;
        // Recursion carries the layer to the whole subtree, overwriting any layer a descendant
        // had.
        foreach (var child in node.transform.children)
            child.setLayer(layer);
    }

    public static void setX(this ISceneNode node, float x) => node.transform.localPosition = positionOf(node) with { X = x };

    public static void setY(this ISceneNode node, float y) => node.transform.localPosition = positionOf(node) with { Y = y };

    public static void setZ(this ISceneNode node, float z) => node.transform.localPosition = positionOf(node) with { Z = z };

    public static void setXZ(this ISceneNode node, float x, float z) => node.setXYZ(x, positionOf(node).Y, z);

    public static void setYZ(this ISceneNode node, float y, float z) => node.setXYZ(positionOf(node).X, y, z);

    public static void setXYZ(this ISceneNode node, float x, float y, float z) => node.transform.localPosition = new(x, y, z);

    /// <summary>
    /// Works on the anchored position, which depends on the rect's anchors, whereas setX writes the
    /// local position.
    /// </summary>
    public static void anchoredSetX(this RectTransform rect, float x) => rect.anchoredPosition = new(x, rect.anchoredPosition.Y);

    public static void anchoredSetY(this RectTransform rect, float y) => rect.anchoredPosition = new(rect.anchoredPosition.X, y);

    public static void setScaleY(this Transform transform, float y) => transform.localScale = transform.localScale with { Y = y };

    public static void setLocalScale(this Transform transform, float value) => transform.localScale = new(value);

    public static void setRotateX(this Transform transform, float degrees) =>
        transform.localEulerAngles = transform.localEulerAngles with { X = degrees };

    public static void setRotateY(this Transform transform, float degrees) =>
        transform.localEulerAngles = transform.localEulerAngles with { Y = degrees };

    public static void setRotateZ(this Transform transform, float degrees) =>
        transform.localEulerAngles = transform.localEulerAngles with { Z = degrees };

    public static void setRotateXZ(this Transform transform, float x, float z) =>
        transform.localEulerAngles = new(x, transform.localEulerAngles.Y, z);

    /// <summary>
    /// Unlike setRotateXZ, this reads and writes world angles, so a rotated parent doesn't tilt the
    /// result.
    /// </summary>
    public static void setGlobalRotateXZ(this Transform transform, float x, float z) =>
        transform.eulerAngles = new(x, transform.eulerAngles.Y, z);

    static Vector3 positionOf(ISceneNode node) => node.transform.localPosition;
}
