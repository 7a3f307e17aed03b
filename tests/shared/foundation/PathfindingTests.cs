using Tarnvale.Shared.Foundation.Pathfinding;

namespace Tarnvale.Tests.Shared.Foundation;

public class PathfindingTests
{
    [Fact]
    public void openGroundIsCrossedInOneLegAndTheBorderIsNoPlaceToBe()
    {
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
        finder.fillRect(8, 8, 5, 5, true);
        finder.fillRect(9, 9, 3, 3, false);
        Assert.Equal(new(7, 10), pathOf(finder, new(17, 10), new(9, 10))[^1]);

        finder.fill(12, 12, false);
        Assert.Equal(new(9, 10), pathOf(finder, new(17, 10), new(9, 10))[^1]);
    }

    [Fact]
    public void onARandomMapEverySearchArrivesWhereAFloodDoesWithoutCrossingAWall()
    {
        var random = new Random(3);
        var finder = new JPF(30, 30);
        IntVector2 anyCell() => new(random.Next(1, 29), random.Next(1, 29));
        var arrivals = 0;
        for (var search = 0; search < 300; search++)
        {
            finder.fillRect(random.Next(30), random.Next(30), random.Next(1, 5), random.Next(1, 5), search % 3 != 0);
            var (from, to) = (anyCell(), anyCell());
            finder.fill(from, false);

            var corners = pathOf(finder, from, to).prepend(from);

            var cells = corners.Zip(corners.Skip(1), (a, b) => JPF.interpolate(a.x, a.y, b.x, b.y)).flatten();
            Assert.DoesNotContain(cells, finder.isFilled);
            Assert.Equal(flood(finder.grid, from).Contains(finder.grid.nodes(to.x, to.y)), corners[^1] == to);
            arrivals += corners[^1] == to ? 1 : 0;
        }
        Assert.InRange(arrivals, 50, 250);
    }

    [Fact]
    public void aLineIsCompressedToItsTurns()
    {
        var line = JPF.interpolate(0, 0, 3, 1);

        Assert.Equal([new(0, 0), new(1, 0), new(2, 1), new(3, 1)], line);
        Assert.Equal([new(0, 0), new(1, 0), new(2, 1), new(5, 1)], JPF.compressPath([.. line, new(5, 1)]));
    }

    [Fact]
    public void theHeapStaysOrderedThroughUpdatesAndDeletes()
    {
        int[] keys = [5, 3, 8, 1, 9, 7];
        var heap = new Heap<int>((a, b) => keys[a] - keys[b]);
        ListExtensions.range(keys.Length).forEach(heap.push);

        keys[4] = 0;
        heap.update(4);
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
        while (open.TryDequeue(out var node))
            grid.getNeighbors(node).Where(reached.Add).forEach(open.Enqueue);
        return reached;
    }
}
