/*
 * Checks the map list in front of a friendly battle: its filters, favourites, author details and
 * the way on to the battle setup. Each test begins with start, which opens the screen from the
 * title, and then reads the listed maps anew after each tap. Counting the messages the server
 * received shows that stars and authors are not sent or loaded more often than needed.
 */
using Tarnvale.Client.Screens.Friends;
using Tarnvale.Client.Screens.Maps;

namespace Tarnvale.Tests.Client.Screens.Maps;

public sealed class MapsScreenTests
{
    TestGame game = null!;

    MapsScreen screen => game.screen<MapsScreen>();
    IEnumerable<BFMapInfo> listed => screen.mapList.items.Cast<BFMapInfo>();

    [Fact]
    public void aMapIsFoundByItsFiltersAndTakenToTheBattleSetup()
    {
        using var running = start();
        // The list opens with the maps for two players.
        Assert.Equal([2, 2, 2, 2], listed.Select(map => (int)map.playerCount));
        game.tap(screen.mapTypeDropdown).tap("Steel");
        Assert.Equal(BFTerrainType.STEEL, Assert.Single(listed).terrainType);

        // The Steel filter still applies, so the map for three appears only after the terrain is
        // set back to any.
        game.tap(screen.playerCountDropdown).tap("MapsForThree").assertSees("NoMapsFound").assertHides("ChooseMap");
        game.tap(screen.mapTypeDropdown).tap("AnyTerrain").assertSees("Cinder Crown", "20 x 17");
        game.tap("Search").type("glacier").tap("Find").assertHides("Cinder Crown");
        game.tap("Clear").assertSees("Cinder Crown");

        // A single tap only selects the map; a second one on the same map would open its 3D view.
        game.tap("Glacier Bay");
        Assert.Equal("Glacier Bay", screen.mapInfo!.name);
        game.tap("ChooseMap").screen<FriendsBattleScreen>();
    }

    [Fact]
    public void aStarIsSentOnceAndKeptByTheServer()
    {
        using var running = start();
        game.tap("Favourite", 1).tap("OnlyFavouriteMaps");
        Assert.Equal("Long Meadow", Assert.Single(listed).name);
        game.tap("OnlyFavouriteMaps");
        // Switching the filter on and off must not send the star again.
        Assert.Single(game.server.received.OfType<ClientMapSetFavoriteDTO>());
    }

    [Fact]
    public void theAuthorIsLoadedOnceAndLeadsToTheirMapsAndProfile()
    {
        using var running = start();
        var author = screen.authorState!;
        game.server.received.Clear();
        game.tap("Frozen Ford");
        Assert.Equal(author.id, screen.mapInfo!.playerId);
        // Frozen Ford has the same author as the map selected before, so what is already loaded
        // has to be used again.
        Assert.Empty(game.server.received.OfType<ClientRequestDTO>());

        // Another author's answer comes when the player is back at the first one's map.
        screen.mapList.selectedIndex = 1;
        screen.mapList.selectedIndex = 0;
        // Settling lets the late answer in. If it replaced the author on screen, AuthorMaps would
        // list another player's maps.
        game.settle().tap("AuthorMaps");
        Assert.Equal([author.id, author.id], listed.Select(map => map.playerId));
        game.tap("Author").screen<PlayerScreen>();
        game.assertSees(author.name);
    }

    [Fact]
    public void aRefusedSearchLeavesTheListAsItWas()
    {
        using var running = start();
        game.server.refuse<ClientGetMapsRequestDTO>();
        // The new filter is refused, so the old maps and the button for choosing one must still be
        // there.
        game.tap("MyMaps").assertSees("RequestError", "Twin Mesas", "ChooseMap");
    }

    TestGame start() => game = TestGame.atTitleScreen().tap("Battle").tap("Friends");
}
