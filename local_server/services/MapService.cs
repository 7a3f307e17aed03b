/*
 * Serves the map catalogue to clients: filtered lists, single maps and changes to a player's
 * favourites. One shared list, built on first use, backs it all, and its entries get their authors
 * and ratings while it is built. Replies never carry those entries themselves but copies that hold
 * the asking player's favourite mark and the map's battle count.
 */
using Tarnvale.LocalServer.Maps;
using Tarnvale.LocalServer.Sessions;
using Tarnvale.LocalServer.Storage;

namespace Tarnvale.LocalServer.Services;

/// <summary>The maps, with generated players as their authors, and each player's favourites.</summary>
public sealed class MapService(ServerWorld world) : IService
{
    const int AUTHOR_COUNT = 3;

    /// <summary>In the order listed. Made at the first use, to keep it out of the start.</summary>
    public List<BFMapInfo> all => field ??= [.. MapCatalogue.create().Select(publish)];

    public BFMapInfo? find(long mapId) => all.Find(map => map.id == mapId);

    /// <summary>Any map made for exactly that many players.</summary>
    internal BFMapInfo pick(BattleSizeMode size)
    {
        // At least one map must have this player count, since indexing an empty list throws.
        var fitting = all.FindAll(map => map.playerCount == size.playerCount());
        return fitting[world.random.Next(fitting.Count)];
    }

    void IService.serve(Peer peer)
    {
        var account = peer.account;
        peer.answer<ClientGetMapsRequestDTO>(request =>
        {
            var text = request.searchText.Trim();
            return new ServerMapsResponseDTO
            {
                result = [.. all.Where(map => matches(map, request, account, text)).Select(map => seenBy(account, map))],
            };
        });
        peer.answer<ClientGetMapRequestDTO>(request => new ServerMapResponseDTO
        {
            result = seenBy(account, find(request.mapId) ?? throw new RefusalException($"There is no map {request.mapId}")),
        });
        peer.on<ClientMapSetFavoriteDTO>(message =>
        {
            // An unknown id falls through to the removal, so the favourites gain only ids that
            // exist.
            if (message.isFavorite && find(message.mapId) != null)
                account.favoriteMaps.Add(message.mapId);
            else
                account.favoriteMaps.Remove(message.mapId);
            world.markChanged(account);
        });
    }

    // Nobody can rate a map here; the stars are made up like the authors.
    BFMapInfo publish(BFMapInfo map)
    {
        map.playerId = world.accounts.generated.ElementAt((int)(map.id % AUTHOR_COUNT)).id;
        // The operators run left to right: id 5 gives 35 % 16 = 3, then 0.3, so 3.8. Ids from 0 up
        // stay between 3.5 and 5.0.
        map.rating = 3.5f + map.id * 7 % 16 / 10f;
        return map;
    }

    /// <summary>
    /// Setting these on the shared entry instead would show one player's favourites to the others.
    /// </summary>
    BFMapInfo seenBy(Account account, BFMapInfo map) => map.clone<BFMapInfo>(copy =>
    {
        copy.isPlayerFavorite = account.favoriteMaps.Contains(map.id);
        copy.battleCount = world.ledger.battlesByMap.GetValueOrDefault(map.id);
    });

    bool matches(BFMapInfo map, ClientGetMapsRequestDTO filter, Account account, string text) =>
        map.playerCount == filter.playerCount
        && (filter.terrainType == BFTerrainType.NONE || map.terrainType == filter.terrainType)
        && (!filter.isFavorite || account.favoriteMaps.Contains(map.id))
        && Search.matches(text, map.id, [map.name, world.accounts[map.playerId].state.name]);
}
