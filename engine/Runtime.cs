using System.Collections.Concurrent;
using Tarnvale.Engine.Graphics.Drawing;

namespace Tarnvale.Engine;

/// <summary>The moments of a frame at which the engine's own systems run, in order.</summary>
public enum FramePhase
{
    /// <summary>Before any game code: input is sampled and pointer events are raised.</summary>
    INPUT,

    /// <summary>After the components' update and before their late update.</summary>
    ANIMATION,

    /// <summary>After all game code: layout, particles, sound.</summary>
    LATE,
}

/// <summary>The frame loop, without the drawing. A back end starts it on its main thread and steps it once a frame.</summary>
public static class Runtime
{
    const long YOUNG_BYTES = 4 << 20;

    static readonly List<(FramePhase phase, Action step)> SYSTEMS = [];
    static MainThread mainThread = new();
    static SynchronizationContext? outerContext;
    static long youngBytesEnd;

    /// <summary>Raised when the engine stops, after the scene is destroyed: systems forget their static state.</summary>
    public static event Action? stopped;

    /// <summary>Adds a step to every frame for the life of the process; a system does so in its static constructor.</summary>
    public static void addSystem(FramePhase phase, Action step) => SYSTEMS.Add((phase, step));

    /// <summary>Makes the calling thread the main thread, on which every await of game code resumes.</summary>
    public static void start(TimeProvider clock)
    {
        Time.reset(clock);
        Application.reset();
        outerContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(mainThread = new());
    }

    /// <summary>Runs one frame, as long as the clock has advanced since the last.</summary>
    public static void step()
    {
        Time.beginFrame();
        run(FramePhase.INPUT);
        runPosted();
        FrameCalls.start();
        FrameCalls.update();
        Scheduler.step();
        run(FramePhase.ANIMATION);
        FrameCalls.start();
        FrameCalls.lateUpdate();
        run(FramePhase.LATE);
        collectYoungObjects();
    }

    /// <summary>Resumes the flows that other threads have woken. Every frame does; alone, it lets no frame pass.</summary>
    public static void runPosted() => mainThread.runPosted();

    /// <summary>Destroys the scene. Flows that are still waiting never resume.</summary>
    public static void stop()
    {
        SceneObject.replaceRoot();
        Scheduler.clear();
        Assets.clear();
        stopped?.Invoke();
        SynchronizationContext.SetSynchronizationContext(outerContext);
    }

    /// <summary>Runs the action in the next frame. Any thread may call this.</summary>
    public static void post(Action action) => mainThread.Post(_ => action(), null);

    /// <summary>
    /// Has the next frame give all unused memory back to the system. That takes a few frames' time, so it is for moments when
    /// the whole picture changes anyway; with no picture nothing is done.
    /// </summary>
    public static void releaseUnusedMemory()
    {
        if (Gpu.device != null)
            post(() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true));
    }

    // The collector sizes the young generation by the processor's cache, hundreds of megabytes on a large one, and keeps
    // that much memory touched. Collecting it at a fixed size keeps the process small; with few survivors it takes about
    // a millisecond.
    static void collectYoungObjects()
    {
        var allocated = GC.GetTotalAllocatedBytes();
        if (allocated < youngBytesEnd)
            return;
        if (youngBytesEnd != 0)
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        youngBytesEnd = GC.GetTotalAllocatedBytes() + YOUNG_BYTES;
    }

    /// <summary>Lets a flow run that nobody awaits: its failure goes to the engine's log, its cancellation nowhere.</summary>
    public static async void forget(this Task flow)
    {
        try
        {
            await flow;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception failure)
        {
            EngineLog.exception(failure);
        }
    }

    static void run(FramePhase phase)
    {
        for (var i = 0; i < SYSTEMS.Count; i++)
            if (SYSTEMS[i].phase == phase)
                EngineLog.guard(SYSTEMS[i].step, static step => step());
    }

    sealed class MainThread : SynchronizationContext
    {
        readonly ConcurrentQueue<(SendOrPostCallback callback, object? state)> posted = new();

        public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

        public override SynchronizationContext CreateCopy() => this;

        // What is posted meanwhile waits, so that a flow that yields in a loop takes one turn a frame.
        public void runPosted()
        {
            for (var count = posted.Count; count > 0 && posted.TryDequeue(out var work); count--)
                EngineLog.guard(work, static w => w.callback(w.state));
        }
    }
}
