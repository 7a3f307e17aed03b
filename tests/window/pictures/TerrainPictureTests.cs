/*
 * Checks how terrain looks by reading colours back from rendered pictures: the plateau against low
 * ground, the map picture cell by cell, and a tile baked in two ways. Each test sets up its own
 * engine and window and loads the resources before it builds anything to draw. Points are given in
 * map cells or world units and turned into pixels by the camera or by atCell.
 */
using Tarnvale.Client.Battle.Terrain;
using Tarnvale.Engine.Graphics;

namespace Tarnvale.Tests.Window.Pictures;

public class TerrainPictureTests
{
    [Theory]
    [InlineData(BFTerrainType.STEEL)]
    [InlineData(BFTerrainType.STONE)]
    [InlineData(BFTerrainType.LAVA)]
    [InlineData(BFTerrainType.ICE)]
    [InlineData(BFTerrainType.GRASS)]
    [InlineData(BFTerrainType.SAND)]
    public void plateauStandsOutFromLowGround(BFTerrainType type)
    {
        using var engine = new TestEngine();
        using var window = new TestWindow(1600, 900);
        TestResources.load();
        var camera = TestScene.camera(new(38, 0, 26), distance: 135);
        using var terrain = new TestTerrain(TestTerrain.sampler(type), camera);
        var name = $"terrain_{type}".ToLowerInvariant();
        var picture = window.shoot(name);

        // Averages 7 by 7 points, 0.6 apart and up to 1.8 to each side, so that a single dark or
        // bright spot doesn't decide the result.
        float toneAround(Vector3 point) => Enumerable.Range(0, 49)
            .Average(i => picture.colorAt(camera, point + new Vector3(i % 7 - 3, 0, i / 7 - 3) * 0.6f).brightness());
        Assert.InRange(toneAround(new(24, 2, 37)) / toneAround(new(16, 0, 12)), 1.15f, 2);

        // Steps back 45 units from the new target along the view direction, which brings the
        // camera closer without turning it.
        camera.transform.position = new Vector3(24, 0, 17) - camera.transform.forward * 45;
        window.shoot(name + "_close");
    }

    [Fact]
    public void theMapPictureShowsTilesAndMarksWhereTheMapHasThem()
    {
        using var engine = new TestEngine();
        using var window = new TestWindow(320, 200);
        TestResources.load();
        var map = TestTerrain.sampler(BFTerrainType.GRASS);
        var picture = new Texture2D(480, 480);

        MapTextureRenderer.renderMinimapTexture(map, new(480, 480), isObjectsVisible: true).readPixels(picture.pixels);

        TestWindow.save(picture, "terrain_map_picture");
        // 80 by 56 cells of 6 pixels, above a margin of 12 cells.
        Color atCell(float x, float y) => picture.getPixel((int)(x * 6), (int)((y + 12) * 6));
        // The map begins at pixel row 12 * 6 = 72 and ends before 68 * 6 = 408. The samples fall
        // on rows 70, 73, 406 and 409, so just the middle two are opaque.
        Assert.Equal([0, 1, 1, 0], new[] { -0.2f, 0.2f, 55.8f, 56.2f }.Select(y => atCell(40, y).a).ToArray());
        var home = map.centers[0];
        bool isMarked(float inward) => atCell(home.x + inward, home.y + inward) == Color.BLUE;
        // The mark starts at the centre's coordinates and is 4 cells wide: 0.1 and 3.9 lie inside
        // it, -0.1 and 4.1 outside.
        Assert.Equal([false, true, true, false], new[] { -0.1f, 0.1f, 3.9f, 4.1f }.Select(isMarked).ToArray());
        // Compared as Color32, since the picture's colours may be rounded to eight bits.
        Assert.Equal((Color32)Color.YELLOW, (Color32)atCell(map.crystals[0].x + 1, map.crystals[0].y + 1));
        var (water, lowland, plateau) = (atCell(72, 8), atCell(16, 12), atCell(66, 42));
        Assert.True(water.b > water.g && lowland.g > lowland.b && plateau.g > lowland.g);
    }

    [Fact]
    public void aSingleObjectLooksTheSameAfterEitherWayOfBakingIt()
    {
        using var engine = new TestEngine();
        using var window = new TestWindow(640, 360);
        var resources = TestResources.load();
        var camera = TestScene.camera();
        // The first tile is baked by a BakeMaterial component and the last by a direct call to
        // bake. The middle one is left unbaked, as the measure for both.
        Vector3[] places = [new(-9, 0, 9), Vector3.Zero, new(9, 0, -9)];
        var template = resources.bfTileTemplateById[(BFTerrainType.SAND, BFTileType.BOTTOM, 0)];
        var tiles = places.Select(place => template.instantiate(place, Quaternion.Identity)).ToArray();

        tiles[0].sceneObject.addComponent(
            new BakeMaterial { toBakeShader = resources.toBakeShader, fromBakeShader = resources.fromBakeShader });
        // Gives the component added above a step of the engine to do its work before the second
        // bake is set up.
        engine.step();
        var bakeCamera = TestScene.add(
            new Camera { enabled = false, isOrthographic = true, nearClip = -1, cullingMask = Layers.mask("toBake") });
        // The bake has to see the tile from the same angle as the camera that takes the picture,
        // or the colours could not be compared.
        bakeCamera.transform.rotation = camera.transform.rotation;
        tiles[2].init("tile", 0);
        tiles[2].bake(resources.toBakeShader, resources.fromBakeShader, bakeCamera, 128, new(128, 128), new(128, 128, 2));

        var picture = window.shoot();
        var colors = places.Select(place => picture.colorAt(camera, place).toVector()).ToArray();
        // Makes sure that both tiles were really baked; two untouched tiles would pass the colour
        // check as well.
        Assert.All([tiles[0], tiles[2]], tile => Assert.Same(resources.fromBakeShader, tile.renderer.sharedMaterial.shader));
        Assert.All(colors, color => Assert.InRange(Vector4.Distance(color, colors[1]), 0, 0.15f));
    }
}
