namespace Tarnvale.Client.Content.Models.Geometry;

/// <summary>A flat convex polygon whose corners run clockwise as seen from outside.</summary>
public readonly record struct Face(Vector3[] corners, Paint paint)
{
    /// <summary>Points outward and is twice as long as the face is large.</summary>
    public Vector3 span
    {
        get
        {
            var sum = Vector3.Zero;
            for (var i = 2; i < corners.Length; i++)
                sum += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
            return sum;
        }
    }

    public Vector3 normal => Vector3.Normalize(span);

    public Face flipped() => this with { corners = [.. Enumerable.Reverse(corners)] };
}

/// <summary>Painted faces that are moved, turned and repeated into a model. A shape never changes; angles are degrees.</summary>
public sealed class Shape(IEnumerable<Face> faces)
{
    public IReadOnlyList<Face> faces { get; } = [.. faces];

    public Shape at(float x, float y, float z) => at(new Vector3(x, y, z));

    public Shape at(Vector3 offset) => transformed(Matrix4x4.CreateTranslation(offset));

    public Shape raised(float y) => at(0, y, 0);

    /// <summary>Clockwise as seen from above: 90 brings the front to the right.</summary>
    public Shape turned(float angle) => transformed(Matrix4x4.CreateRotationY(float.DegreesToRadians(angle)));

    /// <summary>Nose down: 90 brings the top to the front.</summary>
    public Shape pitched(float angle) => transformed(Matrix4x4.CreateRotationX(float.DegreesToRadians(angle)));

    /// <summary>90 brings the top to the right.</summary>
    public Shape rolled(float angle) => transformed(Matrix4x4.CreateRotationZ(float.DegreesToRadians(-angle)));

    public Shape scaled(float factor) => scaled(factor, factor, factor);

    public Shape scaled(float x, float y, float z) => transformed(Matrix4x4.CreateScale(x, y, z));

    /// <summary>The shape and its mirror image on the other side, left for right.</summary>
    public Shape mirrored() => Shapes.group(this, scaled(-1, 1, 1));

    /// <summary>Copies spread evenly round the vertical axis.</summary>
    public Shape around(int count) => repeated(count, i => turned(360f * i / count));

    /// <summary>Copies a step apart, centred on the shape's own place.</summary>
    public Shape row(int count, float x = 0, float y = 0, float z = 0) =>
        repeated(count, i => at(new Vector3(x, y, z) * (i - (count - 1) / 2f)));

    /// <summary>Repaints what faces up.</summary>
    public Shape topped(Paint paint) =>
        new(faces.Select(face => face.normal.Y > 0.85f ? face with { paint = paint } : face));

    /// <summary>The shape and its faces turned inside out, for a sheet that is seen from both sides.</summary>
    public Shape twoSided() => new(faces.Concat(faces.Select(face => face.flipped())));

    public Shape transformed(Matrix4x4 matrix)
    {
        var moved = faces.Select(face =>
            face with { corners = Array.ConvertAll(face.corners, p => Vector3.Transform(p, matrix)) });
        return new(matrix.GetDeterminant() < 0 ? moved.Select(face => face.flipped()) : moved);
    }

    static Shape repeated(int count, Func<int, Shape> copy) => new(Enumerable.Range(0, count).SelectMany(i => copy(i).faces));
}
