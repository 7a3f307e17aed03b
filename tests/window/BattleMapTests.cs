/*
 * Checks that the ground, the build rules, the fog, the minimap and the camera's outline put the
 * same thing at the same spot. One battle serves four checks in turn: cells against a ray cast on
 * the terrain, the minimap's colours against tile types, a new unit's sight against the fog on
 * both views, and a minimap click against the camera. minimapPixelOf gives the expected pixel for
 * a map point, and colorAt reads the picture there.
 */
using Tarnvale.Engine.Graphics;
using Tarnvale.Engine.Physics;

namespace Tarnvale.Tests.Window;

/// <summary>On a map that is neither square nor symmetric, everything that shows the map agrees about where things are.</summary>
public sealed class BattleMapTests
{
    [Fact]
    public void groundFogAndMinimapAgree()
    {
        using var battle = new TestBattle(new GameSetup { hasWindow = true });
        assertFreeCellsAreGround(battle);
        assertPictureShowsTheTiles(battle);
        assertAUnitClearsTheFogWhereItsDotIs(battle);
        assertAClickBringsTheCameraAndItsOutline(battle);
    }

    static void assertFreeCellsAreGround(TestBattle battle)
    {
        var bf = battle.bf;
        for (var x = 0; x < bf.bfWidth; x++)
        {
            for (var y = 0; y < bf.bfHeight; y++)
            {
                var down = new Ray(new(x + 0.5f, 9, y + 0.5f), -Vector3.UnitY);
                // A ray that hits nothing gives float.MinValue, so a free cell over a hole fails
                // the check below.
                var height = Raycaster.raycast(down, out var hit, 100, bf.layerMaskTerrain) ? hit.point.Y : float.MinValue;
                var isFree = !bf.mapInfo.isFill(x, y);
                Assert.False(isFree && Math.Abs(height - bf.getGroundHeight(x + 0.5f, y + 0.5f)) > 0.25f,
                    $"({x}, {y}) is at {height}");
                Assert.False(!isFree && bf.isEnableToBuilding(x, y, BFObjectType.POWER));
            }
        }
    }

    // Each plateau, low and empty tile must look more like the others of its kind than like the other kinds.
    static void assertPictureShowsTheTiles(TestBattle battle)
    {
        var (game, bf) = (battle.game, battle.bf);
        // Fog and unit dots would cover the tiles' colours, so they are off for this one picture
        // and back on before the next check, which needs them.
        showOverPicture(false);
        var picture = game.picture();
        showOverPicture(true);
        var tiles = (
            from x in Enumerable.Range(0, bf.tileWidth)
            from y in Enumerable.Range(0, bf.tileHeight)
            let type = bf.mapInfo.tiles(x, y).tileType
            where type is BFTileType.TOP or BFTileType.BOTTOM or BFTileType.EMPTY
            select (type, color: colorAt(picture, minimapPixelOf(battle, new Vector2(x + 0.5f, y + 0.5f) * BFTile.SIZE))))
                .ToList();
        var means = tiles.GroupBy(tile => tile.type).ToDictionary(
            kind => kind.Key, kind => kind.Aggregate(Vector3.Zero, (sum, tile) => sum + tile.color) / kind.Count());

        // The nearest-mean test below means something only if all three kinds occur on the map.
        Assert.Equal(3, means.Count);
        Assert.All(tiles, tile => Assert.Equal(tile.type, means.MinBy(mean => Vector3.Distance(mean.Value, tile.color)).Key));

        void showOverPicture(bool isShown)
        {
            bf.minimap.warfogView.sceneObject.setActive(isShown);
            bf.minimap.unitContainer.sceneObject.setActive(isShown);
        }
    }

    static void assertAUnitClearsTheFogWhereItsDotIs(TestBattle battle)
    {
        var game = battle.game;
        var before = game.step().picture();
        var marine = battle.place(BFObjectType.MARINE, 0, -8);
        var after = game.step().picture();
        game.screenshot("battle-map-fog");
        // One point 4 from the marine, inside its sight, and one 6 beyond its reach, both straight
        // along the map's y.
        var (seen, unseen) = (marine.center + new Vector2(0, 4), marine.center + new Vector2(0, marine.visibleDistance + 6));

        Assert.True(brightening(battle.pixelOf(seen)) > 1.3f);
        Assert.True(brightening(minimapPixelOf(battle, seen)) > 1.3f);
        Assert.Equal(1, brightening(battle.pixelOf(unseen)), 0.05f);
        Assert.Equal(1, brightening(minimapPixelOf(battle, unseen)), 0.05f);
        // The unit's dot is pure blue and covers the minimap pixel of its centre.
        Assert.Equal(Vector3.UnitZ, colorAt(after, minimapPixelOf(battle, marine.center)));

        // A ratio of colour lengths: (0.2, 0.2, 0.2) turning into (0.3, 0.3, 0.3) gives 1.5.
        float brightening(Vector2 pixel) => colorAt(after, pixel).Length() / colorAt(before, pixel).Length();
    }

    static void assertAClickBringsTheCameraAndItsOutline(TestBattle battle)
    {
        var (game, bf) = (battle.game, battle.bf);
        var home = bf.getFriendsByType(BFObjectType.CENTER)[0].center;

        game.tapAt(minimapPixelOf(battle, home)).advance(1.5f).screenshot("battle-map-home");

        Assert.True(Vector2.Distance(home, bf.cameraController.center) < 0.1f);
        // Round the screen and back to the start, as a closed outline repeats its first point.
        Vector2[] corners = [Vector2.Zero, new(Display.width, 0), Display.size, new(0, Display.height), Vector2.Zero];
        Assert.Equal(corners.Length, bf.minimap.fovView.points.Count);
        foreach (var (corner, point) in corners.Zip(bf.minimap.fovView.points))
        {
            var drawnAt = Canvas.worldToScreen(bf.minimap.fovView.transform.transformPoint(new(point, 0)));
            Assert.True(Vector2.Distance(minimapPixelOf(battle, bf.inputController.screenToWorldPlane(corner)), drawnAt) < 0.5f);
        }
    }

    // As in the battle camera, the map's x runs up and to the right, and its y up and to the left.
    static Vector2 minimapPixelOf(TestBattle battle, Vector2 point)
    {
        var bf = battle.bf;
        var mapSize = new Vector2(bf.bfWidth, bf.bfHeight);
        var (frame, offset) = (Canvas.screenRectOf(bf.minimap.groundView), point - mapSize / 2);
        // On a map 80 by 56, the right corner lies (40, -28) from the middle, so 68 * width / 136
        // puts it half a frame to the right, on the edge.
        return frame.center + new Vector2(offset.X - offset.Y, offset.X + offset.Y) * frame.width / (mapSize.X + mapSize.Y);
    }

    static Vector3 colorAt(Texture2D picture, Vector2 pixel) => picture.colorAt(pixel).toVector().AsVector3();
}
