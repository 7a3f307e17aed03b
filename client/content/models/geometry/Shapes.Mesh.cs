using Tarnvale.Client.Content.Shaders;

namespace Tarnvale.Client.Content.Models.Geometry;

public static partial class Shapes
{
    /// <summary>A flat-shaded mesh that is built on first use.</summary>
    public static Mesh mesh(Func<Shape> describe) => new(() => triangulate(describe()));

    static MeshData triangulate(Shape shape)
    {
        var vertices = new List<Vertex>();
        var triangles = new List<int>();
        // No camera looks up at a model, so its undersides would only cost time.
        foreach (var face in shape.faces.Where(face => face.normal.Y > -0.97f))
        {
            var (first, normal, paint) = (vertices.Count, face.normal, face.paint);
            var mask = SurfaceMask.of(paint.owner, paint.light, paint.glow, paint.gloss);
            vertices.AddRange(face.corners.Select(corner => new Vertex(corner, normal, paint.color, mask)));
            for (var i = 2; i < face.corners.Length; i++)
                triangles.AddRange([first, first + i - 1, first + i]);
        }
        return new([.. vertices], [.. triangles]);
    }
}
