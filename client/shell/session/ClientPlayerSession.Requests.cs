/*
 * Asks the server for data and sends it small changes. Each query fills a request object, passes
 * it to requestServer with the reply type it expects, and unwraps the result from the reply; maps
 * and replays arrive packed and are unzipped here before the caller sees them. The favourite and
 * friend messages go straight through sendToServer and have no reply to wait for. Nothing is
 * cached or stored in the session by these methods, so a caller that wants to keep an answer must
 * hold it or go through the resolvers.
 */
namespace Tarnvale.Client.Shell.Session;

// A request fails with a ServerErrorException when the server refuses it (see Flow). It never completes when its token is
// cancelled or the connection is lost.
public sealed partial class ClientPlayerSession
{
    /// <summary>
    /// msg pairs the request with its reply and calls sendToServer to put it on the wire. Replies
    /// come in through the same msg, which run connects to the socket only after authentication. A
    /// closed session drops the message in sendToServer, so a request made then gets no answer, and
    /// code after the await doesn't run.
    /// </summary>
    public Task<T> requestServer<T>(IRequest requestDTO, CancellationToken cancellationToken) where T : class, IResponse =>
        msg.request<T>(requestDTO, cancellationToken, sendToServer);

    public async Task<LeaderboardState> getLeaderboardState(
        LeaderboardType type, int season, int league, CancellationToken cancellationToken)
    {
        var request = new ClientGetLeaderboardStateRequestDTO { type = type, season = season, league = league };
        return (await requestServer<ServerLeaderboardStateResponseDTO>(request, cancellationToken)).result;
    }

    public async Task<AccountFriends> getFriendsState(long accountId, CancellationToken cancellationToken)
    {
        var request = new ClientGetFriendsStateRequestDTO { accountId = accountId };
        return (await requestServer<ServerAccountFriendsResponseDTO>(request, cancellationToken)).result;
    }

    public async Task<IList<AccountPublicInfo>> getAccountPublicInfosByIds(
        IList<long> accountIds, CancellationToken cancellationToken)
    {
        var request = new ClientGetAccountPublicInfosByIdsRequestDTO { ids = accountIds };
        return (await requestServer<ServerAccountPublicInfosResponseDTO>(request, cancellationToken)).result;
    }

    /// <summary>
    /// Also the loader behind accountResolver, so the parameters must stay a key and a token.
    /// </summary>
    public async Task<AccountPublicInfo> getAccountPublicInfoById(long id, CancellationToken cancellationToken)
    {
        var request = new ClientGetAccountPublicInfoByIdRequestDTO { id = id };
        return (await requestServer<ServerAccountPublicInfoResponseDTO>(request, cancellationToken)).result;
    }

    public async Task<IList<AccountPublicInfo>> searchNewFriends(string? name, CancellationToken cancellationToken)
    {
        // On the wire no text and an empty one are the same.
        var request = new ClientSearchNewFriendsRequestDTO { name = name ?? "" };
        return (await requestServer<ServerAccountPublicInfosResponseDTO>(request, cancellationToken)).result;
    }

    /// <summary>Those among the accounts that can be asked into a battle now.</summary>
    public async Task<IList<long>> getAccauntsAvailableToBattle(IList<long> ids, CancellationToken cancellationToken)
    {
        // Nobody to ask about means nobody is available, so an empty list is answered here without
        // a trip to the server.
        if (ids.Count == 0)
        {
            return [];
        }
        var request = new ClientGetAvailableToBattleRequestDTO { ids = ids };
        return (await requestServer<ServerIdsResponseDTO>(request, cancellationToken)).result;
    }

    public async Task<List<BFMapInfo>> getMaps(
        string searchText, BFTerrainType terrainType, int playerCount, bool isFavorite, CancellationToken cancellationToken)
    {
        // The player count travels as one byte, and the unchecked cast keeps only its low eight
        // bits: 4 stays 4, but 256 would go out as 0 without an exception.
        var request = new ClientGetMapsRequestDTO
        {
            searchText = searchText,
            terrainType = terrainType,
            playerCount = unchecked((byte)playerCount),
            isFavorite = isFavorite,
        };
        var reply = await requestServer<ServerMapsResponseDTO>(request, cancellationToken);
        // One budget is passed to every unzip, so the maps of a reply draw on it together instead
        // of each starting with its own.
        var budget = new BlobBudget();
        // The spread unpacks all maps at once, so a map that can't be unzipped fails this call and
        // not some later reader of the list.
        return [.. reply.result.Select(map => map.unzip(budget))];
    }

    /// <summary>
    /// The loader behind mapResolver as well. A single map is unzipped without a shared budget.
    /// </summary>
    public async Task<BFMapInfo> getMap(long mapId, CancellationToken cancellationToken)
    {
        var request = new ClientGetMapRequestDTO { mapId = mapId };
        return (await requestServer<ServerMapResponseDTO>(request, cancellationToken)).result.unzip();
    }

    /// <summary>The page of recorded battles that follows <paramref name="lastId"/>, or the first one for 0.</summary>
    public async Task<IList<TVInfo>> searchTV(
        string name, BattleMode mode, BattleSizeMode size, DurationMode duration, int league, long lastId,
        CancellationToken cancellationToken)
    {
        var request = new ClientSearchTVRequestDTO
        {
            name = name,
            mode = mode,
            size = size,
            lastId = lastId,
            duration = duration,
            league = league,
        };
        return (await requestServer<ServerSearchTVResponseDTO>(request, cancellationToken)).result;
    }

    public async Task<IList<BFPlayerStatistics>> getBFStatistics(long id, CancellationToken cancellationToken)
    {
        var request = new ClientGetBFStatisticsRequestDTO { id = id };
        return (await requestServer<ServerBFStatisticsResponseDTO>(request, cancellationToken)).result;
    }

    /// <summary>Null when the replay can't be had or read.</summary>
    public async Task<ServerTVReplay?> getTVReplay(long id, CancellationToken cancellationToken)
    {
        try
        {
            var request = new ClientGetTVReplayRequestDTO { id = id };
            // Unzipping stays inside the try, so a replay that arrives but can't be read ends as
            // null, just like one that the server refuses.
            return ServerTVReplay.unzip((await requestServer<ServerTVReplayResponseDTO>(request, cancellationToken)).result);
        }
        catch (Exception failure)
        {
            log.error($"cant load replay {id}");
            log.error(failure);
            return null;
        }
    }

    /// <summary>
    /// Like the other plain sends below, this returns without learning what the server made of it,
    /// and does nothing once the session is closed.
    /// </summary>
    public void sendFriendInvite(long accountId) => sendToServer(new ClientFriendInviteDTO { accountId = accountId });

    public void sendFriendRejection(long accountId) => sendToServer(new ClientFriendRejectDTO { accountId = accountId });

    public void setMapFavorite(long mapId, bool isFavorite) =>
        sendToServer(new ClientMapSetFavoriteDTO { mapId = mapId, isFavorite = isFavorite });

    public void setFriendFavorite(long friendsId, bool isFavorite) =>
        sendToServer(new ClientFriendSetFavoriteDTO { friendId = friendsId, isFavorite = isFavorite });
}
