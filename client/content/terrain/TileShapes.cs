/*
 * Turns a terrain style, a tile type and a tier into mesh data. The type chooses level ground, a
 * ramp, or a cliff, which pairs a height profile with a course through the tile. All of these add
 * facets to one surface; scenery is then set on it, and only after that is it made into a mesh.
 * One generator, seeded from style, type and tier, serves all random draws, so a tile comes out
 * the same each time, but an added or moved draw changes those after it. Surface and generator
 * keep their state, so an instance is good for one build.
 */
using Tarnvale.Client.Battle.Terrain;

namespace Tarnvale.Client.Content.Terrain;

/// <summary>Shapes one tile. Every cell that its fill mask calls free is flat ground or ramp; all the rest is scenery.</summary>
sealed partial class TileShapes(TerrainStyle style, BFTileType type, int tier)
{
    public const float DEPTHS_HEIGHT = -5;

    const int SIZE = BFTile.SIZE;

    static readonly Course SIDE = Course.straight(0, 1.1f, 2.3f, 3.4f, 4.6f, 5.7f, 6.9f, SIZE);

    readonly TileSurface surface = new();
    readonly Random random = new((int)style.type * 1000 + (int)type * 10 + tier);

    public MeshData build()
    {
        switch (type)
        {
            case BFTileType.TOP:
                flat(Ground.PLATEAU_HEIGHT);
                break;
            case BFTileType.BOTTOM:
                flat(0);
                break;
            case BFTileType.TOP_EDGE:
                cliff(Cliff.PLATEAU_TO_LOWLAND, SIDE);
                break;
            case BFTileType.TOP_OUT:
                cliff(Cliff.PLATEAU_TO_LOWLAND, Course.around(new(0, SIZE), _ => 2));
                break;
            case BFTileType.TOP_IN:
                // Distances count from the high side, so at distance 3 the radius around the low
                // corner is 8 - 3 = 5, and the line runs straight for 2.25 before it cuts across.
                cliff(Cliff.PLATEAU_TO_LOWLAND, Course.into(new(SIZE, 0), radius => radius * 0.45f));
                break;
            case BFTileType.BOTTOM_EDGE:
                cliff(Cliff.LOWLAND_TO_DEPTHS, SIDE);
                break;
            case BFTileType.BOTTOM_OUT:
                cliff(Cliff.LOWLAND_TO_DEPTHS, Course.around(new(0, SIZE), radius => radius * 0.45f));
                break;
            case BFTileType.BOTTOM_IN:
                cliff(Cliff.LOWLAND_TO_DEPTHS, Course.into(new(SIZE, 0), radius => radius * 0.7f));
                break;
            case BFTileType.TOP_EDGE2:
                cliff(Cliff.PLATEAU_TO_DEPTHS, SIDE);
                break;
            case BFTileType.TOP_OUT2:
                cliff(Cliff.PLATEAU_TO_DEPTHS, Course.around(Vector2.Zero, _ => 4));
                break;
            case BFTileType.HILL:
                ramp(Cliff.PLATEAU_TO_LOWLAND);
                break;
            case BFTileType.BRIDGE:
                ramp(Cliff.PLATEAU_TO_DEPTHS);
                break;
            default:
                flat(Cliff.FLOOR);
                break;
        }
        addScenery();
        return surface.toMesh();
    }

    void flat(float height) =>
        surface.fan(
            new(0, height, 0, 0), [new(SIZE, height, 0, 0), new(SIZE, height, SIZE, 0), new(0, height, SIZE, 0)], style.rock);

    void cliff(Contour[] contours, Course course)
    {
        var pointCount = course.line(contours[0].distance).Length;
        // A buttress or a gully runs through all the lines, so that they never cross.
        var bulges = Enumerable.Range(0, pointCount).Select(_ => spread(1)).ToArray();
        var reach = contours[^1].distance - contours[0].distance;
        TilePoint pointOf(int index, int i)
        {
            var (distance, height, bare, _) = contours[index];
            // The end points and the first and last lines stay put, because neighbouring tiles and
            // the level caps join on there.
            if (style.isNatural && i > 0 && i < pointCount - 1 && index > 0 && index < contours.Length - 1)
            {
                var depth = (distance - contours[0].distance) / reach;
                // The sine brings the bulge to 0 at the top and foot of the slope. With a reach of
                // 3 it is at most 0.2 * 3 = 0.6 cells, halfway down.
                distance += bulges[i] * 0.2f * reach * MathF.Sin(depth * MathF.PI) + spread(0.09f);
                height += spread(index <= 2 ? 0.08f : 0.17f);
            }
            var place = course.line(distance)[i];
            return new(place.X, height, place.Y, bare);
        }
        slopes(contours, course, pointCount, pointOf);
    }

    /// <summary>The bands between the contour lines, and the flats above and below them.</summary>
    void slopes(Contour[] contours, Course course, int pointCount, Func<int, int, TilePoint> pointOf)
    {
        // Each point is worked out once and kept, since an inner line borders two bands; asking
        // again would draw other offsets and tear the bands apart.
        var lines =
            contours.Select((_, index) => Enumerable.Range(0, pointCount).Select(i => pointOf(index, i)).ToArray()).ToArray();
        for (var index = 1; index < lines.Length; index++)
        {
            var color = style.rock.shaded(contours[index].shade);
            surface.band(lines[index - 1], lines[index], () => varied(color), index <= 2 ? Stuff.BRINK : Stuff.ROCK);
        }
        cap(lines[0], course.high);
        cap(lines[^1], course.low);
    }

    void cap(TilePoint[] line, Vector2[] corners)
    {
        // The first point's height stands for the whole line, which holds because the outermost
        // lines are level. A single corner serves as apex and as both ends of the rim, and the
        // triangles without area are dropped.
        TilePoint[] points = [.. corners.Select(corner => new TilePoint(corner.X, line[0].place.Y, corner.Y, 0))];
        surface.fan(points[points.Length / 2], [points[0], .. line, points[^1]], style.rock);
    }

    Color varied(Color color) => style.isNatural ? color.shaded(1 + spread(0.055f)) : color;

    float spread(float reach) => between(-reach, reach);

    float between(float min, float max) => float.Lerp(min, max, random.NextSingle());
}
