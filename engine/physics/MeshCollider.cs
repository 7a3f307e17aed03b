using System.Runtime.CompilerServices;
using Tarnvale.Engine.Graphics;

namespace Tarnvale.Engine.Physics;

/// <summary>The triangles of a mesh. A swept sphere meets them only along its centre line.</summary>
public sealed class MeshCollider : Collider
{
    static readonly ConditionalWeakTable<Mesh, TriangleGrid> GRIDS = [];

    public Mesh? mesh { get; set; }

    private protected override Bounds localBounds => mesh?.bounds ?? default;

    private protected override Vector3? castLocal(Vector3 origin, Vector3 direction, float worldRadius, ref float distance) =>
        mesh == null ? null : GRIDS.GetValue(mesh, static source => new(source)).cast(origin, direction, ref distance);
}
