namespace Tarnvale.Engine.Graphics;

/// <summary>The space that a view and projection show.</summary>
public readonly struct Frustum
{
    // The six planes lie across these vectors, so that a box is tested against four of them at once.
    readonly Matrix4x4 sides;
    readonly Matrix4x4 ends;

    public Frustum(in Matrix4x4 viewProjection)
    {
        var m = Matrix4x4.Transpose(viewProjection);
        sides = Matrix4x4.Transpose(Matrix4x4.Create(m.W + m.X, m.W - m.X, m.W + m.Y, m.W - m.Y));
        ends = Matrix4x4.Transpose(Matrix4x4.Create(m.Z, m.W - m.Z, m.Z, m.Z));
    }

    /// <summary>False only when the box lies wholly beyond one of the planes.</summary>
    public bool intersects(in Bounds box) => reaches(sides, box) && reaches(ends, box);

    static bool reaches(in Matrix4x4 planes, in Bounds box)
    {
        var extents = box.extents;
        var reach = Vector4.Abs(planes.X) * extents.X + Vector4.Abs(planes.Y) * extents.Y + Vector4.Abs(planes.Z) * extents.Z;
        return Vector4.GreaterThanOrEqualAll(Vector4.Transform(box.center, planes) + reach, Vector4.Zero);
    }
}
