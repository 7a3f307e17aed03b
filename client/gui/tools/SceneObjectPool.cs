namespace Tarnvale.Client.Gui.Tools;

/// <summary>Reuses instances by their template. It only grows: a returned item is hidden, never destroyed.</summary>
public sealed class SceneObjectPool<T> where T : Component
{
    readonly Dictionary<object, HashSet<T>> templateToItems = [];
    readonly Dictionary<T, HashSet<T>> itemToItems = [];

    public TItem instantiate<TItem>(Template<TItem> template, Transform parent) where TItem : T
    {
        if (!templateToItems.TryGetValue(template, out var free))
            templateToItems[template] = free = [];
        if (free.Count == 0)
        {
            var made = template.instantiate(parent);
            itemToItems[made] = free;
            return made;
        }
        var item = firstOf(free);
        free.Remove(item);
        item.transform.setParent(parent);
        item.transform.setAsLastSibling();
        item.sceneObject.setActive(true);
        return (TItem)item;
    }

    public void destroy(T item)
    {
        if (!itemToItems.TryGetValue(item, out var free))
            throw new ArgumentException(item + " not from pools");
        if (free.Add(item))
            item.sceneObject.setActive(false);
    }

    // A set's own enumerator is a struct, where one through an interface is made anew: pools serve many times a frame.
    static T firstOf(HashSet<T> items)
    {
        foreach (var item in items)
            return item;
        throw new InvalidOperationException("empty");
    }

    public void destroyAllChildren()
    {
        foreach (var item in itemToItems.Keys)
            destroy(item);
    }
}
