using System.Runtime.InteropServices;

namespace Tarnvale.Engine.Scene;

/// <summary>The running components of one kind, in no order, for a system to walk.</summary>
sealed class ActiveSet<T> where T : Component
{
    readonly List<T> members = [];
    readonly Dictionary<T, int> places = [];

    public ReadOnlySpan<T> items => CollectionsMarshal.AsSpan(members);

    public void add(T member)
    {
        places.Add(member, members.Count);
        members.Add(member);
    }

    public void remove(T member)
    {
        if (!places.Remove(member, out var place))
            return;
        var last = members[^1];
        members.RemoveAt(members.Count - 1);
        if (last != member)
            (members[place], places[last]) = (last, place);
    }
}
