namespace Tarnvale.Shared.Model;

/// <summary>A square of 8 × 8 cells, whose type says which of them are blocked.</summary>
public class BFTile
{
    public const int SIZE = 8;

    public BFTileType tileType;
    public byte tier; // picks the model among those of a terrain and type
    public byte rotate; // quarter turns

    public bool isHill => tileType is BFTileType.BRIDGE or BFTileType.HILL;
    public bool isEdge => tileType is BFTileType.TOP_EDGE or BFTileType.TOP_EDGE2;
    public bool isBridge => tileType == BFTileType.BRIDGE;
    public bool isPlane => tileType is BFTileType.TOP or BFTileType.BOTTOM;
    public bool isUpPlane => tileType == BFTileType.TOP;

    /// <summary>Whether a cell of the unturned mask is blocked.</summary>
    public bool isFilled(int x, int y) => isFilled(tileType, x, y);

    public bool isHillDisableBuilding(int x, int y) => x > 2;

    public (BFTerrainType terrainType, BFTileType tileType, byte tier) getTileId(BFTerrainType terrainType) =>
        (terrainType, tileType, tier);

    public (BFTerrainType terrainType, BFTileType tileType, byte tier, byte rotate) getMaterialId(BFTerrainType terrainType) =>
        (terrainType, tileType, tier, rotate);

    /// <summary>A type's mask as [x][y], 1 where it is blocked.</summary>
    public static byte[][] getFillByType(BFTileType tileType)
    {
        var cells = Enumerable.Range(0, SIZE);
        return [.. cells.Select(x => cells.Select(y => Convert.ToByte(isFilled(tileType, x, y))).ToArray())];
    }

    /// <summary>Turns a cell about the centre of its square, counter-clockwise by quarter turns.</summary>
    public static IntVector2 rotateByIndex(int x, int y, int rotateIndex, int size) => rotateIndex switch
    {
        1 => new IntVector2(size - 1 - y, x),
        2 => new IntVector2(size - 1 - x, size - 1 - y),
        3 => new IntVector2(y, size - 1 - x),
        _ => new IntVector2(x, y),
    };

    static bool isFilled(BFTileType tileType, int x, int y) => mask(tileType)[x * (SIZE + 1) + y] == '#';

    // One word for each x, one letter for each y.
    static string mask(BFTileType tileType) => tileType switch
    {
        BFTileType.TOP or BFTileType.BOTTOM =>
            "........ ........ ........ ........ ........ ........ ........ ........",
        BFTileType.TOP_OUT =>
            "..###... ..###... ..####.. ...##### ....#### .....### ........ ........",
        BFTileType.TOP_EDGE =>
            "........ ........ ........ ######## ######## ######## ........ ........",
        BFTileType.BOTTOM_EDGE =>
            "........ ........ ######## ######## ######## ######## ######## ########",
        BFTileType.BOTTOM_IN =>
            "........ #####... ######.. #######. #######. #######. #######. #######.",
        BFTileType.BRIDGE or BFTileType.HILL =>
            "........ ........ ........ #......# #......# #......# #......# #......#",
        BFTileType.TOP_EDGE2 =>
            "........ ........ ........ ........ ######## ######## ######## ########",
        BFTileType.TOP_OUT2 =>
            "....#### ....#### ....#### ....#### ######## ######## ######## #######.",
        _ =>
            "######## ######## ######## ######## ######## ######## ######## ########",
    };
}

/// <summary>How the two ground levels meet in a tile.</summary>
public enum BFTileType : byte
{
    TOP = 0,
    TOP_OUT = 1,
    TOP_EDGE = 2,
    TOP_IN = 3,
    BOTTOM = 4,
    BOTTOM_OUT = 5,
    BOTTOM_EDGE = 6,
    BOTTOM_IN = 7,
    BRIDGE = 8,
    HILL = 9,
    TOP_EDGE2 = 10,
    TOP_OUT2 = 11,
    EMPTY = 12,
}

/// <summary>The look of all the tiles of a map.</summary>
public enum BFTerrainType : byte
{
    STEEL = 0,
    STONE = 1,
    LAVA = 2,
    ICE = 3,
    GRASS = 4,
    SAND = 5,
    NONE = 6,
}
