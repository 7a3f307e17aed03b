using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tarnvale.Engine.Particles;

/// <summary>
/// The lists that systems hand on to each other, kept by their room. A system gets one with the room that its effect has
/// needed, so that small systems don't take the large lists and large ones grow the small lists over and over. Main thread
/// only.
/// </summary>
static class SpareParticleLists
{
    // Those of the i-th stack have room for at least 2^i particles.
    static readonly Stack<List<Particle>>[] BY_ROOM = [.. Enumerable.Range(0, 24).Select(_ => new Stack<List<Particle>>())];

    // Effects are shared by all the systems that show them: a battle's units come and go, their weapons' effects stay.
    static readonly ConditionalWeakTable<ParticleEffect, StrongBox<int>> ROOMS = new();

    /// <summary>The room that systems of this effect have needed, which they keep up to date: the most particles that one had
    /// alive at once, and one more.</summary>
    public static StrongBox<int> roomOf(ParticleEffect effect) => ROOMS.GetOrCreateValue(effect);

    /// <summary>A spare list with room for so many, but not much more, which a larger effect may need; else a new one.</summary>
    public static List<Particle> take(int room)
    {
        const int LARGER_ROOMS = 2;
        var fitting = room <= 1 ? 0 : BitOperations.Log2((uint)(room - 1)) + 1;
        for (var i = fitting; i <= fitting + LARGER_ROOMS && i < BY_ROOM.Length; i++)
            if (BY_ROOM[i].TryPop(out var list))
                return list;
        // Made a whole power of two, it goes back among those that it fits.
        return new(room == 0 ? 0 : 1 << fitting);
    }

    public static void give(List<Particle> list)
    {
        list.Clear();
        BY_ROOM[Math.Min(BitOperations.Log2((uint)list.Capacity), BY_ROOM.Length - 1)].Push(list);
    }
}
