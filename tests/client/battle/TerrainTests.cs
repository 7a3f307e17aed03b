/*
 * Checks the ground of the battle: its baked mesh and texture atlas, heights and normals, the
 * markers on blocked cells and the pictures of maps. Most tests lay a strip of tiles, each 8 wide
 * along x, in a TestTerrain and then ask the ground or cast rays at it. TestResources.load has to
 * run before the terrain is built, because the tile templates come from there. The plateau lies at
 * height 2 and the low ground at 0, and these two numbers recur in the expected values.
 */
using Tarnvale.Client.Battle.Terrain;
using Tarnvale.Engine.Graphics;
using Tarnvale.Engine.Physics;

namespace Tarnvale.Tests.Client.Battle;

public class TerrainTests
{
    [Fact]
    public void eachVariantGetsOneCellOfTheAtlasAndATileWithoutATemplateIsAHole()
    {
        using var engine = new TestEngine();
        TestResources.load();
        // Five variants by turn and tier, the first of them twice, and a tier that doesn't exist.
        (byte tier, byte rotate)[] row = [(0, 0), (0, 1), (0, 0), (1, 0), (2, 0), (2, 3), (9, 0)];
        var tiles = row.Select(tile => new BFTile { tileType = BFTileType.TOP, tier = tile.tier, rotate = tile.rotate });
        using var terrain = new TestTerrain(TestTerrain.strip([.. tiles]), TestScene.camera());

        // Three cells of 512 a side give room for nine variants, of which five are used.
        Assert.Equal(new Vector2(1536), terrain.material.mainTexture!.size);
        // Each tile has six vertices, two triangles. Scaling the uv by 3 and cutting off the
        // fraction gives its cell, and Single throws if a tile reaches into two cells.
        var cells = terrain.collider.mesh!.vertices.Chunk(6)
            .Select(tile => tile.Select(vertex => Vector2.Truncate(vertex.uv * 3)).Distinct().Single());
        // Cells are handed out row by row in the order of first use. The third tile gets the first
        // cell again, and the seventh has no entry because it has no mesh.
        Assert.Equal([new(0, 0), new(1, 0), new(0, 0), new(2, 0), new(0, 1), new(1, 1)], cells.ToArray());

        // The seventh tile spans x 48 to 56, so 52 is its middle.
        var intoTheHole = new Ray(new(52, 10, 4), -Vector3.UnitY);
        Assert.False(Raycaster.raycast(intoTheHole, out _, 100, Layers.mask("terrain")));
        // Without the layer mask the ray falls through to the plane below, at height 0.
        Assert.True(Raycaster.raycast(intoTheHole, out var hit, 100));
        Assert.Equal(("mapPlane", 0f), (hit.collider.sceneObject.name, hit.point.Y));
    }

    [Fact]
    public void theUnbakedMapHasTheShapeOfTheBakedOne()
    {
        using var engine = new TestEngine();
        var (resources, map) = (TestResources.load(), TestTerrain.sampler(BFTerrainType.ICE));
        using var baked = new TestTerrain(map, TestScene.camera());
        var container = new SceneObject("Unbaked");

        var (texture, material) = BFMapBuilder.createMap(map, resources.bfTiles, container.transform);

        var tiles = container.getComponentsInChildren<MeshRenderer>();
        // The unbaked map has no atlas to return, hence the null, and its material is the one the
        // last tile uses.
        Assert.Equal((null, tiles[^1].sharedMaterial), (texture, material));
        // Unbaked vertices are local to their tile and have to be moved into the world before they
        // can be compared with the single baked mesh.
        var points = tiles.SelectMany(tile => tile.mesh!.vertices.Select(each => tile.transform.transformPoint(each.position)));
        Assert.Equal(
            baked.collider.mesh!.vertices.Select(vertex => vertex.position), points, (a, b) => Vector3.Distance(a, b) < 0.001f);
    }

