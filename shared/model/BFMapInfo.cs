namespace Tarnvale.Shared.Model;

/// <summary>A map. Its tiles travel compressed: call <see cref="unzip"/> before any query.</summary>
public class BFMapInfo : Clonable
{
    /// <summary>The most tiles across and down: positions are bytes, so no map is wider or higher than 256 cells.</summary>
    public const int MAX_SIDE = 256 / BFTile.SIZE;

    public long id;
    public long playerId; // the author
    public string name = "";
    public DateTime createTime = TimeUtil.utcNow.ToLocalTime();
    public DateTime editTime = TimeUtil.utcNow.ToLocalTime();
    public BFTerrainType terrainType;
    public byte playerCount;
    public long battleCount;
    public bool isRating;
    public float rating;
    public long ratingCount;
    public byte width; // tiles
    public byte height; // tiles
    public bool isPlayerFavorite;
    public byte playerRating;
    public byte[] dataZip = [];

    BFMapData? data;

    public IList<ByteVector2> centers => unzipped.centers;
    public IList<ByteVector2> crystals => unzipped.crystals;
    public double materialCount => unzipped.tileList.DistinctBy(tile => tile.getMaterialId(terrainType)).Count();

    BFMapData unzipped => data ?? throw new InvalidOperationException($"map {id} is not unzipped");

    /// <summary>
    /// Unpacks the tiles once. The maps of one message share its <paramref name="budget"/>; a map that holds more than its
    /// size allows fails to read ("Can't read …") and stays packed.
    /// </summary>
    public BFMapInfo unzip(BlobBudget? budget = null)
    {
        data ??= read(budget ?? new BlobBudget());
        return this;
    }

    /// <summary>Width × height tiles, and no more start positions or crystal fields than they have cells.</summary>
    BFMapData read(BlobBudget budget)
    {
        if (width > MAX_SIDE || height > MAX_SIDE)
            throw unreadable($"A map is at most {MAX_SIDE} tiles across and down, not {width} × {height}");
        var tiles = width * height;
        var cells = tiles * BFTile.SIZE * BFTile.SIZE;
        // Three counts, three bytes a tile and two a position: the inflating stops at what such a map can take.
        var content = CompressUtil.unzip<BFMapData>(dataZip, budget, 3 * sizeof(int) + 3 * tiles + 2 * 2 * cells);
        var (tileCount, centerCount, crystalCount) = (content.tileList.Count, content.centers.Count, content.crystals.Count);
        if (tileCount != tiles || centerCount > cells || crystalCount > cells)
        {
            throw unreadable($"{tileCount} tiles, {centerCount} start positions and {crystalCount} crystal fields " +
                $"don't fit a map of {width} × {height} tiles");
        }
        try
        {
            budget.takeObjects(tileCount + centerCount + crystalCount);
        }
        catch (InvalidDataException failure)
        {
            throw unreadable(failure.Message);
        }
        return content;
    }

    static Exception unreadable(string reason) => new($"Can't read {nameof(BFMapData)} {reason}");

    /// <summary>The tile in a column and row, which the caller keeps within the map.</summary>
    public BFTile tiles(int x, int y) => unzipped.tileList[x + y * width];

    /// <summary>The tile in a column and row, or the nearest one on the map.</summary>
    public BFTile getTile(int x, int y) => tiles(Math.Clamp(x, 0, width - 1), Math.Clamp(y, 0, height - 1));

    /// <summary>Whether a cell is blocked.</summary>
    public bool isFill(int x, int y)
    {
        var (tile, maskX, maskY) = locate(x, y);
        return tile.isFilled(maskX, maskY);
    }

    /// <summary>Whether a cell lies on the part of a ramp or bridge that takes no building.</summary>
    public bool isHillDisableBuilding(int x, int y)
    {
        var (tile, maskX, maskY) = locate(x, y);
        return tile.isHill && tile.isHillDisableBuilding(maskX, maskY);
    }

    // The masks are drawn for rotate 1.
    (BFTile tile, int maskX, int maskY) locate(int x, int y)
    {
        const int LAST = BFTile.SIZE - 1;
        var tile = tiles(x / BFTile.SIZE, y / BFTile.SIZE);
        var (cellX, cellY) = (x % BFTile.SIZE, y % BFTile.SIZE);
        return tile.rotate switch
        {
            0 => (tile, cellY, LAST - cellX),
            1 => (tile, cellX, cellY),
            2 => (tile, LAST - cellY, cellX),
            _ => (tile, LAST - cellX, LAST - cellY),
        };
    }
}

/// <summary>The compressed content of a map. Positions are cells.</summary>
public class BFMapData
{
    public IList<ByteVector2> centers = []; // one start position for each player
    public IList<ByteVector2> crystals = [];
    public IList<BFTile> tileList = []; // row after row
}

/// <summary>An object placed on a map.</summary>
public class BFMapObject
{
    public BFObjectType objectType;
    public byte x;
    public byte y;
    public byte player;
    public byte rotate;
}
