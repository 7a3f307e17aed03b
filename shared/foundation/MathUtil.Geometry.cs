namespace Tarnvale.Shared.Foundation;

public static partial class MathUtil
{
    public static float distanceSqr(float x0, float y0, float x1, float y1) => sqr(x1 - x0) + sqr(y1 - y0);

    public static float distanceSqr(float x0, float y0, FloatVector2 b) => distanceSqr(x0, y0, b.x, b.y);

    public static float distanceSqr(FloatVector2 a, FloatVector2 b) => distanceSqr(a.x, a.y, b.x, b.y);

    public static float distance(float x0, float y0, float x1, float y1) => MathF.Sqrt(distanceSqr(x0, y0, x1, y1));

    public static float distance(float x0, float y0, FloatVector2 b) => distance(x0, y0, b.x, b.y);

    public static float distance(FloatVector2 a, FloatVector2 b) => distance(a.x, a.y, b.x, b.y);

    public static float dot2(FloatVector2 u, FloatVector2 v) => u.x * v.x + u.y * v.y;

    /// <summary>From (x, y) to the endless line through the other two points.</summary>
    public static float distancePointToLine(float x, float y, float x0, float y0, float x1, float y1) =>
        Abs(x0 * y1 - y0 * x1 + (x1 - x0) * y + (y0 - y1) * x) / distance(x0, y0, x1, y1);

    public static float distancePointToLine2(float x, float y, float x0, float y0, float x1, float y1) =>
        distancePointToLine(x, y, x0, y0, x1, y1);

    /// <summary>From p to the ray that leaves p0 through p1; -1 for a point at or behind p0.</summary>
    public static float distanceToRay(FloatVector2 p, FloatVector2 p0, FloatVector2 p1)
    {
        var direction = p1 - p0;
        var along = dot2(p - p0, direction);
        return along <= 0 ? -1 : distance(p, p0 + direction * (along / dot2(direction, direction)));
    }

    public static FloatVector2 getNearestOnCircleToPoint(float x, float y, float radius, float x0, float y0) =>
        new FloatVector2(x, y) + new FloatVector2(x0 - x, y0 - y).normalize * radius;

    /// <summary>The border cells of a rectangle; one that is a single cell thick lists them twice.</summary>
    public static List<IntVector2> getPointsOnRectangle(int x, int y, int w, int h)
    {
        List<IntVector2> points = [];
        for (var column = x; column < x + w; column++)
            points.AddRange(new(column, y), new(column, y + h - 1));
        for (var row = y + 1; row < y + h - 1; row++)
            points.AddRange(new(x, row), new(x + w - 1, row));
        return points;
    }

    /// <summary>From (x0, y0) to a rectangle. Its low edges count as inside, its high edges as outside.</summary>
    public static float getDistanceToRectangle(float x0, float y0, float x, float y, float width, float height, float inRectValue)
    {
        if (isInBand(x0, x, width) && isInBand(y0, y, height))
            return inRectValue;
        return distance(x0, y0, clamp(x0, x, x + width), clamp(y0, y, y + height));
    }

    public static float getDistanceToRectangle(
        FloatVector2 pos, float x, float y, float width, float height, float inRectValue) =>
        getDistanceToRectangle(pos.x, pos.y, x, y, width, height, inRectValue);

    public static float getDistanceToRectangle(float x, float y, Rect rect, float inRectValue) =>
        getDistanceToRectangle(x, y, rect.x, rect.y, rect.width, rect.height, inRectValue);

    public static float getDistanceToRectangle(FloatVector2 pos, Rect rect, float inRectValue) =>
        getDistanceToRectangle(pos.x, pos.y, rect, inRectValue);

    /// <summary>
    /// The point at <paramref name="distance"/> from a rectangle that is nearest to (x0, y0);
    /// for a point inside, the nearest corner of the rectangle grown by that distance.
    /// </summary>
    public static FloatVector2 getNearestOnRectangleToPoint(
        float x, float y, float width, float height, float distance, float x0, float y0)
    {
        var (right, top) = (x + width, y + height);
        var (isLeft, isBelow) = (x0 - x < right - x0, y0 - y < top - y0);
        var grownX = isLeft ? x - distance : right + distance;
        var grownY = isBelow ? y - distance : top + distance;
        return (isInBand(x0, x, width), isInBand(y0, y, height)) switch
        {
            (true, true) => new(grownX, grownY),
            (true, false) => new(x0, grownY),
            (false, true) => new(grownX, y0),
            _ => getNearestOnCircleToPoint(isLeft ? x : right, isBelow ? y : top, distance, x0, y0),
        };
    }

    static bool isInBand(float value, float start, float length) => value >= start && value < start + length;
}