    [Fact]
    public void everyBlockedCellGetsAMarkerThatLiesOnTheGround()
    {
        using var battle = new TestBattle();
        var (bf, map) = (battle.bf, battle.bf.mapInfo);
        // The container may already hold objects; markers are those added after this count.
        var before = bf.tileContainer.childCount;

        bf.createFillCells(map);

        // Cutting the position down to whole numbers gives the cell. A second marker on the same
        // cell would make ToDictionary throw.
        var markers = bf.tileContainer.children.Skip(before).ToDictionary(cell => ((int)cell.position.X, (int)cell.position.Z));
        // Runs column by column: with a height of 10, index 23 would be x 2 and y 3. The markers
        // have to come in the same order.
        var blocked = Enumerable.Range(0, bf.bfWidth * bf.bfHeight).Select(i => (x: i / bf.bfHeight, y: i % bf.bfHeight))
            .Where(cell => map.isFill(cell.x, cell.y)).ToList();
        Assert.Equal(blocked, markers.Keys);
        // A marker faces into the ground, so on flat land its forward has a Y of -1. At least one
        // has to be tilted, or the test would prove nothing about slopes.
        Assert.Contains(markers.Values, marker => marker.forward.Y > -0.9f);
        Assert.All(blocked, cell =>
        {
            var (normal, height) = bf.getTerrainNormal(cell.x + 0.5f, cell.y + 0.5f, 0.5f);
            // Lifted by 0.01, which keeps the marker just above the surface.
            Assert.Equal(height + 0.01f, markers[cell].position.Y, 0.001f);
            Assert.True(Vector3.Distance(-markers[cell].forward, normal) < 0.001f);
        });
    }

    [Fact]
    public void thingsStandOnOneOfTwoLevelsOrOnARamp()
    {
        using var engine = new TestEngine();
        TestResources.load();
        using var terrain = new TestTerrain(
            TestTerrain.strip(new() { tileType = BFTileType.TOP }, new() { tileType = BFTileType.HILL, rotate = 1 },
                new() { tileType = BFTileType.TOP_EDGE, rotate = 3 }, new() { tileType = BFTileType.EMPTY }),
            TestScene.camera());
        var ground = terrain.ground;

        // Far outside the strip there is still an answer, the height of the plateau.
        Assert.Equal(2, ground.heightAt(-30, 99));
        Assert.Equal(0, ground.heightAt(28, 4));
        // Samples the edge tile from 16.05 to 23.95. It has to jump from 0 to 2 with no height
        // between, unlike the ramp.
        Assert.Equal([0, 2], Enumerable.Range(0, 80).Select(i => ground.heightAt(16.05f + i / 10f, 4)).Distinct().ToArray());
        // The ramp drops by 1 for every 2 along x, which gives the normal (1, 2, 0) before
        // scaling. At x 14 it is halfway down, at height 1.
        var (normal, height) = ground.restAt(14, 4, 0.2f);
        Assert.Equal(1, height, 0.01);
        Assert.True(Vector3.Distance(Vector3.Normalize(new(1, 2, 0)), normal) < 0.01f);
        Assert.True(Vector3.Distance(normal, ground.surfaceNormalAt(14, 4)) < 0.01f);
        // With a size of 0 there is no footprint to measure, and the normal comes back as zero,
        // not as pointing up.
        Assert.Equal(Vector3.Zero, ground.restAt(4, 4, 0).normal);
    }

    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(1, 3, 0)]
    [InlineData(2, 0, 4)]
    [InlineData(3, 4, 0)]
    public void aGatesSlotIsAtThePlateausHeight(byte rotate, int x, int y)
    {
        using var engine = new TestEngine();
        TestResources.load();
        foreach (var type in new[] { BFTileType.HILL, BFTileType.BRIDGE })
        {
            var map = TestTerrain.strip(new BFTile { tileType = type, rotate = rotate });
            using var terrain = new TestTerrain(map, TestScene.camera());
            // For the second row, the ramp of the test above shows the sum: 6 into its tile it is
            // at height 1, so it reaches 2 at 4, and a slot at 3 is already on the plateau.
            Assert.Equal(2, terrain.ground.heightAt(x, y), 0.001);
        }
    }

    [Fact]
    public void mapPicturesBrightenDarkTerrainsAndScaleToTheirTurnedFrame()
    {
        using var engine = new TestEngine();
        var tiles = TestResources.load().bfTileTemplateById;
        float brightnessOf(BFTerrainType terrain) =>
            tiles[(terrain, BFTileType.TOP, 0)].prototype.mapRendererMaterial.getFloat("_Brightness");

        BFTerrainType[] terrains = [BFTerrainType.STEEL, BFTerrainType.STONE, BFTerrainType.ICE];
        Assert.Equal([1.3f, 2, 1], terrains.Select(brightnessOf).ToArray());
        var scale = MapTextureRenderer.getTransfrom(new() { width = 10, height = 6 });
        // Turned by 45 degrees, a rectangle is as wide as the sum of its sides times the cosine:
        // 112 times 0.707 is about 79.2, so the scale is about 1.01.
        Assert.Equal(80 / ((72 + 40) * MathF.Cos(MathF.PI / 4)), scale.X, 0.001);
    }
}
