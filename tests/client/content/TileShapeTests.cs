/*
 * Checks the shape of the terrain tiles by casting rays straight down onto their meshes. The first
 * test takes each tile prototype by itself, turns it four ways and compares the surface in its
 * free cells with expectedHeight. The second builds whole maps and compares the heights just on
 * either side of the borders between tiles. Both measure through surfaceAt, which answers a miss
 * with infinity, so that a hole fails the comparison as a wrong height does.
 */
using Tarnvale.Client.Battle.Terrain;
using Tarnvale.Engine.Graphics;
using Tarnvale.Engine.Physics;
using Tarnvale.LocalServer.Maps;

namespace Tarnvale.Tests.Client.Content;

public class TileShapeTests
{
    static readonly float[] ACROSS_A_CELL = [0.03f, 0.5f, 0.97f];

    [Fact]
    public void everyFreeCellOfEveryTileIsLevelGroundOrRamp()
    {
        using var engine = new TestEngine();
        var templates = TestResources.load().bfTiles;
        // Pins the count at 234, so that the loop below cannot pass by running over an empty or
        // shortened list.
        Assert.Equal(6 * 13 * 3, templates.Count);
        foreach (var view in templates.Select(template => template.prototype))
        {
            var collider = TestScene.add(new MeshCollider { mesh = view.mesh }, BFTileView.centerOf(0, 0));
            for (byte rotate = 0; rotate < 4; rotate++)
            {
                collider.transform.localRotation = BFTileView.turn(rotate);
                var map = TestTerrain.strip(new BFTile { tileType = view.tileType, rotate = rotate });
                foreach (var point in pointsOfFreeCells(map))
                {
                    // Turns the point back into the one frame that expectedHeight knows, which is
                    // that of rotate 1. With rotate 0 the point (0.5, 2.5) becomes (2.5, 7.5).
                    var (mx, my) = rotate switch
                    {
                        0 => (point.Y, 8 - point.X),
                        1 => (point.X, point.Y),
                        2 => (8 - point.Y, point.X),
                        _ => (8 - point.X, 8 - point.Y),
                    };
                    // A null expectation skips the point. A ray that misses gives infinity, which
                    // exceeds the tolerance and fails.
                    if (expectedHeight(view.tileType, mx, my) is { } expected &&
                        Math.Abs(surfaceAt(collider, point) - expected) > 0.006f)
                        Assert.Fail($"{view.sceneObject} turned {rotate} is not {expected} high at {point}");
                }
            }
        }
    }

    [Fact]
    public void neighbouringTilesMeetOnEveryMap()
    {
        using var engine = new TestEngine();
        TestResources.load();
        var camera = TestScene.camera();
        foreach (var map in MapCatalogue.create().Append(TestTerrain.sampler(BFTerrainType.GRASS)))
        {
            using var terrain = new TestTerrain(map, camera);
            // From each inner tile corner, 16 samples run along x and 16 along y, half a unit
            // apart, from 0.25 to 7.75. Each is measured 0.001 to either side of the border.
            var borders =
                from column in Enumerable.Range(1, map.width - 1)
                from row in Enumerable.Range(1, map.height - 1)
                from step in Enumerable.Range(0, 16)
                from along in new[] { Vector2.UnitX, Vector2.UnitY }
                select (point: new Vector2(column, row) * 8 + along * (step + 0.5f) / 2, across: (Vector2.One - along) * 0.001f);
            foreach (var (point, across) in borders)
            {
                var step = surfaceAt(terrain.collider, point - across) - surfaceAt(terrain.collider, point + across);
                // The negated pattern also catches NaN: where both rays miss, infinity minus
                // infinity is NaN, which is not below 0.04, so a gap on both sides fails too.
                if (Math.Abs(step) is not < 0.04f)
                    Assert.Fail($"{map.name} has a step or a gap at {point}");
            }
        }
    }

    /// <summary>
    /// Gives nine points for each unfilled cell of the 8 by 8 tile, close to its edges and at its
    /// middle.
    /// </summary>
    static IEnumerable<Vector2> pointsOfFreeCells(BFMapInfo map) =>
        from x in Enumerable.Range(0, 8)
        from y in Enumerable.Range(0, 8)
        where !map.isFill(x, y)
        from dx in ACROSS_A_CELL
        from dy in ACROSS_A_CELL
        select new Vector2(x + dx, y + dy);

    /// <summary>
    /// The height for a point in the unturned frame, or null where none is demanded. The ramp is 2
    /// high up to mx 4 and then falls to 0 at mx 8: at mx 6 it is (8 - 6) / 2 = 1.
    /// </summary>
    static float? expectedHeight(BFTileType type, float mx, float my) => type switch
    {
        BFTileType.TOP or BFTileType.TOP_EDGE2 => 2,
        BFTileType.TOP_OUT2 => mx < 4 ? 2 : null, // its far corner is free, but nothing can get there
        BFTileType.TOP_EDGE => mx < 3 ? 2 : 0,
        BFTileType.TOP_OUT => mx < 3 && my > 5 ? 2 : 0,
        BFTileType.HILL or BFTileType.BRIDGE => Math.Min((8 - mx) / 2, 2),
        _ => 0,
    };

    static float surfaceAt(Collider collider, Vector2 point) =>
        collider.raycast(new Ray(new(point.X, 9, point.Y), -Vector3.UnitY), out var hit, 100)
            ? hit.point.Y : float.PositiveInfinity;
}
