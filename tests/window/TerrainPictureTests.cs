/*
 * Draws a terrain of each type and measures in the picture that a plateau at height 2 is 1.15 to 2
 * times as bright as ground at height 0. A wide and a close picture are left to be looked at.
 */
using Tarnvale.Client.Battle.Terrain;
using Tarnvale.Engine.Graphics;

namespace Tarnvale.Tests.Window;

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
        TestTerrain.loadResources();
        var camera = TestScene.camera(new(38, 0, 26), distance: 135);
        using var terrain = new TestTerrain(TestTerrain.sampler(type), camera);
        var name = $"terrain_{type}".ToLowerInvariant();
        var picture = window.shoot(name);

        // Averages a grid of 7 by 7 points, 0.6 apart, to even out the texture: i = 0 lies at
        // (-1.8, -1.8) from the point and i = 24 on it.
        float toneAround(Vector3 point) => Enumerable.Range(0, 49)
            .Average(i => picture.colorAt(camera, point + new Vector3(i % 7 - 3, 0, i / 7 - 3) * 0.6f).brightness());
        Assert.InRange(toneAround(new(24, 2, 37)) / toneAround(new(16, 0, 12)), 1.15f, 2);

        camera.transform.position = new Vector3(24, 0, 17) - camera.transform.forward * 45;
        window.shoot(name + "_close");
    }
}
