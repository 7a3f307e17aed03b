/*
 * Measures the fog by brightness: four ground points are read without fog, then compared after the
 * fog is added, after the scout moves and with the placement grid on. The clear reading must come
 * first, since a point counts as seen at over 0.9 of it.
 */
using Tarnvale.Client.Battle;
using Tarnvale.Client.Content.Terrain;
using Tarnvale.Engine.Graphics;

namespace Tarnvale.Tests.Window;

public class FogTests
{
    [Fact]
    public void theFogOpensAroundAUnitFollowsItAndLeavesThePlacementGridVisible()
    {
        using var views = new TestViews(new GameSetup { width = 1280, height = 720, hasWindow = true });
        views.game.gui.guiCanvas.sceneObject.setActive(false);
        views.game.gui.mainCamera.enabled = false;
        var camera = TestScene.camera(new(30, 0, 20), distance: 70);
        using var terrain = new TestTerrain(TestTerrain.sampler(BFTerrainType.GRASS), camera);
        var scout = views.add(BFObjectType.MARINE, new(32, 11));
        scout.visibleDistance = 6;
        // With a sight of 6, the scout at (32, 11) reaches only the first, 3.2 away; from (12, 12)
        // it reaches the second and third, each 2 away.
        Vector3[] places = [new(29, 0, 10), new(14, 0, 12), new(12, 0, 14), new(20, 2, 34)];
        float[] tones(Texture2D picture) => [.. places.Select(place => picture.colorAt(camera, place).brightness())];
        var clear = tones(views.game.picture());
        bool[] seen() => [.. tones(views.game.picture()).Zip(clear, (now, before) => now / before > 0.9f)];

        var bf = new ClientBattlefield { bfWidth = 80, bfHeight = 56, currentPlayerModel = views.blue };
        bf.bfObjectViews[scout.id] = scout;
        var fog = FogLayout.build();
        SceneObject.root.add(fog);
        fog.init(bf);
        views.game.step();
        Assert.Equal(new Vector2(360, 312), fog.mainTexture.size);
        Assert.Equal([true, false, false, false], seen());

        scout.positionView = new(12, 12);
        views.game.step();
        Assert.Equal([false, true, true, false], seen());

        // The second point is already seen by now, so the extra brightness comes from the grid.
        terrain.material.enableKeyword("_GRID");
        views.game.screenshot("terrain_fog_and_grid");
        Assert.True(tones(views.game.picture())[1] > clear[1] + 0.05f, "a cell's corner lies on the grid");
    }
}
