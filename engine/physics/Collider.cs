using Tarnvale.Engine.Graphics;

namespace Tarnvale.Engine.Physics;

public readonly record struct RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
{
}

/// <summary>A shape that rays can meet. A ray that starts inside it, or meets a face from behind, passes through.</summary>
public abstract class Collider : Component
{
    internal static readonly ActiveSet<Collider> ACTIVE = new();

    int? invertedAt;
    Matrix4x4 inverse;

    /// <summary>In the world; true of a hidden or destroyed collider too.</summary>
    public Bounds bounds => localBounds.transformed(transform.localToWorld);

    private protected abstract Bounds localBounds { get; }

    public bool raycast(Ray ray, out RaycastHit hit, float maxDistance) => cast(ray, 0, maxDistance, out hit);

    internal bool cast(in Ray ray, float radius, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (invertedAt != transform.worldVersion)
            (invertedAt, inverse) = (transform.worldVersion, transform.worldToLocal);
        // The local direction keeps its scaled length, so that distances along it stay the world's.
        var (origin, direction) = (Vector3.Transform(ray.origin, inverse), Vector3.TransformNormal(ray.direction, inverse));
        var distance = maxDistance;
        if (direction == Vector3.Zero || castLocal(origin, direction, radius, ref distance) is not { } normal)
            return false;
        normal = Vector3.Normalize(Vector3.TransformNormal(normal, Matrix4x4.Transpose(inverse)));
        hit = new(this, ray.getPoint(distance), normal, distance);
        return true;
    }

    /// <summary>Shortens the distance to the nearest hit within it and returns the normal there.</summary>
    private protected abstract Vector3? castLocal(Vector3 origin, Vector3 direction, float worldRadius, ref float distance);

    protected override void onEnable() => ACTIVE.add(this);

    protected override void onDisable() => ACTIVE.remove(this);
}
