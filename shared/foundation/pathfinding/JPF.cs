namespace Tarnvale.Shared.Foundation.Pathfinding;

/// <summary>
/// Jump point search over a grid that keeps its obstacles between searches. Diagonal steps are always allowed, even between
/// two blocked cells. An instance serves one search at a time.
/// </summary>
public sealed partial class JPF(int width, int height)
{
    /// <summary>A cell closer to the goal than this ends the search.</summary>
    public const float eps = 0.1f;

    public readonly Grid grid = new(width, height);

    readonly List<Node> needClear = [];
    Heap<Node> openList = null!;
    Func<float, float, float> goalDistance = null!;
    float minD = float.PositiveInfinity;
    Node? minNode;

    public int width => grid.width;
    public int height => grid.height;

    public static float octile(float dx, float dy) => (MathUtil.SQRT2 - 1) * Math.Min(dx, dy) + Math.Max(dx, dy);

    public void fill(int x, int y, bool value) => grid.fill(x, y, value);

    public void fill(IntVector2 p, bool value) => grid.fill(p, value);

    public void fillRect(int x, int y, int width, int height, bool value) => grid.fillRect(x, y, width, height, value);

    public bool isFilled(int x, int y) => grid.isFilled(x, y);

    public bool isFilled(IntVector2 pos) => grid.isFilled(pos);

    public bool isFilled(FloatVector2 pos) => grid.isFilled((int)pos.x, (int)pos.y);

    /// <summary>The corners to walk through after <paramref name="from"/>, to the goal or as near as one can get.</summary>
    /// <param name="to">Only tested for lying inside the grid: the goal is wherever <paramref name="distance"/> is zero.</param>
    /// <param name="visibleDistance">Has no effect.</param>
    /// <param name="distance">How far a cell lies from the goal, which may be a point or a shape.</param>
    public List<IntVector2> getPathImpl(IntVector2 from, IntVector2 to, float visibleDistance, Func<float, float, float> distance)
    {
        if (!grid.isInside(from.x, from.y) || !grid.isInside(to.x, to.y) || distance(from.x, from.y) < eps)
            return [];
        startSearch(grid.nodes(from.x, from.y), distance);
        while (openList.nonEmpty)
        {
            var node = openList.pop();
            node.closed = true;
            var remaining = distance(node.x, node.y);
            if (remaining < minD)
                (minD, minNode) = (remaining, node);
            if (remaining < eps)
                break;
            identifySuccessors(node);
        }
        return smoothenPath(grid, from, backtrace(minNode));
    }

    static List<IntVector2> backtrace(Node? endNode)
    {
        List<IntVector2> path = [];
        for (var node = endNode; node?.parent != null; node = node.parent)
            path.Add(new(node.x, node.y));
        path.Reverse();
        return path;
    }

    void startSearch(Node start, Func<float, float, float> distance)
    {
        (goalDistance, minD, minNode) = (distance, float.PositiveInfinity, null);
        // By the sign alone: a difference cut to a whole number would make costs less than one cell apart equal, and the
        // route found then could be a good deal longer than the shortest.
        openList = new((a, b) => a.f.CompareTo(b.f));
        needClear.ForEach(node => node.clear());
        needClear.Clear();
        open(start);
    }

    void open(Node node)
    {
        openList.push(node);
        node.opened = true;
        needClear.Add(node);
    }

    bool isFree(int x, int y) => !grid.isFilled(x, y);

    void identifySuccessors(Node node)
    {
        foreach (var (dx, dy) in findNeighbors(node))
        {
            if (jump(node.x, node.y, dx, dy) is not { closed: false } next)
                continue;
            var cost = node.g + octile(Math.Abs(next.x - node.x), Math.Abs(next.y - node.y));
            if (next.opened && cost >= next.g)
                continue;
            if (next.h == 0)
                next.h = goalDistance(next.x, next.y);
            (next.g, next.f, next.parent) = (cost, cost + next.h, node);
            if (next.opened)
                openList.update(next);
            else
                open(next);
        }
    }

    /// <summary>The steps worth trying from a node: onward, and round the obstacles beside it. Some may be blocked.</summary>
    IEnumerable<(int dx, int dy)> findNeighbors(Node node)
    {
        var (x, y) = (node.x, node.y);
        if (node.parent is not { } parent)
            return grid.getNeighbors(node).select(neighbor => (neighbor.x - x, neighbor.y - y));
        var (dx, dy) = (Math.Sign(x - parent.x), Math.Sign(y - parent.y));
        List<(int, int)> steps = dx != 0 && dy != 0 ? [(0, dy), (dx, 0), (dx, dy)] : [(dx, dy)];
        var (first, second) = sidesOf(dx, dy);
        if (isFilled(x + first.x, y + first.y))
            steps.Add((first.roundX, first.roundY));
        if (isFilled(x + second.x, y + second.y))
            steps.Add((second.roundX, second.roundY));
        return steps;
    }

    /// <summary>Walks from (x, y) by the step (dx, dy) to the next cell where a path may turn; null at an obstacle.</summary>
    Node? jump(int x, int y, int dx, int dy)
    {
        var (first, second) = sidesOf(dx, dy);
        var isDiagonal = dx != 0 && dy != 0;
        for (x += dx, y += dy; isFree(x, y); x += dx, y += dy)
        {
            if (goalDistance(x, y) < minD || opensWayRound(x, y, first) || opensWayRound(x, y, second) ||
                isDiagonal && (jump(x, y, dx, 0) != null || jump(x, y, 0, dy) != null))
                return grid.nodes(x, y);
        }
        return null;
    }

    bool opensWayRound(int x, int y, Side side) => isFilled(x + side.x, y + side.y) && isFree(x + side.roundX, y + side.roundY);

    static (Side, Side) sidesOf(int dx, int dy) => (dx, dy) switch
    {
        (_, 0) => (new(0, 1, dx, 1), new(0, -1, dx, -1)),
        (0, _) => (new(1, 0, 1, dy), new(-1, 0, -1, dy)),
        _ => (new(-dx, 0, -dx, dy), new(0, -dy, dx, -dy)),
    };

    /// <summary>Offsets from a walker's cell: to a cell beside it, and to the cell that leads round an obstacle there.</summary>
    readonly record struct Side(int x, int y, int roundX, int roundY);
}
