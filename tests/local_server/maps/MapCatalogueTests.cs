/*
 * Checks the built-in maps as a set for variety and one by one for fairness. The catalogue is
 * created once and shared by the tests, which only read it. Fairness is measured by walking: a
 * shortest-path search from each centre gives the distances that are then compared between bases.
 */
using Tarnvale.LocalServer.Maps;

namespace Tarnvale.Tests.LocalServer.Maps;

public class MapCatalogueTests
{
    static readonly List<BFMapInfo> MAPS = MapCatalogue.create();

    public static TheoryData<string> names => [.. MAPS.Select(map => map.name)];

    [Fact]
    public void theMapsCoverEveryTerrainTileAndPlayerCount()
    {
        var tiles = MAPS.SelectMany(map => CompressUtil.unzip<BFMapData>(map.dataZip).tileList).ToList();
        Assert.Equal(Enum.GetValues<BFTileType>(), tiles.Select(tile => tile.tileType).Distinct().Order());
        Assert.Equal([0, 1, 2], tiles.Select(tile => (int)tile.tier).Distinct().Order());
        // The range drops the last terrain value, so no map may use that one.
        Assert.Equal(Enum.GetValues<BFTerrainType>()[..^1], MAPS.Select(map => map.terrainType).Distinct().Order());
        Assert.Equal([2, 3, 4], MAPS.Select(map => (int)map.playerCount).Distinct().Order());
        Assert.All(MAPS, map => Assert.InRange(map.materialCount, 1, 64));
        Assert.True(MAPS.Count >= 6 && MAPS.Exists(map => map.width != map.height));
    }

    [Theory]
    [MemberData(nameof(names))]
    public void everyBaseIsOnAPlateauAndAsWellOffAsTheOthers(string name)
    {
        var map = MAPS.Single(map => map.name == name);
        var walks = map.centers.Select(center => walkingDistances(map, center)).ToList();

        // Centres are given in cells and tiles are 8 cells wide, so a centre at x 20 lies on tile
        // 2.
        Assert.All(map.centers, center => Assert.True(map.tiles(center.x / 8, center.y / 8).isUpPlane));
        Assert.All(map.crystals, crystal => Assert.True(walks[0].ContainsKey((crystal.x, crystal.y))));
        Assert.All(map.crystals, crystal => Assert.True(walks[0].ContainsKey((crystal.x + 1, crystal.y + 1))));
        // A base's distance to itself is 0 and is filtered out, which leaves the nearest other
        // base.
        assertAlike(walks.Select(walk => map.centers.Select(center => walk[(center.x, center.y)]).Where(d => d > 0).Min()));
        assertAlike(walks.Select(walk => map.crystals.Select(crystal => walk[(crystal.x, crystal.y)]).Order().Take(9).Sum()));
    }

    /// <summary>
    /// The largest value may exceed the smallest by 15 percent: 100 and 115 pass, 100 and 120 do
    /// not.
    /// </summary>
    static void assertAlike(IEnumerable<float> values) =>
        Assert.True(values.Max() <= values.Min() * 1.15f, string.Join(" ", values));

    static Dictionary<(int x, int y), float> walkingDistances(BFMapInfo map, ByteVector2 center)
    {
        var distances = new Dictionary<(int x, int y), float>();
        var open = new PriorityQueue<(int x, int y), float>([((center.x, center.y), 0)]);
        while (open.TryDequeue(out var cell, out var distance))
        {
            // The queue yields the nearest cell first, so the first distance stored for a cell is
            // its shortest and later arrivals are dropped.
            if (map.isFill(cell.x, cell.y) || !distances.TryAdd(cell, distance))
            {
                continue;
            }
            for (var i = 0; i < 9; i++)
            {
                // Turns 0 to 8 into the offsets -1 to 1 on both axes. At 4 both are 0, and that
                // cell is rejected as already stored.
                var (dx, dy) = (i % 3 - 1, i / 3 - 1);
                open.Enqueue((cell.x + dx, cell.y + dy), distance + float.Hypot(dx, dy));
            }
        }
        return distances;
    }
}
