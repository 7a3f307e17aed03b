namespace Tarnvale.Shared.Model;

/// <summary>A map. Its tiles travel compressed: call <see cref="unzip"/> before any query.</summary>
public class BFMapInfo : Clonable
{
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

    public BFMapInfo unzip()
    {
        data ??= CompressUtil.unzip<BFMapData>(dataZip);
        return this;
    }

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
