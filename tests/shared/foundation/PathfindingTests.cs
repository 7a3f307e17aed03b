/*
 * Tests the JPF path finder, its line helpers and the Heap. Routes come from pathOf as corner
 * cells without the start, so the tests put the start back in front and expand each leg with
 * JPF.interpolate to look for walls on the way. Two simple searches over the same grid act as
 * referees: flood says which cells can be reached, and plainCost says how cheap the best route is.
 * Random maps use fixed seeds, so a failure repeats.
 */
using Tarnvale.Shared.Foundation.Pathfinding;

namespace Tarnvale.Tests.Shared.Foundation;

public class PathfindingTests
{
    [Fact]
    public void openGroundIsCrossedInOneLegAndTheBorderIsNoPlaceToBe()
    {
        // The outermost cells count as closed, so on a 16 by 16 grid a route may use 1 to 14. A
        // start at x = 0 or a goal at x = 15 gives an empty path, just like a goal equal to the
        // start.
        var finder = new JPF(16, 16);

        Assert.Equal([new(10, 5)], pathOf(finder, new(2, 2), new(10, 5)));
        Assert.Empty(pathOf(finder, new(2, 2), new(2, 2)));
        Assert.Empty(pathOf(finder, new(0, 2), new(5, 5)));
        Assert.Empty(pathOf(finder, new(2, 2), new(15, 5)));
    }

    [Fact]
    public void aWalledInGoalIsApproachedAndADiagonalGapIsAWayIn()
    {
        var finder = new JPF(20, 20);
        // The two calls leave a ring one cell thick around the hollow 9..11. With the goal sealed
        // in, the route ends at (7, 10), the open cell just outside the wall nearest to it, though
        // the start is on the far side.
        finder.fillRect(8, 8, 5, 5, true);
        finder.fillRect(9, 9, 3, 3, false);
        Assert.Equal(new(7, 10), pathOf(finder, new(17, 10), new(9, 10))[^1]);

        // Opening the ring's corner leaves (11, 12) and (12, 11) filled, so the only way into the
        // hollow is the diagonal step from (12, 12) to (11, 11).
        finder.fill(12, 12, false);
        Assert.Equal(new(9, 10), pathOf(finder, new(17, 10), new(9, 10))[^1]);
    }

    [Fact]
    public void onARandomMapEverySearchArrivesWhereAFloodDoesWithoutCrossingAWall()
    {
        var random = new Random(3);
        var finder = new JPF(30, 30);
        // Next excludes its upper bound, so cells run from 1 to 28 and stay off the closed border.
        IntVector2 anyCell() => new(random.Next(1, 29), random.Next(1, 29));
        var arrivals = 0;
        for (var search = 0; search < 300; search++)
        {
            // The map carries over between searches: two in three add a block and the third clears
            // one, which keeps it from filling up.
            finder.fillRect(random.Next(30), random.Next(30), random.Next(1, 5), random.Next(1, 5), search % 3 != 0);
            var (from, to) = (anyCell(), anyCell());
            // Only the start is opened. The goal may be a wall, and then neither the flood nor the
            // route may reach it.
            finder.fill(from, false);

            // Besides completing the first leg, the start keeps the list non-empty when no path is
            // found, so that corners[^1] is valid.
            var corners = pathOf(finder, from, to).prepend(from);

            var cells = corners.Zip(corners.Skip(1), (a, b) => JPF.interpolate(a.x, a.y, b.x, b.y)).flatten();
            Assert.DoesNotContain(cells, finder.isFilled);
            Assert.Equal(flood(finder.grid, from).Contains(finder.grid.nodes(to.x, to.y)), corners[^1] == to);
            arrivals += corners[^1] == to ? 1 : 0;
        }
        // Guards the test itself: unless at least 50 searches arrive and at least 50 do not, the
        // comparison above would prove little.
        Assert.InRange(arrivals, 50, 250);
    }

    // Each grid is drawn by a function of the finder; every route goes between two open cells that are joined.
    public static TheoryData<string, int, Action<JPF>, IntVector2, IntVector2> routeGrids => new()
    {
        { "open ground", 40, _ => { }, new(3, 5), new(33, 20) },
        { "a wall with a gap at its end", 40, finder => finder.fillRect(20, 1, 1, 34, true), new(5, 5), new(34, 5) },
        { "a comb of walls", 48, comb, new(2, 2), new(45, 45) },
        { "a big field of stones", 256, finder => stones(finder, seed: 7, share: 0.3), new(2, 2), new(253, 253) },
        { "a big field of sparse stones", 256, finder => stones(finder, seed: 11, share: 0.12), new(5, 250), new(250, 8) },
    };

