namespace Tarnvale.Engine.Graphics;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 center, Vector3 size)
{
    public Vector3 extents => size / 2;
    public Vector3 min => center - extents;
    public Vector3 max => center + extents;

    public static Bounds between(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    public Bounds union(Bounds other) => between(Vector3.Min(min, other.min), Vector3.Max(max, other.max));

    /// <summary>The smallest box along the axes that holds this one after the matrix has moved it.</summary>
    public Bounds transformed(in Matrix4x4 m) => new(
        Vector3.Transform(center, m),
        Vector3.Abs(m.X.AsVector3()) * size.X + Vector3.Abs(m.Y.AsVector3()) * size.Y + Vector3.Abs(m.Z.AsVector3()) * size.Z);
}

/// <summary>A half line; its direction has length 1, or 0 when it was given none.</summary>
public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 direction { get; } = direction == Vector3.Zero ? direction : Vector3.Normalize(direction);

    public Vector3 getPoint(float distance) => origin + direction * distance;
}
