namespace Tarnvale.LocalServer.Maps;

enum Level { DROP, LOW, HIGH }

/// <summary>
/// A map drawn in text, north up, with one mark for each corner point between tiles:
/// <c>~</c> the drop, <c>.</c> low ground, <c>#</c> plateau, <c>^ ^</c> plateau with a ramp between the two,
/// <c>1</c> to <c>4</c> a base on a plateau, <c>x</c> and <c>X</c> crystals on low ground and on a plateau.
/// </summary>
sealed class MapSketch(string drawing)
{
    const int HALF_CENTER = 2;
    const int HALF_CRYSTAL = 1;

    // Sixteen places around a base, counter-clockwise from the east, as near as a centre may stand to crystals.
    static readonly (int x, int y)[] HOME_RING =
    [
        (8, 0), (8, 3), (6, 6), (3, 8), (0, 8), (-3, 8), (-6, 6), (-8, 3),
        (-8, 0), (-8, -3), (-6, -6), (-3, -8), (0, -8), (3, -8), (6, -6), (8, -3),
    ];

    static readonly (int x, int y)[] OPEN_FIELD = [(2, 1), (-1, 2), (-2, -1), (1, -2)];

    readonly string[] rows = [.. drawing.Replace(" ", "").ReplaceLineEndings("\n").Split('\n').Reverse()];

    /// <summary>In tiles.</summary>
    public int width => rows[0].Length - 1;

    public int height => rows.Length - 1;

    public Level levelAt(int x, int y) => rows[y][x] switch
    {
        '~' => Level.DROP,
        '.' or 'x' => Level.LOW,
        _ => Level.HIGH,
    };

    public bool isRampAt(int x, int y) => rows[y][x] == '^';

    public List<ByteVector2> centers() => [.. bases().Select(home => cell(home, (0, 0), HALF_CENTER))];

    public List<ByteVector2> crystals() =>
    [
        .. bases().SelectMany(homeCrystals),
        .. pointsMarked("xX").SelectMany(field => OPEN_FIELD.Select(offset => cell(field, offset, HALF_CRYSTAL))),
    ];

    /// <summary>An arc of five at the back of the base, away from the middle of the map.</summary>
    IEnumerable<ByteVector2> homeCrystals((int x, int y) home)
    {
        var eighths = (int)Math.Round(Math.Atan2(home.y - height / 2.0, home.x - width / 2.0) / (Math.PI / 4));
        return Enumerable.Range(2 * eighths - 2 + HOME_RING.Length, 5)
            .Select(index => cell(home, HOME_RING[index % HOME_RING.Length], HALF_CRYSTAL));
    }

    IEnumerable<(int x, int y)> bases() => pointsMarked("1234").OrderBy(point => rows[point.y][point.x]);

    IEnumerable<(int x, int y)> pointsMarked(string marks) =>
        from y in Enumerable.Range(0, height + 1)
        from x in Enumerable.Range(0, width + 1)
        where marks.Contains(rows[y][x])
        select (x, y);

    // Maps name an object by the lower corner of its footprint.
    static ByteVector2 cell((int x, int y) point, (int x, int y) offset, int halfSize) =>
        new((byte)(point.x * BFTile.SIZE + offset.x - halfSize), (byte)(point.y * BFTile.SIZE + offset.y - halfSize));
}
