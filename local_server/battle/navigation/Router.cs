using System.Numerics;
using Tarnvale.Shared.Foundation.Pathfinding;

namespace Tarnvale.LocalServer.Battle.Navigation;

/// <summary>Plans the ways of ground units round cliffs and buildings.</summary>
sealed class Router
{
    // Units that start and end this near to a recent search, in cells, try its corners before they search themselves.
    const float SHARING_DISTANCE = 14;
    const int REMEMBERED_SEARCHES = 16;

    readonly WalkableGround ground;
    readonly JPF withBuildings, bareTerrain;
    readonly List<List<Vector2>> recentWays = [];

    public Router(WalkableGround ground)
    {
        this.ground = ground;
        (withBuildings, bareTerrain) = (new JPF(ground.width, ground.height), new JPF(ground.width, ground.height));
        foreach (var (x, y) in new Footprint(0, 0, ground.width, ground.height).cells())
        {
            withBuildings.fill(x, y, !ground.isOpen(x, y));
            bareTerrain.fill(x, y, !ground.isOpen(x, y));
        }
    }

    public void setBlocked(Footprint footprint, bool isBlocked)
    {
        foreach (var (x, y) in footprint.cells())
        {
            ground.setBlocked(x, y, isBlocked);
            withBuildings.fill(x, y, !ground.isOpen(x, y));
        }
        recentWays.Clear();
    }

    /// <summary>The points to visit, at least one. When buildings bar every way, they lead to the foot of the barrier.</summary>
    /// <param name="berth">How wide to take corners where there is room, in cells.</param>
    public List<Vector2> route(Vector2 from, Vector2 to, float berth)
    {
        var (start, goal) = (ground.nearestOpen(from), ground.nearestOpen(to));
        if (!ground.isClear(start, goal) && ground.areaAt(start) != ground.areaAt(goal))
            goal = footOfBarrier(start, goal);
        var way = ground.isClear(start, goal) ? [start, goal] : sharedWay(start, goal) ?? search(start, goal);
        widenCorners(way, berth);
        if (start == from)
            way.RemoveAt(0);
        return way;
    }

    Vector2 footOfBarrier(Vector2 start, Vector2 goal)
    {
        var area = ground.areaAt(start);
        return cellsBetween(bareTerrain, start, goal).Last(cell => ground.areaAt(cell) == area);
    }

    List<Vector2>? sharedWay(Vector2 start, Vector2 goal)
    {
        foreach (var way in recentWays)
        {
            if (way[0].distanceTo(start) < SHARING_DISTANCE && way[^1].distanceTo(goal) < SHARING_DISTANCE &&
                ground.isClear(start, way[0]) && ground.isClear(way[^1], goal))
                return straighten([start, .. way, goal]);
        }
        return null;
    }

    List<Vector2> search(Vector2 start, Vector2 goal)
    {
        var way = straighten([start, .. cellsBetween(withBuildings, start, goal), goal]);
        if (recentWays.Count == REMEMBERED_SEARCHES)
            recentWays.RemoveAt(REMEMBERED_SEARCHES - 1);
        recentWays.Insert(0, [.. way]);
        return way;
    }

    // The search's own straight lines may cut across the corner of a blocked cell, so they are taken apart into cells again.
    static List<Vector2> cellsBetween(JPF finder, Vector2 start, Vector2 goal)
    {
        var (from, to) = (start.toWire().toInt(), goal.toWire().toInt());
        List<Vector2> cells = [Points.centerOfCell(from.x, from.y)];
        foreach (var corner in finder.getPathImpl(from, to, 0, (x, y) => MathUtil.distance(x, y, to.x, to.y)))
        {
            var line = JPF.interpolate(from.x, from.y, corner.x, corner.y);
            cells.AddRange(line.Skip(1).Select(cell => Points.centerOfCell(cell.x, cell.y)));
            from = corner;
        }
        return cells;
    }

    /// <summary>Keeps both ends and only the points between that can't be cut out.</summary>
    List<Vector2> straighten(List<Vector2> points)
    {
        List<Vector2> kept = [points[0]];
        for (var anchor = 0; anchor < points.Count - 1;)
        {
            var next = points.Count - 1;
            while (next > anchor + 1 && !ground.isClear(points[anchor], points[next]))
                next--;
            kept.Add(points[anchor = next]);
        }
        return kept;
    }

    void widenCorners(List<Vector2> way, float berth)
    {
        for (var i = 1; i < way.Count - 1; i++)
        {
            var outward = Vector2.Normalize(Vector2.Normalize(way[i] - way[i - 1]) + Vector2.Normalize(way[i] - way[i + 1]));
            for (var distance = berth; distance > 0.25f && float.IsFinite(outward.X); distance /= 2)
            {
                var wider = way[i] + outward * distance;
                if (ground.hasRoom(wider, 0.5f) && ground.isClear(way[i - 1], wider) && ground.isClear(wider, way[i + 1]))
                {
                    way[i] = wider;
                    break;
                }
            }
        }
    }
}
