using Tarnvale.LocalServer.Sessions;
using Tarnvale.LocalServer.Storage;

namespace Tarnvale.LocalServer.Services;

/// <summary>Looks players up by id and by name.</summary>
sealed class PlayerDirectory(ServerWorld world) : IService
{
    const int SEARCH_LIMIT = 30;

    public void serve(Peer peer)
    {
        peer.answer<ClientGetAccountPublicInfoByIdRequestDTO>(request =>
            new ServerAccountPublicInfoResponseDTO { result = world.accounts[request.id].state.toPublicInfo() });
        peer.answer<ClientGetAccountPublicInfosByIdsRequestDTO>(request =>
            listing(request.ids.Distinct().Select(world.accounts.find).OfType<Account>()));
        peer.answer<ClientSearchNewFriendsRequestDTO>(request => listing(strangers(peer.account, request.name.Trim())));
        // The protocol has no reply to this one.
        peer.on<ClientGetAccountStatesByNameDTO>(_ => { });
    }

    static ServerAccountPublicInfosResponseDTO listing(IEnumerable<Account> accounts) =>
        new() { result = [.. accounts.Select(account => account.state.toPublicInfo())] };

    /// <summary>Those who can still be invited. When too many match, the exact name, people and equals come first.</summary>
    IEnumerable<Account> strangers(Account seeker, string name) => world.accounts.all
        .Where(other => other != seeker && !other.friends.Contains(seeker.id) && !other.invitedBy.Contains(seeker.id))
        .Where(other => other.state.name.Contains(name, StringComparison.OrdinalIgnoreCase))
        .OrderBy(other => !other.state.name.Equals(name, StringComparison.OrdinalIgnoreCase))
        .ThenBy(other => other.isGenerated)
        .ThenBy(other => Math.Abs(other.state.rating - seeker.state.rating))
        .Take(SEARCH_LIMIT);
}
