/*
 * Checks the screen that shows a map as a turning 3D model: its objects, its terrain, its response
 * to drags and buttons, and the scene settings it borrows. Each test calls start first, which
 * fills the game field that open and the taps rely on. Models are inspected through their
 * renderers and object views, with positions measured in the model's own space because the model
 * turns and changes its scale. The screen also swaps the backgrounds and the shadow distance, and
 * has to give them back whenever it is covered or destroyed.
 */
using Tarnvale.Client.Battle.Terrain;
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.Screens.Maps;
using Tarnvale.Engine.Graphics;

namespace Tarnvale.Tests.Client.Screens.Maps;

public sealed class MapView3DScreenTests
{
    static readonly Vector2 MIDDLE = new(640, 250);

    /// <summary>
    /// Set by start. The test framework creates a new instance of the class for each test, so no
    /// game is carried over.
    /// </summary>
    TestGame game = null!;

    [Fact]
    public void aDoubleClickShowsTheMapWithItsAuthorAndLeavingRestoresTheScene()
    {
        using var running = start();
        // Read before the view opens, because the view replaces it with 250.
        var shadowDistance = ShadowSettings.distance;
        var view = game.tap("Battle").tap("Friends").tap("Long Meadow").tap("Long Meadow").screen<MapView3DScreen>();
        var map = view.mapInfo;
        game.assertSees("#2 Long Meadow", game.server.world.accounts[map.playerId].state.name);
        Assert.Equal(map.centers.Count + map.crystals.Count, objectsOf(view).Count);
        Assert.Equal((false, true, 250), scene());

        game.tap("Author");
        // The author's profile covers the view, so the menu's background and shadows must return
        // although the view still exists.
        Assert.Equal((true, false, shadowDistance), scene());
        game.tap("Back");
        Assert.Equal((false, true, 250), scene());
        // Destroying the view without going back has to restore the scene too.
        view.sceneObject.destroy();
        Assert.Equal((true, false, shadowDistance), scene());

        (bool, bool, float) scene() => (game.gui.bg.activeSelf, game.gui.bfBG.activeSelf, ShadowSettings.distance);
    }

    [Fact]
    public void eachTerrainsModelIsTheBattlesBakedGroundOverItsDepths()
    {
        using var running = start();
        var resources = game.gui.resources;
        // One map for each terrain type is enough, as the model's materials depend on the terrain.
        foreach (var map in game.server.server.maps.all.DistinctBy(map => map.terrainType))
        {
            var model = open(map).mapContainer;
            var renderers = model.sceneObject.getComponentsInChildren<MeshRenderer>();
            var ground = Assert.Single(renderers, part => part.sharedMaterial.shader == resources.fromBakeShader);
            // The template of the empty tile supplies the depths' material, so finding that same
            // material proves the model uses the battle's own.
            var depthsMaterial = resources.bfTileTemplateById[(map.terrainType, BFTileType.EMPTY, 0)].prototype.depthsRimMaterial;
            var depths = Assert.Single(renderers, part => part.sharedMaterial == depthsMaterial);
            Assert.Contains($"_{map.terrainType}", depths.sharedMaterial.keywords);
            var (land, below) = (boundsIn(model, ground), boundsIn(model, depths));
            // The depths must lie lower than the top of the land and reach beyond it on both
            // sides, here along X and below along Z, so that no edge of the land is left bare.
            Assert.True(below.max.Y < land.max.Y && below.min.X < land.min.X && below.max.X > land.max.X, $"{map.terrainType}");
            Assert.True(below.min.Z < land.min.Z && below.max.Z > land.max.Z, $"{map.terrainType}");
            game.tap("Back");
        }
    }

    [Fact]
    public void objectsStandOnThePlateauAndOnTheSlopeOfARamp()
    {
        using var running = start();
        var map = game.server.server.maps.all[0];
        // Turns a running index into a column and a row: with a width of 20, index 47 is column 7,
        // row 2.
        var (x, y) = Enumerable.Range(0, map.width * map.height).Select(i => (i % map.width, i / map.width))
            .First(place => map.tiles(place.Item1, place.Item2).isHill);
        // A tile is 8 units wide, so these two lines put crystals at opposite corners of one tile:
        // for tile (7, 2) at (58, 18) and (62, 22). The change must come before open, which builds
        // the model from this same map.
        map.crystals[0] = new((byte)(x * 8 + 2), (byte)(y * 8 + 2));
        map.crystals[1] = new((byte)(x * 8 + 6), (byte)(y * 8 + 6));

        var heights = objectsOf(open(map)).ConvertAll(view => view.transform.localPosition.Y);
        Assert.Equal([2, 2], heights[..2]);
        // The next two views are taken for the moved crystals. One has to stand at plateau height
        // and the other part-way down the slope; Max and Min leave open which is which.
        Assert.Equal(2, heights[2..4].Max(), 0.05f);
        Assert.InRange(heights[2..4].Min(), 0.2f, 1.8f);
    }

    [Fact]
    public void theMapTurnsByItselfFollowsADragWithinItsTiltAndCanBeHeldAndZoomed()
    {
        using var running = start();
        var view = open(game.server.server.maps.all[0]);
        var (first, scale) = (view.targetPlatformRotate, view.currentMapScale);
        game.advance(2);
        // Left alone, the map turns by 4 degrees a second, so two seconds take 8 off.
        Assert.Equal(first.X - 8, view.targetPlatformRotate.X, 0.1f);

        game.drag(MIDDLE, MIDDLE + new Vector2(200, 300));
        // A drag of 200 pixels adds 50 degrees, a quarter for each pixel. The wider tolerance
        // allows for the turning that goes on meanwhile.
        Assert.Equal(first.X - 8 + 50, view.targetPlatformRotate.X, 1f);
        // At the same rate 300 pixels would tilt by 75 degrees, so -25 is the limit of the tilt.
        // Letting go leaves the automatic turning on.
        Assert.Equal((-25, MapMoveMode.AUTO_ROTATE), (view.targetPlatformRotate.Y, view.moveMode));

        var held = game.tap("Hold").screen<MapView3DScreen>().mapContainer.localRotation;
        game.drag(MIDDLE, MIDDLE + new Vector2(200, -100)).advance(1);
        // While held, neither the drag nor the passing second may change the rotation.
        Assert.Equal(held, view.mapContainer.localRotation);

        for (var i = 0; i < 12; i++)
            game.tap("ZoomIn");
        Assert.Equal(50, view.mapContainer.localScale.X);
        game.tap("Turn").advance(1);
        // Turn ends the hold and also brings back the scale read at the start.
        Assert.Equal(scale, view.mapContainer.localScale.X);
    }

    /// <summary>
    /// Goes from the part's space to the world and from there into the model's, which cancels the
    /// model's current turn and scale.
    /// </summary>
    static Bounds boundsIn(Transform model, MeshRenderer part) =>
        part.mesh!.bounds.transformed(part.transform.localToWorld * model.worldToLocal);

    static List<BFLiveObjectView> objectsOf(MapView3DScreen view) =>
        view.mapContainer.sceneObject.getComponentsInChildren<BFLiveObjectView>();

    MapView3DScreen open(BFMapInfo map)
    {
        game.gui.openMapView3DScreen(map);
        return game.settle().screen<MapView3DScreen>();
    }

    /// <summary>
    /// Returns the same object it stores, so that the caller's using statement disposes of it at
    /// the end of the test.
    /// </summary>
    TestGame start() => game = TestGame.atTitleScreen();
}
