using System.Numerics;

namespace Tarnvale.Shared.Foundation.Pathfinding;

public sealed partial class JPF
{
    /// <summary>The cells of the Bresenham line between two cells, both included.</summary>
    public static List<IntVector2> interpolate(int x0, int y0, int x1, int y1) =>
        [.. line(x0, y0, x1, y1).Select(cell => new IntVector2(cell.x, cell.y))];

    /// <summary>Keeps the last cell and the corners without which a straight walk would cross a blocked cell.</summary>
    public static List<IntVector2> smoothenPath(Grid grid, IntVector2 from, List<IntVector2> path)
    {
        if (path.Count == 0)
            return path;
        List<IntVector2> corners = [];
        var anchor = from;
        for (var i = 1; i < path.Count; i++)
        {
            if (line(anchor.x, anchor.y, path[i].x, path[i].y).Skip(1).Any(cell => grid.isFilled(cell.x, cell.y)))
                corners.Add(anchor = path[i - 1]);
        }
        corners.Add(path[^1]);
        return corners;
    }

    /// <summary>Keeps both ends and the cells where the direction changes.</summary>
    public static List<IntVector2> compressPath(List<IntVector2> path)
    {
        Vector2 directionTo(int i) => Vector2.Normalize(new(path[i].x - path[i - 1].x, path[i].y - path[i - 1].y));

        return path.Count < 3 ? path
            : path.where((_, i) => i == 0 || i == path.Count - 1 || directionTo(i) != directionTo(i + 1));
    }

    static IEnumerable<(int x, int y)> line(int x, int y, int endX, int endY)
    {
        var (spanX, spanY) = (Math.Abs(endX - x), Math.Abs(endY - y));
        var (stepX, stepY) = (Math.Sign(endX - x), Math.Sign(endY - y));
        var error = spanX - spanY;
        yield return (x, y);
        while (x != endX || y != endY)
        {
            var doubled = 2 * error;
            if (doubled > -spanY)
                (error, x) = (error - spanY, x + stepX);
            if (doubled < spanX)
                (error, y) = (error + spanX, y + stepY);
            yield return (x, y);
        }
    }
}
