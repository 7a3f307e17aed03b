using Tarnvale.Engine.Graphics;

namespace Tarnvale.Desktop.Rendering;

/// <summary>
/// Of a mesh's triangles, those that face an eye, for one instance at a time. A software renderer shades every corner
/// it is handed before it culls a triangle, and the corners of a flat-shaded model belong to one face each, so those of
/// the faces turned away are work that makes no pixel.
/// </summary>
sealed class FacingTriangles
{
    /// <summary>A face seen this nearly edge on is kept, whichever way the renderer's rounding turns it.</summary>
    const float EDGE_ON = 1e-3f;

    readonly int[] triangles;

    /// <summary>Each triangle's plane in the mesh's space: its unit normal toward the front, and the offset.</summary>
    readonly Vector4[] planes;

    readonly Vector3 centre;
    readonly float radius;

    public FacingTriangles(Mesh mesh)
    {
        triangles = mesh.triangles;
        var vertices = mesh.vertices;
        planes = new Vector4[triangles.Length / 3];
        for (var i = 0; i < planes.Length; i++)
        {
            var a = vertices[triangles[3 * i]].position;
            var normal = Vector3.Cross(vertices[triangles[3 * i + 1]].position - a, vertices[triangles[3 * i + 2]].position - a);
            // Clockwise from the front, so the cross product points toward a viewer in front. One with no area is
            // always kept: its offset makes every test false.
            var unit = Vector3.Normalize(normal);
            planes[i] = normal == Vector3.Zero ? new(0, 0, 0, float.NaN) : new(unit, -Vector3.Dot(unit, a));
        }
        (centre, radius) = (mesh.bounds.center, mesh.bounds.extents.Length());
    }

    public int indexCount => triangles.Length;

    /// <summary>
    /// Writes the indices of the triangles that face <paramref name="eye"/> (a point with w = 1, or with w = 0 the
    /// direction toward a flat view) from <paramref name="start"/> on, and returns how many it wrote.
    /// </summary>
    public int gather(in Matrix4x4 placement, Vector4 eye, Faces drawn, int[] indices, int start)
    {
        var isAffine = placement.M14 == 0 && placement.M24 == 0 && placement.M34 == 0 && placement.M44 == 1;
        if (!isAffine || drawn == Faces.BOTH || !Matrix4x4.Invert(placement, out var toMesh))
        {
            triangles.CopyTo(indices, start);
            return triangles.Length;
        }
        var local = Vector4.Transform(eye, toMesh);
        // A mirroring placement turns each face's winding, and so its front.
        if (placement.GetDeterminant() < 0 != (drawn == Faces.BACK))
            local = -local;
        var reach = local.W == 0 ? local.AsVector3().Length() : Vector3.Distance(local.AsVector3(), centre) + radius;
        var margin = -EDGE_ON * reach * MathF.Abs(local.W == 0 ? 1 : local.W);
        var count = start;
        for (var i = 0; i < planes.Length; i++)
        {
            if (Vector4.Dot(planes[i], local) < margin)
                continue;
            indices[count] = triangles[3 * i];
            indices[count + 1] = triangles[3 * i + 1];
            indices[count + 2] = triangles[3 * i + 2];
            count += 3;
        }
        return count - start;
    }
}
