/*
 * Records clips and handled messages by looking at the running client once a frame. Each late
 * update swaps every listener not yet wrapped for one that calls it and then notes the message's
 * type, so listeners registered later are picked up too. Nothing is recorded until attach puts the
 * component in the scene.
 */
using System.Runtime.CompilerServices;

namespace Tarnvale.Tests.Support.Game;

/// <summary>Notes which messages the client's listeners have handled and which clips it has played.</summary>
public sealed class BattleWatch : Component
{
    public readonly HashSet<Type> handled = [];
    public readonly HashSet<AudioClip?> heard = [];

    /// <summary>
    /// The delegates put in by this class; without them each frame would wrap the wrappers again.
    /// </summary>
    readonly HashSet<Delegate> wrappers = [];

    /// <summary>The classes of message that the client now listens to.</summary>
    public static List<Type> listened => [.. listeners.Keys];

    static Dictionary<Type, Func<object, Task>> listeners =>
        GUIController.instance?.session is { } session ? listenersOf(session.msg) : [];

    public void attach(TestGame game) => SceneObject.root.add(new SceneObject(nameof(BattleWatch)).addComponent(this));

    protected override void lateUpdate()
    {
        heard.UnionWith(SoundManager.instance?.players.Select(player => player.clip) ?? []);
        // The list is a snapshot, because the body replaces entries of the same dictionary.
        foreach (var (type, listener) in listeners.Where(entry => !wrappers.Contains(entry.Value)).ToList())
        {
            wrappers.Add(listeners[type] = async message =>
            {
                await listener(message);
                // Reached only when the listener completes; one that throws leaves its type out.
                handled.Add(type);
            });
        }
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "messageListeners")]
    static extern ref Dictionary<Type, Func<object, Task>> listenersOf(MessageSystem system);
}
