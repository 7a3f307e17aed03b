using Tarnvale.Engine.Graphics.Drawing;

namespace Tarnvale.Engine.Graphics;

/// <summary>Triangles to draw or to collide with.</summary>
public sealed class Mesh : GpuResource
{
    const int MAX_WELDED_VERTICES = 10_000;

    /// <summary>A unit square around the origin in the x-y plane, seen from -z.</summary>
    public static readonly Mesh QUAD = new(
        [quadCorner(0, 0), quadCorner(0, 1), quadCorner(1, 1), quadCorner(1, 0)], [0, 1, 2, 0, 2, 3]);

    readonly Func<MeshData>? build;
    MeshData? data;
    Bounds? knownBounds;
    Mesh? welded;
    (Vector3 sight, Faces drawn, Matrix4x4 placement, int version) facedFor;
    Mesh? faced;

    public Mesh(Vertex[] vertices, int[] triangles) => data = new(vertices, triangles);

    /// <summary>A mesh that is built on first use.</summary>
    public Mesh(Func<MeshData> build) => this.build = build;

    public Vertex[] vertices => (data ??= build!()).vertices;
    public int[] triangles => (data ??= build!()).triangles;
    public Bounds bounds => knownBounds ??= measure();

    /// <summary>
    /// The same shape for passes that need only positions. A flat-shaded model has each corner three or four times, and
    /// this has it once. A mesh that is too large to keep twice stands for itself.
    /// </summary>
    internal Mesh bareShape => welded ??= vertices.Length > MAX_WELDED_VERTICES ? this : weld();

    /// <summary>
    /// The bare shape's triangles that a flat view looking along <paramref name="sight"/> draws when it culls the other
    /// faces: those it would cull make no pixel, yet a software renderer would still shade their corners. One sight and
    /// placement at a time is kept, for the ground, which keeps both for a whole battle.
    /// </summary>
    internal Mesh facing(Vector3 sight, Faces drawn, in Matrix4x4 placement)
    {
        var key = (sight, drawn, placement, version);
        if (faced != null && facedFor == key)
            return faced;
        facedFor = key;
        if (drawn == Faces.BOTH)
            return faced = bareShape;
        var toView = placement * Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, sight, Vector3.UnitY);
        var kept = new List<int>();
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var a = Vector3.Transform(vertices[triangles[i]].position, toView);
            var (ab, ac) = (Vector3.Transform(vertices[triangles[i + 1]].position, toView) - a,
                Vector3.Transform(vertices[triangles[i + 2]].position, toView) - a);
            // Counter-clockwise in the view, so a back face. One seen edge on is kept, whichever way rounding turns it.
            var area = ab.X * ac.Y - ab.Y * ac.X;
            var edgeOn = 1e-4f * (ab.LengthSquared() + ac.LengthSquared());
            if (drawn == Faces.BACK ? area > -edgeOn : area < edgeOn)
                kept.AddRange(triangles.AsSpan(i, 3));
        }
        return faced = new Mesh(vertices, [.. kept]).weld();
    }

    public Mesh copy() => new([.. vertices], [.. triangles]) { name = name };

    /// <summary>One mesh holding every part where its placement puts it.</summary>
    public static Mesh combine(IReadOnlyCollection<(Mesh mesh, Matrix4x4 placement)> parts)
    {
        var vertices = new Vertex[parts.Sum(part => part.mesh.vertices.Length)];
        var triangles = new int[parts.Sum(part => part.mesh.triangles.Length)];
        var (vertexCount, indexCount) = (0, 0);
        foreach (var (mesh, placement) in parts)
        {
            foreach (var index in mesh.triangles)
                triangles[indexCount++] = vertexCount + index;
            foreach (var vertex in mesh.vertices)
                vertices[vertexCount++] = vertex with
                {
                    position = Vector3.Transform(vertex.position, placement),
                    normal = Vector3.Normalize(Vector3.TransformNormal(vertex.normal, placement)),
                };
        }
        return new(vertices, triangles);
    }

    Mesh weld()
    {
        var corners = new List<Vertex>();
        var indexByPosition = new Dictionary<Vector3, int>();
        var indices = Array.ConvertAll(triangles, index =>
        {
            if (indexByPosition.TryAdd(vertices[index].position, corners.Count))
                corners.Add(vertices[index]);
            return indexByPosition[vertices[index].position];
        });
        return new([.. corners], indices);
    }

    Bounds measure()
    {
        if (vertices.Length == 0)
            return default;
        var (min, max) = (vertices[0].position, vertices[0].position);
        foreach (var vertex in vertices)
            (min, max) = (Vector3.Min(min, vertex.position), Vector3.Max(max, vertex.position));
        return Bounds.between(min, max);
    }

    static Vertex quadCorner(float u, float v) => new(new(u - 0.5f, v - 0.5f, 0), -Vector3.UnitZ, Color.WHITE, uv: new(u, v));
}
