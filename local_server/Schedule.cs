using System.Collections.Concurrent;

namespace Tarnvale.LocalServer;

/// <summary>Work for a later step of the server.</summary>
public sealed class Schedule(ServerWorld world)
{
    readonly PriorityQueue<Action, DateTime> timed = new();
    readonly ConcurrentQueue<Action> posted = new();

    public void after(TimeSpan delay, Action work) => timed.Enqueue(work, world.now + delay);

    /// <summary>Hands work from any thread to the next step.</summary>
    public void post(Action work) => posted.Enqueue(work);

    internal void runDue()
    {
        while (posted.TryDequeue(out var work))
            world.guard(work);
        while (timed.TryPeek(out _, out var due) && due <= world.now)
            world.guard(timed.Dequeue());
    }
}
