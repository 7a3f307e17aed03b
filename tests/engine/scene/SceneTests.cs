/*
 * Checks the life of objects and components in the scene: when their callbacks run, how delayed
 * calls, routines and awaits resume, and how transforms and rectangles are placed. Most tests that
 * need frames start an engine, instantiate the probe's template and step, then compare the calls
 * the probe has recorded in order. The tests of transforms and rectangles need no engine, as
 * positions are worked out when read. Where failures are expected, the engine gathers them and the
 * test takes them out at the end.
 */
using System.Collections;

namespace Tarnvale.Tests.Engine.Scene;

public class SceneTests
{
    /// <summary>
    /// Records its callbacks in the order they come. The label shows whether awake ran before or
    /// after the template filled the component in.
    /// </summary>
    sealed class Probe : Component
    {
        public readonly List<string> calls = [];
        public string label = "unfilled";
        public Action? onUpdate;

        protected override void awake() => calls.Add("awake " + label);

        protected override void start() => calls.Add("start");

        protected override void update()
        {
            calls.Add("update");
            onUpdate?.Invoke();
        }

        protected override void onDestroy() => calls.Add("destroy");
    }

    /// <summary>
    /// The label is set after the component is added, so an instance that wakes with "filled" was
    /// filled in first. The prototype itself must not wake.
    /// </summary>
    static readonly Template<Probe> PROBE = new(() =>
    {
        var probe = new SceneObject().addComponent<Probe>();
        probe.label = "filled";
        return probe;
    });

    [Fact]
    public void aComponentWakesFilledAndGetsFramesOnlyWhileActive()
    {
        using var engine = new TestEngine();
        var parent = new SceneObject();
        parent.setActive(false);
        SceneObject.root.add(parent);
        var probe = PROBE.instantiate(parent.transform);
        engine.step();
        Assert.Empty(probe.calls);

        parent.setActive(true);
        engine.step();
        parent.setActive(false);
        engine.step();
        parent.setActive(true);
        engine.step();
        parent.destroy();
        engine.step();

        // Three of the steps can reach the probe's frames, but the one while the parent is
        // inactive gives none. Waking and starting happen once, not again when the parent comes
        // back.
        Assert.Equal(["awake filled", "start", "update", "update", "destroy"], probe.calls);
        Assert.Empty(PROBE.prototype.calls);
    }

    [Fact]
    public void aDestroyedObjectStaysReadableAndItsWorkEnds()
    {
        using var engine = new TestEngine();
        var killer = PROBE.instantiate();
        killer.transform.position = new(10, 0, 0);
        // The position is in world space: the parent stands at X 10, and the victim still reads 11
        // and not 21.
        var victim = PROBE.instantiate(new(11, 2, 3), Quaternion.Identity, killer.transform);
        var token = victim.destroyToken;
        victim.invoke(() => victim.calls.Add("late"), 0);
        // The killer's first update destroys the victim in the middle of a frame. The victim has
        // had its start by then, but must get neither its update nor the call that is due at once.
        killer.onUpdate = victim.sceneObject.destroy;

        engine.frames(2);

        Assert.True(victim.isDestroyed && token.IsCancellationRequested);
        Assert.Equal(new(11, 2, 3), victim.transform.position);
        Assert.Equal(["awake filled", "start", "destroy"], victim.calls);
    }

    [Fact]
    public void delayedCallsFollowScaledTimeAndRoutinesFollowFrames()
    {
        using var engine = new TestEngine();
        var probe = PROBE.instantiate();
        var seen = new List<string>();
        // A named function, because cancelInvoke gets a delegate of its own and must find the call
        // by equality; two lambdas written alike need not be equal.
        void cancelled() => seen.Add("cancelled");
        // The outer routine yields the inner one and waits for its end; the inner yields null and
        // waits one frame.
        IEnumerator count(int depth)
        {
            seen.Add($"{depth}@{Time.frameCount}");
            yield return depth == 0 ? count(1) : null;
            seen.Add($"{depth} done@{Time.frameCount}");
        }
        Time.timeScale = 4;
        // At time scale 4 these 0.39 seconds pass in 0.0975 real ones, over by frame 5.
        probe.invoke(() => seen.Add($"due@{Time.frameCount}"), 0.39f);
        probe.invoke(cancelled, 0.1f);
        probe.cancelInvoke(cancelled);
        probe.startRoutine(count(0));

        engine.frames(10);

        // The inner routine begins in the frame that yields it, and the outer goes on in the same
        // frame in which the inner ends, so nesting costs no extra frame.
        Assert.Equal(["0@0", "1@0", "1 done@1", "0 done@1", "due@5"], seen);
    }

