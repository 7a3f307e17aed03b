using Tarnvale.Engine.Graphics;

namespace Tarnvale.Engine.Physics;

/// <summary>Casts against the running colliders on the layers of a mask.</summary>
public static class Raycaster
{
    public static bool raycast(Ray ray, out RaycastHit hit, float maxDistance, int layerMask = Layers.ALL)
    {
        hit = default;
        foreach (var collider in Collider.ACTIVE.items)
            if (isOn(collider, layerMask) && collider.raycast(ray, out var nearer, maxDistance))
                (hit, maxDistance) = (nearer, nearer.distance);
        return hit.collider != null;
    }

    /// <summary>Every collider that a sphere meets on its way along the ray, the nearest first.</summary>
    public static List<RaycastHit> sphereCastAll(Ray ray, float radius, float maxDistance, int layerMask = Layers.ALL)
    {
        var hits = new List<RaycastHit>();
        foreach (var collider in Collider.ACTIVE.items)
            if (isOn(collider, layerMask) && collider.cast(ray, radius, maxDistance, out var hit))
                hits.Add(hit);
        hits.Sort(static (a, b) => a.distance.CompareTo(b.distance));
        return hits;
    }

    static bool isOn(Collider collider, int layerMask) => (layerMask >> collider.sceneObject.layer & 1) != 0;
}
