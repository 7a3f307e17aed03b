/*
 * Does plane geometry in floats, with normalize, moveTowards and the comparisons built on length,
 * the operators and two thresholds: eps for equality on each axis, TOLERANCE for a length that
 * counts as none. The fields can be written from outside, so code that keeps a vector it was
 * handed shares later changes to it. Unary plus and a moveTowards that arrives hand back such a
 * shared instance.
 */
using System.Numerics;

namespace Tarnvale.Shared.Foundation;

/// <summary>A position or offset in cells. Operations return new vectors and never change an existing one.</summary>
public class FloatVector2(float x, float y)
{
    /// <summary>
    /// A strict bound on each axis. Floats from 16 up lie further apart than this, so there only
    /// identical coordinates are equal.
    /// </summary>
    public const float eps = 1e-6f;
    public const float TOLERANCE = 1e-12f;

    public float x = x;
    public float y = y;

    public FloatVector2() : this(0, 0) { }

    public FloatVector2(FloatVector2 other) : this(other.x, other.y) { }

    /// <summary>
    /// A new instance on each call, because a shared one could be changed through its fields.
    /// </summary>
    public static FloatVector2 zero => new();

    public float length => MathF.Sqrt(sqrLength);
    public float sqrLength => x * x + y * y;
    public bool isZero => MathF.Abs(x) < TOLERANCE && MathF.Abs(y) < TOLERANCE;
    /// <summary>
    /// The zero vector is handled apart because the division operator would throw; one so short
    /// that its squares underflow to 0 also gives zero.
    /// </summary>
    public FloatVector2 normalize => length != 0 ? this / length : zero;

    public static FloatVector2 operator +(FloatVector2 a) => a;
    public static FloatVector2 operator -(FloatVector2 a) => new(-a.x, -a.y);
    public static FloatVector2 operator +(FloatVector2 a, FloatVector2 b) => new(a.x + b.x, a.y + b.y);
    public static FloatVector2 operator +(FloatVector2 a, IntVector2 b) => new(a.x + b.x, a.y + b.y);
    public static FloatVector2 operator -(FloatVector2 a, FloatVector2 b) => new(a.x - b.x, a.y - b.y);
    public static FloatVector2 operator -(FloatVector2 a, IntVector2 b) => new(a.x - b.x, a.y - b.y);
    public static FloatVector2 operator *(FloatVector2 a, float x) => new(a.x * x, a.y * x);
    public static FloatVector2 operator *(FloatVector2 a, double x) => a * (float)x;
    /// <summary>
    /// Fails rather than return the infinities or NaN that float division by zero yields.
    /// </summary>
    public static FloatVector2 operator /(FloatVector2 a, float x) =>
        x == 0 ? throw new DivideByZeroException() : new(a.x / x, a.y / x);

    /// <summary>
    /// The null test is a pattern, since a == null would call this operator again.
    /// </summary>
    public static bool operator ==(FloatVector2? a, FloatVector2? b) => a is null ? b is null : a.Equals(b);
    public static bool operator !=(FloatVector2? a, FloatVector2? b) => !(a == b);

    /// <summary>Returns <paramref name="target"/> itself, not a copy, once it is within reach.</summary>
    public static FloatVector2 moveTowards(FloatVector2 current, FloatVector2 target, float maxDistanceDelta)
    {
        var offset = target - current;
        var distance = offset.length;
        // From (0,0) towards (3,4) by 2: the distance is 5, so the offset is scaled by 0.4 to give
        // (1.2,1.6). The second test keeps a negative step from dividing by a zero distance.
        return maxDistanceDelta >= distance || distance < TOLERANCE ? target : current + offset * (maxDistanceDelta / distance);
    }

    /// <summary>Like <see cref="normalize"/>, but fails for the zero vector.</summary>
    public FloatVector2 normalize2() => this / length;

    /// <summary>
    /// Truncates toward zero, so (1.9,-1.9) becomes (1,-1); call round first for the nearest cell.
    /// </summary>
    public IntVector2 toInt() => new((int)x, (int)y);

    public FloatVector2 round() => new(MathUtil.Round(x), MathUtil.Round(y));

    public Vector3 toVector3(float z) => new(x, y, z);

    /// <summary>This point turned counter-clockwise around (x0, y0).</summary>
    public FloatVector2 rotate(float degree, float x0, float y0)
    {
        double angle = degree / MathUtil.RADIANS_TO_DEGREE;
        var (sin, cos) = ((float)Math.Sin(angle), (float)Math.Cos(angle));
        // Moves the centre to the origin, turns, and moves back: (2,1) by 90 degrees around (1,1)
        // has the offset (1,0) and ends at (1,2), up to rounding.
        return new((x - x0) * cos - (y - y0) * sin + x0, (x - x0) * sin + (y - y0) * cos + y0);
    }

    /// <summary>
    /// Not transitive: x values of 0, 0.8e-6 and 1.6e-6 each match their neighbour, yet the two
    /// ends differ.
    /// </summary>
    public override bool Equals(object? other) =>
        other is FloatVector2 vector && MathF.Abs(x - vector.x) < eps && MathF.Abs(y - vector.y) < eps;

    /// <summary>Exact, so vectors that are equal only within <see cref="eps"/> may hash differently.</summary>
    public override int GetHashCode() => x.GetHashCode() ^ y.GetHashCode();

    public override string ToString() => FormattableString.Invariant($"FloatVector2({x},{y})");
}