    [Fact]
    public void awaitsResumeOnTheMainThreadAndNoFailureIsLost()
    {
        using var engine = new TestEngine { failsAtOnce = false };
        var source = new TaskCompletionSource();
        async Task flow()
        {
            await source.Task;
            // The message carries the thread on which the flow resumed, to be compared with the
            // test's own.
            throw new InvalidOperationException($"thread {Environment.CurrentManagedThreadId}");
        }
        flow().forget();
        PROBE.instantiate().onUpdate = () => throw new InvalidOperationException("update");
        var bystander = PROBE.instantiate();
        var other = new Thread(source.SetResult);
        other.Start();
        // With the other thread finished, the continuation is already waiting when the step
        // begins.
        other.Join();

        engine.step();

        Assert.Equal([$"thread {Environment.CurrentManagedThreadId}", "update"], engine.takeFailures().Select(e => e.Message));
        // One component's exception must not cost the others their update.
        Assert.Contains("update", bystander.calls);
    }

    /// <summary>
    /// Each case gives the angles and the forward direction they lead to: a positive X looks down,
    /// and Z leaves forward as it is. At X 90, where Y and Z turn about the same axis, the whole
    /// turn must read back as Y.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(45, 45, 20, 0.5f, -0.7071f, 0.5f)]
    [InlineData(90, 200, 0, 0, -1, 0)]
    [InlineData(330, 180, 350, 0, 0.5f, -0.866f)]
    public void spaceIsLeftHandedAndAnglesReadBack(float x, float y, float z, float fx, float fy, float fz)
    {
        // The child sits one unit ahead of its parent, whose scale of 2 puts it at twice the
        // parent's forward direction.
        var child = new SceneObject { transform = { localPosition = new(0, 0, 1) } };
        var parent = new SceneObject { transform = { localScale = new(2) } }.add(child);
        Assert.Equal(new(0, 0, 2), child.transform.position);

        parent.transform.localEulerAngles = new(x, y, z);

        Assert.True(Vector3.Distance(new Vector3(fx, fy, fz) * 2, child.transform.position) < 1e-3f);
        Assert.True(Vector3.Distance(new(x, y, z), child.transform.eulerAngles) < 0.05f);
    }

    [Fact]
    public void aRectangleFollowsItsAnchorsWhenTheParentGrows()
    {
        // Stretched along the parent's top edge, with its pivot at its own top left. The offsets
        // keep it 10 from the left and 30 from the right, and make it 50 high.
        var bar = SceneObject.ui().rectTransform;
        (bar.anchorMin, bar.anchorMax, bar.pivot) = (new(0, 1), new(1, 1), new(0, 1));
        bar.setOffsets(new(10, -50), new(-30, 0));
        var parent = SceneObject.ui().add(bar).rectTransform;

        parent.size = new(400, 200);

        // The width is 400 - 10 - 30 = 360. Seen from the parent's centre, the pivot is at -200 +
        // 10 = -190 and at the top, 100.
        Assert.Equal((new Vector2(360, 50), new Vector3(-190, 100, 0)), (bar.size, bar.position));
        bar.localPosition = Vector3.Zero;
        // Measured from the anchor at the parent's top left, its centre is 200 to the right and
        // 100 down.
        Assert.Equal(new(200, -100), bar.anchoredPosition);
    }

    // Effects are destroyed by the hundred a second in a battle.
    [Fact]
    public void destroyingATreeOfObjectsAllocatesNothing()
    {
        using var engine = new TestEngine();
        // Destroying a first tree gets one-time allocations out of the way before the measurement.
        tree().destroy();
        var next = tree();
        // One step leaves three calls in each probe's list, so the fourth, "destroy", fits into
        // the four places a List takes at first. After more steps the list could grow and be
        // counted as an allocation.
        engine.step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        next.destroy();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(next.transform.children[0].children[0].sceneObject.isDestroyed);

        // Builds seven objects on three levels, each with a probe, so that destroying reaches
        // children and their components.
        static SceneObject tree()
        {
            var top = withProbe();
            for (var i = 0; i < 3; i++)
                top.add(withProbe().add(withProbe()));
            SceneObject.root.add(top);
            return top;

            static SceneObject withProbe()
            {
                var node = new SceneObject();
                node.addComponent<Probe>();
                return node;
            }
        }
    }
}
