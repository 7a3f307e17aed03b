namespace Tarnvale.Engine.Scene;

public partial class Transform
{
    readonly List<Transform> childList = [];

    /// <summary>None outside the scene; a top-level object's parent is the root's transform.</summary>
    public Transform? parent { get; private set; }

    public IReadOnlyList<Transform> children => childList;
    public int childCount => childList.Count;

    /// <summary>Later siblings are drawn over earlier ones in the UI.</summary>
    public int siblingIndex
    {
        get => parent?.childList.IndexOf(this) ?? 0;
        set
        {
            if (parent == null || Math.Clamp(value, 0, parent.childCount - 1) is var index && parent.childList[index] == this)
                return;
            parent.childList.Remove(this);
            parent.childList.Insert(index, this);
            parent.sceneObject.notify(Component.CHILDREN_CHANGED);
            onChanged();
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

    internal void onActiveChanged()
    {
        parent?.sceneObject.notify(Component.CHILDREN_CHANGED);
        onChanged();
    }

    private protected virtual void onParentChanged() { }

    void moveTo(Transform? newParent, bool keepWorld)
    {
        var (worldPosition, worldRotation, worldScale) = keepWorld ? (position, rotation, lossyScale) : default;
        var oldParent = parent;
        oldParent?.childList.Remove(this);
        parent = newParent;
        newParent?.childList.Add(this);
        markWorldStale();
        onParentChanged();
        if (keepWorld)
        {
            position = worldPosition;
            rotation = worldRotation;
            localScale = worldScale / (newParent?.lossyScale ?? Vector3.One);
        }
        onChanged();
        oldParent?.sceneObject.notify(Component.CHILDREN_CHANGED);
        newParent?.sceneObject.notify(Component.CHILDREN_CHANGED);
        sceneObject.notify(Component.PARENT_CHANGED);
    }
}
