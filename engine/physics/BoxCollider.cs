using Tarnvale.Engine.Graphics;

namespace Tarnvale.Engine.Physics;

/// <summary>A box that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center { get; set; }
    public Vector3 size { get; set; } = Vector3.One;

    private protected override Bounds localBounds => new(center, size);

    // A swept sphere meets the box grown by its radius; the corners are a little generous, which picking doesn't mind.
    private protected override Vector3? castLocal(Vector3 origin, Vector3 direction, float worldRadius, ref float distance)
    {
        var margin = worldRadius > 0 ? new Vector3(2 * worldRadius) / Vector3.Abs(transform.lossyScale) : Vector3.Zero;
        var box = new Bounds(center, size + margin);
        if (Slabs.cross(box, origin, direction) is not var (enter, _, axis) || enter < 0 || enter > distance)
            return null;
        distance = enter;
        return Vector3.Zero.WithElement(axis, -Math.Sign(direction[axis]));
    }
}

static class Slabs
{
    /// <summary>Where a line enters and leaves a box, in lengths of its direction, and through which axis it enters.</summary>
    public static (float enter, float leave, int axis)? cross(in Bounds box, Vector3 origin, Vector3 direction)
    {
        var (enter, leave, axis) = (float.MinValue, float.MaxValue, 0);
        var (toMin, toMax) = (box.min - origin, box.max - origin);
        for (var i = 0; i < 3; i++)
        {
            if (direction[i] == 0)
            {
                if (toMin[i] > 0 || toMax[i] < 0)
                    return null;
                continue;
            }
            var (a, b) = (toMin[i] / direction[i], toMax[i] / direction[i]);
            if (Math.Min(a, b) > enter)
                (enter, axis) = (Math.Min(a, b), i);
            leave = Math.Min(leave, Math.Max(a, b));
        }
        return enter <= leave ? (enter, leave, axis) : null;
    }
}
