using System.Runtime.InteropServices;

namespace Tarnvale.Engine.Scene;

/// <summary>Anything that stands for a place in the scene: an object, its transform or one of its components.</summary>
public interface ISceneNode
{
    SceneObject sceneObject { get; }
    Transform transform { get; }
}

/// <summary>
/// A node of the scene tree. A new object lies outside the scene, and none of its components runs, until it is given a
/// parent that is inside; so a tree can be built and filled at leisure.
/// </summary>
public sealed partial class SceneObject : ISceneNode
{
    readonly List<Component> attached = [];
    CancellationTokenSource? destruction;

    public SceneObject(string name = "") : this(name, isUi: false) { }

    SceneObject(string name, bool isUi)
    {
        this.name = name;
        transform = isUi ? new RectTransform(this) : new Transform(this);
    }

    /// <summary>The top of the scene.</summary>
    public static SceneObject root { get; private set; } = createRoot();

    public string name { get; set; }
    public int layer { get; set; }
    public Transform transform { get; }
    public RectTransform rectTransform => (RectTransform)transform;
    public IReadOnlyList<Component> components => attached;
    internal ReadOnlySpan<Component> componentSpan => CollectionsMarshal.AsSpan(attached);
    SceneObject ISceneNode.sceneObject => this;

    public bool activeSelf { get; private set; } = true;

    /// <summary>In the scene, and active like all its ancestors.</summary>
    public bool activeInHierarchy { get; private set; }

    public bool isDestroyed { get; private set; }

    public CancellationToken destroyToken => isDestroyed ? new(canceled: true) : (destruction ??= new()).Token;

    /// <summary>An object whose transform is a UI rectangle.</summary>
    public static SceneObject ui(string name = "") => new(name, isUi: true);

    public T addComponent<T>() where T : Component, new() => addComponent(new T());

    public T addComponent<T>(T component) where T : Component
    {
        component.attachTo(this);
        attached.Add(component);
        component.announceTouches();
        component.syncActivity();
        return component;
    }

    /// <summary>Makes the nodes this object's last children and returns this object.</summary>
    public SceneObject add(params IEnumerable<ISceneNode> children)
    {
        foreach (var child in children)
            child.transform.setParent(transform);
        return this;
    }

    public void setActive(bool isActive)
    {
        if (activeSelf == isActive)
            return;
        activeSelf = isActive;
        transform.countAsActive(isActive);
        transform.forgetPaintedParts();
        syncActivity();
        transform.onActiveChanged();
    }

    /// <summary>Ends the object and its descendants at once. Their fields and places stay readable.</summary>
    public void destroy()
    {
        if (isDestroyed)
            return;
        setActive(false);
        transform.leaveScene();
        markDestroyed();
    }

    public override string ToString() => name;

    internal static void replaceRoot()
    {
        root.destroy();
        root = createRoot();
    }

    internal void remove(Component component) => attached.Remove(component);

    // A whole subtree changes state before any of its components hears of it, so that each sees the finished picture.
    internal void syncActivity()
    {
        if (!updateActiveFlags())
            return;
        using var affected = BorrowedList<Component>.take();
        collect(affected.items, includeInactive: false);
        foreach (var component in affected.items)
            component.syncActivity();
    }

    /// <summary>Tells the components, which may add or remove components meanwhile.</summary>
    internal void notify(Action<Component> message)
    {
        for (var i = 0; i < attached.Count; i++)
            message(attached[i]);
    }

    static SceneObject createRoot() => new("Scene") { activeInHierarchy = true };

    bool updateActiveFlags()
    {
        var isActive = activeSelf && !isDestroyed && (transform.parent?.sceneObject.activeInHierarchy ?? this == root);
        if (isActive == activeInHierarchy)
            return false;
        activeInHierarchy = isActive;
        for (var i = 0; i < transform.childCount; i++)
            transform.getChild(i).sceneObject.updateActiveFlags();
        return true;
    }

    void markDestroyed()
    {
        isDestroyed = true;
        // Effects come and go by the hundred a second, so the lists to walk are borrowed.
        using (var components = BorrowedList<Component>.take())
        {
            components.items.AddRange(attached);
            foreach (var component in components.items)
                component.end();
        }
        if (destruction != null)
            EngineLog.guard(destruction, static source => source.Cancel());
        using var children = BorrowedList<Transform>.take();
        children.items.AddRange(transform.children);
        foreach (var child in children.items)
            child.sceneObject.markDestroyed();
    }
}
