/*
 * Keeps one PointerTracker for each pointer id, made at the id's first event and kept until reset,
 * and passes the pointer's input on to it. The trackers share one ClickCounter, so quick taps by
 * different fingers on one object add up. Between events refreshHover looks again at what is under
 * the mouse, but only if RectTransform.revision has changed since its last call.
 */
using Tarnvale.Engine.Input;

namespace Tarnvale.Engine.Ui.Pointers;

/// <summary>Hands each input event to the pointer that it belongs to.</summary>
sealed class PointerRouter
{
    readonly Dictionary<int, PointerTracker> pointers = [];
    readonly ClickCounter clicks = new();
    int hoverRevision;

    public void handle(InputEvent input)
    {
        if (input.kind is InputKind.KEY_DOWN or InputKind.KEY_UP or InputKind.TEXT)
            return;
        if (!pointers.TryGetValue(input.pointerId, out var pointer))
            pointers[input.pointerId] = pointer = new PointerTracker(input.pointerId, clicks);
        switch (input.kind)
        {
            case InputKind.PRESS:
                pointer.press(input.position);
                break;
            case InputKind.RELEASE:
                pointer.release(input.position);
                break;
            case InputKind.WHEEL:
                pointer.turnWheel(input.position, input.wheel);
                break;
            default:
                pointer.move(input.position);
                break;
        }
    }

    /// <summary>Things move under a resting mouse too.</summary>
    public void refreshHover()
    {
        if (hoverRevision != RectTransform.revision && pointers.TryGetValue(Mouse.POINTER_ID, out var mouse))
            mouse.refreshHover();
        hoverRevision = RectTransform.revision;
    }

    public void reset()
    {
        pointers.Clear();
        clicks.reset();
    }
}

/// <summary>Counts the presses that follow each other quickly on one object, whichever finger makes them.</summary>
sealed class ClickCounter
{
    const float MAX_INTERVAL = 0.35f;

    SceneObject? lastTarget;
    float lastTime;
    int count;

    public int countPress(SceneObject? target)
    {
        // The interval runs from the previous press, not the first: presses at 0, 0.3 and 0.6
        // seconds count 1, 2 and 3, and one at 1.0 starts again at 1. A press on nothing counts 1.
        count = target != null && target == lastTarget && Time.unscaledTime - lastTime < MAX_INTERVAL ? count + 1 : 1;
        (lastTarget, lastTime) = (target, Time.unscaledTime);
        return count;
    }

    /// <summary>
    /// Without a last target the next press counts 1, whatever time and count are left over.
    /// </summary>
    public void reset() => lastTarget = null;
}
