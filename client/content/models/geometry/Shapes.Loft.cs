namespace Tarnvale.Client.Content.Models.Geometry;

// Every solid is a skin stretched over a series of outlines.
public static partial class Shapes
{
    static Shape loft(params (Paint paint, Vector3[] points)[] rings)
    {
        var faces = new List<Face>();
        for (var i = 1; i < rings.Length; i++)
        {
            var (below, above) = (rings[i - 1].points, rings[i].points);
            for (var j = 0; j < below.Length; j++)
            {
                var next = (j + 1) % below.Length;
                faces.Add(new([below[j], below[next], above[next], above[j]], rings[i].paint));
            }
        }
        if (!rings[0].points.SequenceEqual(rings[^1].points))
        {
            faces.Add(new Face(rings[0].points, rings[0].paint).flipped());
            faces.Add(new Face(rings[^1].points, rings[^1].paint));
        }

        // Outlines may run either way round: a negative volume shows that the skin is inside out.
        var isInsideOut = faces.Sum(face => Vector3.Dot(face.corners[0], face.span)) < 0;
        return new(faces
            .Select(face => face with { corners = [.. face.corners.Distinct()] })
            .Where(face => face.span.LengthSquared() > 1e-12f)
            .Select(face => isInsideOut ? face.flipped() : face));
    }

    static Vector3[] level((float x, float z)[] outline, float y) => Array.ConvertAll(outline, p => new Vector3(p.x, y, p.z));

    static Vector3[] side((float z, float y)[] outline, float x) => Array.ConvertAll(outline, p => new Vector3(x, p.y, p.z));

    static (float x, float z)[] rectangle(float width, float depth) =>
        [(-width / 2, -depth / 2), (-width / 2, depth / 2), (width / 2, depth / 2), (width / 2, -depth / 2)];

    /// <param name="cut">How much of the shorter side each corner loses.</param>
    public static (float x, float z)[] octagon(float width, float depth, float cut)
    {
        var (x, z, c) = (width / 2, depth / 2, Math.Min(width, depth) * cut);
        return [(-x + c, -z), (-x, -z + c), (-x, z - c), (-x + c, z), (x - c, z), (x, z - c), (x, -z + c), (x - c, -z)];
    }

    // Half a step round, so that a side, not a corner, faces the front.
    static (float x, float z)[] circle(int sides, float radius) =>
        [.. Enumerable.Range(0, sides).Select(i => (2f * i + 1) / sides)
            .Select(a => (radius * float.SinPi(a), radius * float.CosPi(a)))];

    /// <summary>A convex outline with every edge moved inward.</summary>
    static (float, float)[] inset((float a, float b)[] outline, float distance)
    {
        var points = Array.ConvertAll(outline, p => new Vector2(p.a, p.b));
        return [.. points.Select((point, i) =>
        {
            var back = Vector2.Normalize(points[(i + points.Length - 1) % points.Length] - point);
            var ahead = Vector2.Normalize(points[(i + 1) % points.Length] - point);
            var moved = point + (back + ahead) * distance / Math.Abs(back.X * ahead.Y - back.Y * ahead.X);
            return (moved.X, moved.Y);
        })];
    }
}