    [Theory]
    [MemberData(nameof(routeGrids))]
    public void aRouteCostsWhatThePlainSearchFinds(string grid, int size, Action<JPF> draw, IntVector2 from, IntVector2 to)
    {
        var finder = new JPF(size, size);
        draw(finder);
        // The drawing may have put a stone on either end, so both are opened after it.
        finder.fill(from, false);
        finder.fill(to, false);

        var corners = pathOf(finder, from, to).prepend(from);

        var cells = corners.Zip(corners.Skip(1), (a, b) => JPF.interpolate(a.x, a.y, b.x, b.y)).flatten();
        Assert.DoesNotContain(cells, finder.isFilled);
        Assert.Equal(to, corners[^1]);
        // A leg can run at any angle, so it is priced by its eight-way steps: 8 across and 3 down
        // is 5 straight and 3 diagonal steps.
        var cost = corners.Zip(corners.Skip(1), (a, b) => JPF.octile(Math.Abs(b.x - a.x), Math.Abs(b.y - a.y))).Sum();
        var best = plainCost(finder.grid, from, to);
        // The two sums add floats in a different order, so they may differ by rounding.
        Assert.True(Math.Abs(cost - best) < 0.01, $"{grid}: {cost} against {best}");
    }

    static void comb(JPF finder)
    {
        // Walls stand at x = 6, 12 up to 42. Those at multiples of 12 fill rows 1 to 42 and the
        // others 5 to 46, so the gaps alternate between the two ends and the route has to zigzag.
        for (var x = 6; x < 44; x += 6)
            finder.fillRect(x, x % 12 == 0 ? 1 : 5, 1, 42, true);
    }

    static void stones(JPF finder, int seed, double share)
    {
        var random = new Random(seed);
        for (var x = 1; x < finder.width - 1; x++)
        {
            for (var y = 1; y < finder.height - 1; y++)
                finder.fill(x, y, random.NextDouble() < share);
        }
    }

    /// <summary>The cheapest cost by eight-way steps, diagonals always allowed, found one cell at a time.</summary>
    static float plainCost(Grid grid, IntVector2 from, IntVector2 to)
    {
        var best = new Dictionary<(int, int), float> { [(from.x, from.y)] = 0 };
        // Ordered by cost so far plus the octile distance left. That distance never exceeds the
        // true remainder, so the goal's cost is final when it is dequeued.
        var open = new PriorityQueue<(int x, int y), float>([((from.x, from.y), 0f)]);
        HashSet<(int, int)> done = [];
        while (open.TryDequeue(out var cell, out _))
        {
            if (cell == (to.x, to.y))
                return best[cell];
            // A cell is queued again whenever a cheaper way to it is found, so later copies are
            // dropped here.
            if (!done.Add(cell))
                continue;
            foreach (var next in grid.getNeighbors(grid.nodes(cell.x, cell.y)))
            {
                var cost = best[cell] + (next.x != cell.x && next.y != cell.y ? MathUtil.SQRT2 : 1);
                if (best.TryGetValue((next.x, next.y), out var known) && known <= cost)
                    continue;
                best[(next.x, next.y)] = cost;
                open.Enqueue((next.x, next.y), cost + JPF.octile(Math.Abs(to.x - next.x), Math.Abs(to.y - next.y)));
            }
        }
        return float.PositiveInfinity;
    }

    [Fact]
    public void aLineIsCompressedToItsTurns()
    {
        var line = JPF.interpolate(0, 0, 3, 1);

        Assert.Equal([new(0, 0), new(1, 0), new(2, 1), new(3, 1)], line);
        // The step from (3, 1) to (5, 1) is longer but keeps the direction of the one before, so
        // (3, 1) is no turn and goes.
        Assert.Equal([new(0, 0), new(1, 0), new(2, 1), new(5, 1)], JPF.compressPath([.. line, new(5, 1)]));
    }

    [Fact]
    public void theHeapStaysOrderedThroughUpdatesAndDeletes()
    {
        int[] keys = [5, 3, 8, 1, 9, 7];
        // The heap holds indexes into keys, not the keys. A key can thus change behind its back,
        // and update must be called with that index to restore the order.
        var heap = new Heap<int>((a, b) => keys[a] - keys[b]);
        ListExtensions.range(keys.Length).forEach(heap.push);

        keys[4] = 0;
        heap.update(4);
        // Deletes the item 1, whose key is 3, not the item with key 1.
        heap.delete(1);

        Assert.Equal([0, 1, 5, 7, 8], ListExtensions.range(heap.size).select(_ => keys[heap.pop()]));
        Assert.Equal("Heap is Empty!!!", Assert.ThrowsAny<Exception>(() => heap.pop()).Message);
        Assert.Equal("value not found", Assert.ThrowsAny<Exception>(() => heap.delete(1)).Message);
    }

    static List<IntVector2> pathOf(JPF finder, IntVector2 from, IntVector2 to) =>
        finder.getPathImpl(from, to, 0, (x, y) => MathUtil.distance(x, y, to.x, to.y));

    static HashSet<Node> flood(Grid grid, IntVector2 from)
    {
        var open = new Queue<Node>([grid.nodes(from.x, from.y)]);
        HashSet<Node> reached = [.. open];
        // Add is true only the first time a node is seen, so no node is queued twice and the loop
        // ends.
        while (open.TryDequeue(out var node))
            grid.getNeighbors(node).Where(reached.Add).forEach(open.Enqueue);
        return reached;
    }
}
