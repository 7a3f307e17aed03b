namespace Tarnvale.Client.Content.Terrain;

/// <summary>One contour line of a cliff.</summary>
/// <param name="distance">From the high side of the tile, in cells.</param>
/// <param name="shade">Of the rock between this line and the one above.</param>
readonly record struct Contour(float distance, float height, float bare = 1, float shade = 1);

/// <summary>
/// The way from one level down to another. Every tile has exactly these heights at its border, so any two that continue the
/// same cliff meet; inside a tile the lines wander.
/// </summary>
static class Cliff
{
    /// <summary>Just below the plane that shows the depths.</summary>
    public const float FLOOR = TileShapes.DEPTHS_HEIGHT - 0.3f;

    // Stays at the plateau's height for a whole cell: a gate takes its height from there.
    public static readonly Contour[] PLATEAU_TO_LOWLAND =
    [
        new(3, 2, bare: 0), new(3.45f, 2.14f, bare: 0.45f, shade: 1.15f), new(4.05f, 2.06f, shade: 1.15f),
        new(4.4f, 1.2f), new(4.85f, 1.0f, shade: 1.1f), new(5.25f, 0.2f, bare: 0.9f, shade: 0.88f),
        new(6, 0, bare: 0, shade: 0.8f),
    ];

    public static readonly Contour[] LOWLAND_TO_DEPTHS =
    [
        new(2, 0, bare: 0), new(2.35f, 0.1f, bare: 0.5f, shade: 1.1f), new(2.8f, 0, shade: 1.1f), new(3.2f, -1.4f, shade: 0.95f),
        new(3.7f, -1.7f, shade: 1.05f), new(4.1f, -3.3f, shade: 0.82f), new(4.65f, -3.7f, shade: 0.95f),
        new(5.3f, FLOOR, shade: 0.75f),
    ];

    public static readonly Contour[] PLATEAU_TO_DEPTHS =
    [
        new(4, 2, bare: 0), new(4.3f, 2.1f, bare: 0.5f, shade: 1.15f), new(4.7f, 2.02f, shade: 1.15f), new(5.1f, 0.3f),
        new(5.55f, 0, shade: 1.1f), new(6, -2.4f, shade: 0.85f), new(6.5f, -2.8f, shade: 0.95f), new(7.2f, FLOOR, shade: 0.75f),
    ];
}

/// <summary>How a cliff runs through a tile, in the coordinates of its fill mask.</summary>
/// <param name="line">The points of the contour line at a distance from the high side, from border to border.</param>
/// <param name="high">The tile's corners on the high side, in the line's direction; the middle one sees the whole line.</param>
/// <param name="low">Likewise on the low side.</param>
sealed record Course(Func<float, Vector2[]> line, Vector2[] high, Vector2[] low)
{
    const int SIZE = BFTile.SIZE;

    public static Course straight(params float[] crossings) => new(
        distance => [.. crossings.Select(my => new Vector2(distance, my))],
        high: [new(0, 0), new(0, SIZE)],
        low: [new(SIZE, 0), new(SIZE, SIZE)]);

    /// <summary>Around one high corner. The line runs straight for the length given, then cuts across.</summary>
    public static Course around(Vector2 corner, Func<float, float> straightLength)
    {
        var inward = new Vector2(corner.X == 0 ? 1 : -1, corner.Y == 0 ? 1 : -1);
        Vector2 at(float a, float b) => corner + inward * new Vector2(a, b);
        Vector2[] line(float r)
        {
            var c = straightLength(r);
            var (start, end) = (at(r, c), at(c, r));
            var third = (end - start) / 3;
            return [at(r, 0), at(r, c / 2), start, start + third, end - third, end, at(c / 2, r), at(0, r)];
        }
        return new(line, [corner], [at(SIZE, 0), at(SIZE, SIZE), at(0, SIZE)]);
    }

    /// <summary>Around one low corner.</summary>
    public static Course into(Vector2 corner, Func<float, float> straightLength)
    {
        var mirror = around(corner, straightLength);
        return new(distance => mirror.line(SIZE - distance), mirror.low, mirror.high);
    }
}
