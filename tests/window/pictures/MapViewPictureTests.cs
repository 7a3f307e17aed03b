using Tarnvale.Client.Screens.Maps;

namespace Tarnvale.Tests.Window.Pictures;

/// <summary>The map model of every terrain, and a battle's edge to hold beside them, to be looked at.</summary>
public sealed class MapViewPictureTests
{
    /// <summary>In cells: low ground at the edge of the stone map, with the drop beside it.</summary>
    static readonly Vector2 STONE_EDGE = new(4, 40);

    [Theory]
    [InlineData("en", 1600, 900)]
    [InlineData("ru", 1600, 900)]
    [InlineData("en", 1200, 900)]
    [InlineData("ru", 1200, 900)]
    public void eachTerrainsModelShowsWhatLiesBelowItsEdgesAsTheBattleDoes(string language, int width, int height)
    {
        using var game = TestGame.atTitleScreen(new() { language = language, width = width, height = height, hasWindow = true });
        var suffix = $"{language}-{width}x{height}";
        var maps = game.server.server.maps.all;
        foreach (var terrain in Enum.GetValues<BFTerrainType>().Where(terrain => terrain != BFTerrainType.NONE))
        {
            game.gui.openMapView3DScreen(maps.First(map => map.terrainType == terrain));
            game.settle().screen<MapView3DScreen>();
            game.screenshot($"map-3d-{terrain.ToString().ToLowerInvariant()}-{suffix}");
            game.tap("Back");
        }

        TestBattle.begin(game, BattleSizeMode.VS2, maps.First(map => map.terrainType == BFTerrainType.STONE)).stage.stopBots();
        game.gui.bf!.moveCameraTo(STONE_EDGE);
        game.gui.bf.cameraController.forceMoveToTarget();
        game.advance(1).screenshot($"map-3d-battle-stone-{suffix}");
    }
}
