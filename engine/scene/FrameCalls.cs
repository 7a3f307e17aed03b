using System.Reflection;

namespace Tarnvale.Engine.Scene;

/// <summary>Hands out the per-frame calls, only to the running components whose class overrides them.</summary>
static class FrameCalls
{
    static readonly Roster STARTING = new("start");
    static readonly Roster UPDATING = new("update");
    static readonly Roster LATE_UPDATING = new("lateUpdate");

    public static void setRunning(Component component, bool isRunning)
    {
        STARTING.set(component, isRunning && !component.isStarted);
        UPDATING.set(component, isRunning && !component.isResting);
        LATE_UPDATING.set(component, isRunning && !component.isResting);
    }

    public static void start() => STARTING.call(static component => STARTING.set(component, false));

    public static void update() => UPDATING.call(Component.UPDATE);

    public static void lateUpdate() => LATE_UPDATING.call(Component.LATE_UPDATE);

    /// <summary>Components in the order they began to run. One that stops leaves a hole.</summary>
    sealed class Roster(string methodName)
    {
        readonly Dictionary<Type, bool> isOverriddenBy = [];
        readonly Dictionary<Component, int> places = [];
        readonly List<Component?> members = [];

        public void set(Component component, bool isMember)
        {
            if (!overrides(component.GetType()))
                return;
            if (isMember && places.TryAdd(component, members.Count))
                members.Add(component);
            else if (!isMember && places.Remove(component, out var place))
                members[place] = null;
        }

        public void call(Action<Component> action)
        {
            closeHoles();
            // Those that join meanwhile wait for the next frame.
            for (int i = 0, count = members.Count; i < count; i++)
            {
                members[i]?.startOnce();
                if (members[i] is { } component)
                    EngineLog.guard(component, action);
            }
        }

        // Renumbering everybody is dear, and in a busy scene somebody leaves in every frame.
        void closeHoles()
        {
            var holes = members.Count - places.Count;
            if (holes <= members.Count / 4)
                return;
            members.RemoveAll(static member => member == null);
            for (var i = 0; i < members.Count; i++)
                places[members[i]!] = i;
        }

        bool overrides(Type type)
        {
            if (!isOverriddenBy.TryGetValue(type, out var result))
            {
                var method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
                isOverriddenBy[type] = result = method?.DeclaringType != typeof(Component);
            }
            return result;
        }
    }
}
