/*
 * Holds whole coordinates with exact equality, and converts from and to FloatVector2 through round
 * and toFloat. The operators return new vectors, except unary plus, which returns its operand. For
 * interpolate the two points must differ in x, since it divides by that distance; beyond the
 * points it extends the line.
 */
using System.Numerics;

namespace Tarnvale.Shared.Foundation;

/// <summary>A cell, or a size in cells. Scaling truncates toward zero.</summary>
public class IntVector2(int x, int y)
{
    public int x = x;
    public int y = y;

    public IntVector2() : this(0, 0) { }

    public static IntVector2 zero => new();

    public bool isZero => x == 0 && y == 0;
    /// <summary>
    /// Squares are summed as int before the conversion to float; coordinates up to 32767 either way
    /// fit.
    /// </summary>
    public float sqrLength => x * x + y * y;
    public float length => MathF.Sqrt(sqrLength);

    public static IntVector2 operator +(IntVector2 a) => a;
    public static IntVector2 operator -(IntVector2 a) => new(-a.x, -a.y);
    public static IntVector2 operator +(IntVector2 a, IntVector2 b) => new(a.x + b.x, a.y + b.y);
    public static IntVector2 operator -(IntVector2 a, IntVector2 b) => new(a.x - b.x, a.y - b.y);
    /// <summary>
    /// Each axis is cut on its own: (3,-3) times 0.5 gives (1,-1).
    /// </summary>
    public static IntVector2 operator *(IntVector2 a, float x) => new((int)(a.x * x), (int)(a.y * x));
    public static IntVector2 operator /(IntVector2 a, float x) =>
        x == 0 ? throw new DivideByZeroException() : new((int)(a.x / x), (int)(a.y / x));

    public static bool operator ==(IntVector2? a, IntVector2? b) => a is null ? b is null : a.Equals(b);
    public static bool operator !=(IntVector2? a, IntVector2? b) => !(a == b);

    /// <summary>
    /// Rounds before toInt, which alone would cut 2.7 to 2 instead of giving 3.
    /// </summary>
    public static IntVector2 round(FloatVector2 value) => value.round().toInt();

    /// <summary>The height at <paramref name="x"/> of the straight line through two points.</summary>
    public static float interpolate(IntVector2 a, IntVector2 b, float x) => (float)(b.y - a.y) / (b.x - a.x) * (x - a.x) + a.y;

    public FloatVector2 toFloat() => new(x, y);

    public Vector3 toVector3(float z) => new(x, y, z);

    public override bool Equals(object? other) => other is IntVector2 vector && x == vector.x && y == vector.y;

    /// <summary>
    /// Follows the writable fields, so a vector must not change while it is a key in a hash
    /// collection.
    /// </summary>
    public override int GetHashCode() => x ^ y;

    public override string ToString() => FormattableString.Invariant($"IntVector2({x},{y})");
}
