namespace Tarnvale.Engine.Scene;

public sealed partial class SceneObject
{
    public T? getComponent<T>() where T : class
    {
        foreach (var component in attached)
            if (component is T match)
                return match;
        return null;
    }

    /// <summary>The first such component on this object or its nearest ancestor that has one.</summary>
    public T? getComponentInParent<T>() where T : class =>
        getComponent<T>() ?? transform.parent?.sceneObject.getComponentInParent<T>();

    public T? getComponentInChildren<T>(bool includeInactive = false) where T : class =>
        getComponentsInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>Depth first, this object's own included; a descendant that is switched off hides its whole branch.</summary>
    public List<T> getComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        collect(found, includeInactive);
        return found;
    }

    /// <summary>The first descendant of that name, depth first, active or not.</summary>
    public SceneObject? find(string descendantName)
    {
        foreach (var child in transform.children)
        {
            var found = child.sceneObject.name == descendantName ? child.sceneObject : child.sceneObject.find(descendantName);
            if (found != null)
                return found;
        }
        return null;
    }

    void collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in attached)
            if (component is T match)
                found.Add(match);
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.getChild(i).sceneObject;
            if (includeInactive || child.activeSelf)
                child.collect(found, includeInactive);
        }
    }
}
