using System.Numerics;

namespace Tarnvale.LocalServer.Battle;

/// <summary>The battle counts time in whole ticks, so that it runs the same way on every machine.</summary>
static class Ticks
{
    public const int PER_SECOND = 20;
    public const int MILLISECONDS = 1000 / PER_SECOND;

    public static int of(float seconds) => (int)MathF.Round(seconds * PER_SECOND);
}

/// <summary>Points of the map, in cells.</summary>
static class Points
{
    public static Vector2 centerOfCell(int x, int y) => new(x + 0.5f, y + 0.5f);

    public static FloatVector2 toWire(this Vector2 point) => new(point.X, point.Y);

    public static float distanceTo(this Vector2 point, Vector2 other) => Vector2.Distance(point, other);

    // Heading 0 faces +y and turns clockwise, unlike atan2.
    public static float toHeading(this Vector2 direction) => 90 - float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));
}

/// <summary>The cells that a building covers, from its lower corner.</summary>
readonly record struct Footprint(int x, int y, int width, int height)
{
    public Vector2 corner => new(x, y);

    public Vector2 center => new(x + width / 2f, y + height / 2f);

    public IEnumerable<(int x, int y)> cells()
    {
        for (var i = 0; i < width * height; i++)
            yield return (x + i % width, y + i / width);
    }

    /// <summary>The middles of the cells that share a side with the footprint.</summary>
    public IEnumerable<Vector2> doorsteps()
    {
        for (var i = 0; i < width; i++)
        {
            yield return Points.centerOfCell(x + i, y - 1);
            yield return Points.centerOfCell(x + i, y + height);
        }
        for (var i = 0; i < height; i++)
        {
            yield return Points.centerOfCell(x - 1, y + i);
            yield return Points.centerOfCell(x + width, y + i);
        }
    }

    public Footprint grown(int margin) => new(x - margin, y - margin, width + 2 * margin, height + 2 * margin);

    public bool overlaps(Footprint other) =>
        x < other.x + other.width && other.x < x + width && y < other.y + other.height && other.y < y + height;

    public float distanceTo(Vector2 point) => point.distanceTo(Vector2.Clamp(point, corner, new(x + width, y + height)));
}
