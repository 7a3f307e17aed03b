/*
 * Tests how a BFMapInfo unpacks its compressed blob and answers questions about cells. Ordinary
 * maps are made by mapOf, which packs and unpacks real map data, while blob writes the bytes
 * directly so that counts can disagree with the map's size. A tile covers 8 by 8 cells, and its
 * fill mask is turned in quarter steps by the tile's rotate value.
 */
namespace Tarnvale.Tests.Shared.Model;

public class MapTests
{
    [Theory]
    [InlineData(BFTileType.TOP_EDGE, 1, 3, 0, true)]
    [InlineData(BFTileType.TOP_EDGE, 1, 2, 0, false)]
    [InlineData(BFTileType.TOP_EDGE, 0, 3, 0, false)]
    [InlineData(BFTileType.TOP_EDGE, 0, 0, 4, true)]
    [InlineData(BFTileType.HILL, 1, 5, 3, false)]
    [InlineData(BFTileType.HILL, 1, 7, 7, true)]
    [InlineData(BFTileType.BOTTOM, 2, 4, 4, false)]
    [InlineData(BFTileType.EMPTY, 2, 4, 4, true)]
    public void aTileBlocksTheCellsOfItsTurnedMask(BFTileType type, byte rotate, int x, int y, bool isBlocked) =>
        Assert.Equal(isBlocked, mapOf(1, new BFTile { tileType = type, rotate = rotate }).isFill(x, y));

    [Fact]
    public void allFourTurnsOfALopsidedMaskAgreeWithRotateByIndex()
    {
        // The tile's index in the 2 by 2 map equals its turn, which lets the loop below work out
        // the turn from the cell.
        byte[] turns = [0, 1, 2, 3];
        var map = mapOf(2, [.. turns.Select(turn => new BFTile { tileType = BFTileType.TOP_OUT, rotate = turn })]);
        var mask = BFTile.getFillByType(BFTileType.TOP_OUT);
        Assert.Equal([0, 0, 1, 1, 1, 1, 0, 0], mask[2]);
        for (var cell = 0; cell < 16 * 16; cell++)
        {
            var (x, y) = (cell % 16, cell / 16);
            // The lookup goes one quarter back from the tile's turn, written as + 3 to stay
            // positive. Cell (9, 2) is in tile 1 at (1, 2), and (1 + 0 + 3) % 4 gives index 0.
            var turned = BFTile.rotateByIndex(x % 8, y % 8, (x / 8 + y / 8 * 2 + 3) % 4, 8);
            Assert.Equal(mask[turned.x][turned.y] == 1, map.isFill(x, y));
        }
        Assert.Equal(4, map.materialCount);
        // getTile takes negative coordinates: (5, -3) lands in column 1, row 0, as it does when
        // counted from the middle of the 16-cell map.
        Assert.Same(map.tiles(1, 0), map.getTile(5, -3));
    }

    [Theory]
    [InlineData(BFTileType.HILL, 1, "...#####")]
    [InlineData(BFTileType.BRIDGE, 3, "#####...")]
    [InlineData(BFTileType.TOP, 1, "........")]
    public void theSlopeOfARampTakesNoBuilding(BFTileType type, byte rotate, string row)
    {
        // The row is read at y = 4 for x from 0 to 7, with # where building is barred.
        var map = mapOf(1, new BFTile { tileType = type, rotate = rotate });
        Assert.Equal(row, string.Concat(Enumerable.Range(0, 8).Select(x => map.isHillDisableBuilding(x, 4) ? '#' : '.')));
    }

    /// <summary>
    /// The columns are width, height, centers, crystals, tiles and padding. A single tile has 64
    /// cells, so 65 is the first count too many.
    /// </summary>
    public static TheoryData<byte, byte, int, int, int, int> mapsThatHoldTooMuch => new()
    {
        { 1, 1, 0, 65, 1, 0 }, // more crystal fields than the tile has cells
        { 1, 1, 65, 0, 1, 0 }, // and more start positions
        { 1, 1, 0, 3_000_000, 1, 0 }, // a few kilobytes that claim three million cells
        { 1, 1, 0, 0, 2, 0 }, // more tiles than the map's size
        { 2, 2, 0, 0, 3, 0 }, // and fewer
        { 33, 1, 0, 0, 33, 0 }, // wider than positions of a byte can reach
        { 1, 1, 0, 0, 1, 1 << 20 }, // a megabyte after the map
    };

    [Theory, MemberData(nameof(mapsThatHoldTooMuch))]
    public void aMapHoldsNoMoreThanItsTilesAndFailsToReadOtherwise(
        byte width, byte height, int centers, int crystals, int tiles, int padding)
    {
        var map = new BFMapInfo { width = width, height = height, dataZip = blob(centers, crystals, tiles, padding) };

        // Taken after the blob is built, so its buffers do not count. The limit of 4 MiB shows
        // that a false count is refused before memory is set aside for it, and counting one thread
        // keeps parallel tests out.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var failure = Assert.Throws<Exception>(() => map.unzip());

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4 << 20);
        Assert.StartsWith("Can't read BFMapData ", failure.Message);
        // A failed unzip leaves no half-read map behind: its positions cannot be asked for.
        Assert.Throws<InvalidOperationException>(() => map.centers);
    }

    [Fact]
    public void theLargestMapReadsWithAPositionOnEveryCell()
    {
        // 32 tiles of 8 cells make 256 per side, so coordinates end at 255, the most a byte holds.
        var map = new BFMapInfo { width = 32, height = 32, dataZip = blob(256 * 256, 256 * 256, 32 * 32) }.unzip();
        Assert.Equal((65536, 65536), (map.centers.Count, map.crystals.Count));
        Assert.False(map.isFill(255, 255));
    }

    /// <summary>A map's blob written by hand, so that it can claim what no map holds: every position and tile is zeros.</summary>
    public static byte[] blob(int centers, int crystals, int tiles, int padding = 0) => CompressUtil.deflate(writer =>
    {
        // Each list is its count followed by its records, of 2 bytes for a position and 3 for a
        // tile.
        foreach (var (count, size) in new[] { (centers, 2), (crystals, 2), (tiles, 3) })
        {
            writer.Write(count);
            writer.Write(new byte[count * size]);
        }
        writer.Write(new byte[padding]);
    });

    /// <summary>
    /// The caller must pass side * side tiles, since unzip rejects any other number.
    /// </summary>
    static BFMapInfo mapOf(byte side, params BFTile[] tiles) =>
        new BFMapInfo { width = side, height = side, dataZip = CompressUtil.zip(new BFMapData { tileList = tiles }) }.unzip();
}
