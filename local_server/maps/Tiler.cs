using static Tarnvale.LocalServer.Maps.Level;

namespace Tarnvale.LocalServer.Maps;

/// <summary>Picks for each square of a sketch the tile, and its turn, whose four corners have the sketched levels.</summary>
static class Tiler
{
    const int TIERS = 3;

    // Counter-clockwise from the corner at the smallest x and y.
    static readonly (int x, int y)[] CORNERS = [(0, 0), (1, 0), (1, 1), (0, 1)];

    // The corners' levels as the fill masks are drawn, which is at rotation 1.
    static readonly (BFTileType type, Level[] corners)[] SHAPES =
    [
        (BFTileType.EMPTY, [DROP, DROP, DROP, DROP]),
        (BFTileType.BOTTOM, [LOW, LOW, LOW, LOW]),
        (BFTileType.TOP, [HIGH, HIGH, HIGH, HIGH]),
        (BFTileType.TOP_EDGE, [HIGH, LOW, LOW, HIGH]),
        (BFTileType.TOP_OUT, [LOW, LOW, LOW, HIGH]),
        (BFTileType.TOP_IN, [HIGH, LOW, HIGH, HIGH]),
        (BFTileType.BOTTOM_EDGE, [LOW, DROP, DROP, LOW]),
        (BFTileType.BOTTOM_OUT, [DROP, DROP, DROP, LOW]),
        (BFTileType.BOTTOM_IN, [LOW, DROP, LOW, LOW]),
        (BFTileType.TOP_EDGE2, [HIGH, DROP, DROP, HIGH]),
        (BFTileType.TOP_OUT2, [HIGH, DROP, DROP, DROP]),
    ];

    public static List<BFTile> tile(MapSketch sketch)
    {
        var random = new Random(sketch.width * sketch.height);
        var tiles = new List<BFTile>();
        for (var y = 0; y < sketch.height; y++)
        {
            for (var x = 0; x < sketch.width; x++)
            {
                tiles.Add(vary(fit(sketch, x, y), random));
            }
        }
        return tiles;
    }

    static BFTile fit(MapSketch sketch, int x, int y)
    {
        var levels = CORNERS.Select(corner => sketch.levelAt(x + corner.x, y + corner.y)).ToArray();
        var isRamp = CORNERS.Count(corner => sketch.isRampAt(x + corner.x, y + corner.y)) == 2;
        foreach (var (shape, corners) in SHAPES)
        {
            for (byte rotate = 0; rotate < 4; rotate++)
            {
                // Each step of the rotation turns the tile a quarter clockwise.
                if (Enumerable.Range(0, 4).All(i => levels[i] == corners[(i + rotate + 3) % 4]))
                {
                    return new BFTile { tileType = isRamp ? withRamp(shape) : shape, rotate = rotate };
                }
            }
        }
        throw new FormatException($"no tile has the corners {string.Join(", ", levels)}, sketched at ({x}, {y})");
    }

    static BFTileType withRamp(BFTileType shape) => shape switch
    {
        BFTileType.TOP_EDGE => BFTileType.HILL,
        BFTileType.TOP_EDGE2 => BFTileType.BRIDGE,
        _ => shape,
    };

    /// <summary>The client bakes every combination of type, tier and turn, so only the common tiles get several looks.</summary>
    static BFTile vary(BFTile tile, Random random)
    {
        var isCommon = tile.isPlane || tile.isEdge || tile.tileType == BFTileType.BOTTOM_EDGE;
        tile.tier = (byte)(isCommon ? random.Next(TIERS) : tile.rotate % TIERS);
        if (tile.isPlane)
        {
            tile.rotate = (byte)random.Next(3);
        }
        return tile;
    }
}
