using System.Numerics;

namespace Tarnvale.LocalServer.Battle.Navigation;

/// <summary>
/// Who stands where. Units pass through one another on the move, which keeps their paths true for the clients that walk them,
/// but each claims a place of its own to stop at.
/// </summary>
sealed class Spots(WalkableGround ground)
{
    const float LARGEST_RADIUS = 1.5f;

    // A unit's outline may reach a little over a wall, or the large ones would fit nowhere in a base.
    const float WALL_SHARE = 0.75f;

    readonly SpatialGrid<Unit> claims = new(ground.width, ground.height, squareSize: 4);
    readonly List<Unit> neighbors = [];
    readonly PriorityQueue<(int x, int y), float> frontier = new();
    readonly int[] visitedIn = new int[ground.width * ground.height];
    int searchNumber;

    public void claim(Unit unit, Vector2 point)
    {
        release(unit);
        unit.spot = point;
        claims.add(point, unit);
    }

    public void release(Unit unit)
    {
        if (unit.spot is { } spot)
            claims.remove(spot, unit);
        unit.spot = null;
    }

    public bool isFree(Unit unit, Vector2 point) =>
        (unit.isAir || ground.hasRoom(point, unit.stats.radius * WALL_SHARE)) && !isTaken(unit, point);

    /// <summary>Whether the unit would stand on another there.</summary>
    public bool isTaken(Unit unit, Vector2 point)
    {
        neighbors.Clear();
        claims.collect(point, unit.stats.radius + LARGEST_RADIUS, neighbors);
        foreach (var other in neighbors)
        {
            if (other != unit && other.isAir == unit.isAir &&
                point.distanceTo(other.spot!.Value) < unit.stats.radius + other.stats.radius)
                return true;
        }
        return false;
    }

    /// <summary>The free place nearest to the point and on the same side of any wall, among so many cells.</summary>
    public Vector2? find(Unit unit, Vector2 near, int cellLimit, Func<Vector2, bool>? suits = null)
    {
        var origin = unit.isAir ? near : ground.nearestOpen(near);
        if (fits(origin))
            return origin;
        searchNumber++;
        frontier.Clear();
        visit((int)origin.X, (int)origin.Y);
        for (var tried = 0; tried < cellLimit && frontier.TryDequeue(out var cell, out _); tried++)
        {
            if (fits(Points.centerOfCell(cell.x, cell.y)))
                return Points.centerOfCell(cell.x, cell.y);
            visit(cell.x + 1, cell.y);
            visit(cell.x - 1, cell.y);
            visit(cell.x, cell.y + 1);
            visit(cell.x, cell.y - 1);
        }
        return null;

        bool fits(Vector2 point) => suits?.Invoke(point) != false && isFree(unit, point);

        void visit(int x, int y)
        {
            if (!(unit.isAir ? ground.contains(x, y) : ground.isOpen(x, y)) || visitedIn[x + y * ground.width] == searchNumber)
                return;
            visitedIn[x + y * ground.width] = searchNumber;
            frontier.Enqueue((x, y), Vector2.DistanceSquared(Points.centerOfCell(x, y), origin));
        }
    }
}
