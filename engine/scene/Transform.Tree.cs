namespace Tarnvale.Engine.Scene;

public partial class Transform
{
    // Most transforms are leaves. Sharing one empty list keeps a battle's thousands of them small.
    static readonly List<Transform> NO_CHILDREN = [];

    List<Transform> childList = NO_CHILDREN;

    /// <summary>None outside the scene; a top-level object's parent is the root's transform.</summary>
    public Transform? parent { get; private set; }

    public IReadOnlyList<Transform> children => childList;
    public int childCount => childList.Count;

    /// <summary>Valid until a child comes, goes or moves.</summary>
    internal ReadOnlySpan<Transform> childSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(childList);

    /// <summary>The children that are switched on themselves.</summary>
    internal int activeChildCount { get; private set; }

    /// <summary>False if nothing here or below, shown or hidden, takes touches, so that a search may pass it by.</summary>
    internal bool mayTakeTouches { get; set; }

    /// <summary>Later siblings are drawn over earlier ones in the UI.</summary>
    public int siblingIndex
    {
        get => parent?.indexOf(this) ?? 0;
        set
        {
            if (parent == null || Math.Clamp(value, 0, parent.childCount - 1) is var index && parent.childList[index] == this)
                return;
            parent.childList.RemoveAt(siblingIndex);
            parent.childList.Insert(index, this);
            parent.sceneObject.notify(Component.CHILDREN_CHANGED);
            onChanged();
            onRearranged(parent);
        }
    }

    public Transform getChild(int index) => childList[index];

    public void setAsLastSibling() => siblingIndex = int.MaxValue;

    /// <summary>True for the ancestor itself too.</summary>
    public bool isChildOf(Transform ancestor) => this == ancestor || parent != null && parent.isChildOf(ancestor);

    /// <summary>
    /// Makes this the parent's last child; none means the top of the scene. The local values stay, unless the place in the
    /// world is to be kept.
    /// </summary>
    public void setParent(Transform? newParent, bool keepWorld = false)
    {
        newParent ??= SceneObject.root.transform;
        if (newParent == parent || sceneObject.isDestroyed)
            return;
        if (newParent.isChildOf(this))
            throw new InvalidOperationException($"{sceneObject} can't be its own descendant");
        moveTo(newParent, keepWorld);
        sceneObject.syncActivity();
    }

    internal void leaveScene() => moveTo(null, keepWorld: true);

    internal void countAsActive(bool isActive) => parent?.activeChildCount += isActive ? 1 : -1;

    internal void mayHaveBecomeTouchable()
    {
        for (var node = this; node != null; node = node.parent)
            node.mayTakeTouches = true;
    }

    internal void onActiveChanged()
    {
        parent?.sceneObject.notify(Component.CHILDREN_CHANGED);
        onChanged();
    }

    internal virtual void forgetPaintedParts() { }

    private protected virtual void onParentChanged() { }

    /// <summary>Its parent or its place among its siblings has changed; the former parent is the parent if only the place.</summary>
    private protected virtual void onRearranged(Transform? formerParent) { }

    // The list's own search would ask each child whether it is equal, and so read every one from memory.
    int indexOf(Transform child)
    {
        var index = childList.Count - 1;
        while (childList[index] != child)
            index--;
        return index;
    }

    void appendChild(Transform child)
    {
        if (childList == NO_CHILDREN)
            childList = [];
        childList.Add(child);
        if (child.mayTakeTouches)
            mayHaveBecomeTouchable();
        activeChildCount += child.sceneObject.activeSelf ? 1 : 0;
    }

    void removeChild(Transform child)
    {
        childList.RemoveAt(indexOf(child));
        activeChildCount -= child.sceneObject.activeSelf ? 1 : 0;
    }

    void moveTo(Transform? newParent, bool keepWorld)
    {
        var (worldPosition, worldRotation, worldScale) = keepWorld ? (position, rotation, lossyScale) : default;
        var oldParent = parent;
        oldParent?.removeChild(this);
        parent = newParent;
        newParent?.appendChild(this);
        markWorldStale();
        onParentChanged();
        if (keepWorld)
        {
            position = worldPosition;
            rotation = worldRotation;
            localScale = worldScale / (newParent?.lossyScale ?? Vector3.One);
        }
        onChanged();
        onRearranged(oldParent);
        oldParent?.sceneObject.notify(Component.CHILDREN_CHANGED);
        newParent?.sceneObject.notify(Component.CHILDREN_CHANGED);
        sceneObject.notify(Component.PARENT_CHANGED);
    }
}
