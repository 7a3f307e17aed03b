/*
 * Checks the lists that a player can ask for: leaderboards, maps and recorded battles. The tests
 * set up stored accounts or recordings directly on the server, send requests with different
 * filters, and compare the entries that come back. Short helpers wrap the requests, so that a test
 * reads as a filter and its expected result. The season is taken from the server's clock, which
 * one test moves on by a month.
 */
using Tarnvale.LocalServer.Storage;

namespace Tarnvale.Tests.LocalServer.Services;

public sealed class ListTests : IDisposable
{
    readonly TestServer server = new();
    readonly TestClient player;
    readonly int season;

    public ListTests() => (player, season) = (server.login("key"), Seasons.dateToSeason(server.world.now));

    public void Dispose() => server.Dispose();

    [Fact]
    public void aLeaderboardRanksThoseWhoPlayedThatSeason()
    {
        Assert.Empty(board(LeaderboardType.SEASON_TOP, season).accountState);
        (player.stored.rating, player.stored.seasonBattles) = (1599.99f, 4);

        var top = board(LeaderboardType.SEASON_TOP, season);
        Assert.Equal(top.list.OrderByDescending(entry => entry.rating), top.list);
        // The place is an index into the returned list and starts at 0, so it can be used to find
        // the player's own entry.
        Assert.Equal((100, player.id), (top.list.Count, top.list[top.place].id));
        // With 1599.99 the player is just under the upper bound of league 3 and therefore first in
        // it.
        var league = board(LeaderboardType.SEASON_LEAGUES, season, league: 3);
        Assert.Equal(0, league.place);
        Assert.All(league.list, entry => Assert.InRange(entry.rating, 1500, 1600));

        server.advance(TimeSpan.FromDays(31).TotalSeconds);
        // Changed after the season has ended, to show that the past board keeps the old rating
        // instead of reading the current one.
        player.stored.rating = 1000;
        var past = Assert.Single(board(LeaderboardType.SEASON_TOP, season).accountState);
        // The rating is cut and not rounded: 1599.99 is shown as 1599.
        Assert.Equal((1599, 4), (past.ratingInt, past.seasonBattles));
        // In the new season the player has no entry of their own until they play, yet the list
        // still has its 100 places.
        Assert.True(board(LeaderboardType.SEASON_TOP, season + 1) is { accountState: [], list.Count: 100 });
    }

    [Fact]
    public void mapsAreFoundByEachFilter()
    {
        // NONE places no limit on the terrain, so this is the full list of duels against which the
        // filters are measured.
        var duels = maps(new() { terrainType = BFTerrainType.NONE, playerCount = 2 });
        Assert.All(duels, map => Assert.Equal(2, map.unzip().centers.Count));
        var wanted = duels[1];
        var author = player.request<ServerAccountPublicInfoResponseDTO>(
            new ClientGetAccountPublicInfoByIdRequestDTO { id = wanted.playerId });
        player.send(new ClientMapSetFavoriteDTO { mapId = wanted.id, isFavorite = true });

        ClientGetMapsRequestDTO[] filters =
        [
            new() { terrainType = wanted.terrainType, playerCount = 2 },
            new() { terrainType = BFTerrainType.NONE, playerCount = 2, searchText = wanted.name.ToUpperInvariant() },
            new() { terrainType = BFTerrainType.NONE, playerCount = 2, searchText = author.result.name },
            new() { terrainType = BFTerrainType.NONE, playerCount = 2, isFavorite = true },
        ];
        // A filter must shorten the list and still contain the wanted map. The first condition
        // catches a filter that is ignored, the second one that drops too much.
        Assert.All(filters.Select(maps), found =>
            Assert.True(found.Count < duels.Count && found.Any(map => map.id == wanted.id)));
        player.request<MessageErrorResponse>(new ClientGetMapRequestDTO { mapId = 999 });
    }

    [Fact]
    public void recordingsAreFilteredAndPagedNewestFirst()
    {
        // Recordings 4 to 7 each differ from the rest in one property, so a filter on it should
        // find exactly one. The duration is the id in minutes.
        for (var id = 1; id <= 23; id++)
        {
            var info = new TVInfo
            {
                id = id,
                duration = id * 60,
                timeStart = server.world.now,
                mode = id == 4 ? BattleMode.BOT : BattleMode.RATING,
                size = id == 5 ? BattleSizeMode.VS3 : BattleSizeMode.VS2,
                players = [new() { id = id == 6 ? player.id : -id }],
            };
            server.world.ledger.recordings.Add(new RecordingEntry(info, league: id == 7 ? 9 : 0));
        }

        Assert.Equal([23, 22, 21, 20, 19, 18, 17, 16, 15, 14], battles(new()));
        // The page continues below id 14. Recording 10 lasts exactly ten minutes and is included,
        // so the limit itself counts.
        Assert.Equal([13, 12, 11, 10], battles(new() { lastId = 14, duration = DurationMode.GRATE_10 }));
        Assert.Equal([4], battles(new() { mode = BattleMode.BOT }));
        Assert.Equal([5], battles(new() { size = BattleSizeMode.VS3 }));
        Assert.Equal([6], battles(new() { name = player.account.name }));
        // The filter value 8 finds the entry stored with league 9, so the two numbers are not
        // compared as equals.
        Assert.Equal([7], battles(new() { league = 8 }));
        // A number sign searches by id and overrides the duration filter: recording 8 lasts only 8
        // minutes and is found all the same.
        Assert.Equal([8], battles(new() { name = "#8", duration = DurationMode.GRATE_20 }));
        player.request<MessageErrorResponse>(new ClientGetTVReplayRequestDTO { id = 99 });
    }

    LeaderboardState board(LeaderboardType type, int season, int league = 0) => player.request<ServerLeaderboardStateResponseDTO>(
        new ClientGetLeaderboardStateRequestDTO { type = type, season = season, league = league }).result;

    IList<BFMapInfo> maps(ClientGetMapsRequestDTO filter) => player.request<ServerMapsResponseDTO>(filter).result;

    long[] battles(ClientSearchTVRequestDTO filter) =>
        [.. player.request<ServerSearchTVResponseDTO>(filter).result.Select(info => info.id)];
}
