/*
 * Stores a corner and a size and derives the other edges from them, for hit tests and clipping
 * with y pointing up.
 */
namespace Tarnvale.Engine;

/// <summary>An upright rectangle; (x, y) is its lower left corner.</summary>
public readonly record struct RectF(float x, float y, float width, float height)
{
    public RectF(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 min => new(x, y);
    public Vector2 max => new(xMax, yMax);
    public Vector2 size => new(width, height);
    public Vector2 center => min + size / 2;

    /// <summary>The rectangle between two opposite corners, given in any order.</summary>
    public static RectF between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(a - b));

    /// <summary>
    /// The upper edges are excluded, so a point on the border of two adjoining rectangles belongs
    /// to one only.
    /// </summary>
    public bool contains(Vector2 point) => point.X >= x && point.X < xMax && point.Y >= y && point.Y < yMax;

    public bool overlaps(RectF other) => other.xMax > x && other.x < xMax && other.yMax > y && other.y < yMax;

    public RectF intersect(RectF other)
    {
        var low = Vector2.Max(min, other.min);
        // Without the clamp, disjoint spans would give a negative size: 0 to 2 and 5 to 6 give 2 -
        // 5, raised to 0.
        return new(low, Vector2.Max(Vector2.Min(max, other.max) - low, Vector2.Zero));
    }
}
