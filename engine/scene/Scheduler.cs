/*
 * Keeps pending jobs in one list, which step() walks in the order they were added. A delayed call
 * runs its action once its time has come, and a routine moves on by at most one yield a frame.
 * Finished, cancelled and orphaned jobs are only marked done, then dropped together after the
 * walk.
 */
using System.Collections;

namespace Tarnvale.Engine.Scene;

/// <summary>Delayed calls and frame-stepped routines, each of which ends with its owner.</summary>
static class Scheduler
{
    static readonly List<Job> JOBS = [];

    public static void call(ISceneNode owner, Action action, float seconds) =>
        JOBS.Add(new DelayedCall(owner, action, Time.exactTime + seconds));

    /// <summary>
    /// A null action cancels all the owner's delayed calls; routines go on.
    /// </summary>
    public static void cancel(ISceneNode owner, Action? action)
    {
        foreach (var job in JOBS)
            if (job is DelayedCall call && call.owner == owner && (action == null || action == call.action))
                call.isDone = true;
    }

    public static void run(ISceneNode owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        JOBS.Add(routine);
        // Runs to the first yield before returning to the caller.
        advance(routine);
    }

    public static void step()
    {
        // Jobs added during the walk lie beyond the count and wait for the next one.
        for (int i = 0, count = JOBS.Count; i < count; i++)
            advance(JOBS[i]);
        JOBS.RemoveAll(static job => job.isDone);
    }

    public static void clear() => JOBS.Clear();

    static void advance(Job job)
    {
        // A component's jobs end with it, even if its object lives on.
        job.isDone |= job.owner is Component component ? component.isDestroyed : job.owner.sceneObject.isDestroyed;
        if (!job.isDone && !EngineLog.guard(job, static j => j.step()))
            job.isDone = true;
    }

    abstract class Job(ISceneNode owner)
    {
        public readonly ISceneNode owner = owner;
        public bool isDone;

        public abstract void step();
    }

    sealed class DelayedCall(ISceneNode owner, Action action, double due) : Job(owner)
    {
        public readonly Action action = action;

        public override void step()
        {
            if (Time.exactTime < due)
                return;
            isDone = true;
            action();
        }
    }

    sealed class Routine(ISceneNode owner, IEnumerator steps) : Job(owner)
    {
        readonly Stack<IEnumerator> nesting = new([steps]);
        long lastFrame = -1;

        public override void step()
        {
            // A routine started in frame 10 has already moved then, so step() next advances it in
            // frame 11.
            if (lastFrame == Time.frameCount)
                return;
            lastFrame = Time.frameCount;
            // A yielded enumerator starts, and a finished one hands back to its outer, within the
            // same frame; yielding anything else, null included, waits.
            while (nesting.TryPeek(out var current))
            {
                if (!current.MoveNext())
                    nesting.Pop();
                else if (current.Current is IEnumerator inner)
                    nesting.Push(inner);
                else
                    return;
            }
            isDone = true;
        }
    }
}
