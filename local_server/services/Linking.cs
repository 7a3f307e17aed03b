using Tarnvale.LocalServer.Sessions;
using Tarnvale.LocalServer.Storage;

namespace Tarnvale.LocalServer.Services;

/// <summary>Ties accounts to signed-in users. Nobody can be asked about a test user's code, so any code will do.</summary>
sealed class Linking(ServerWorld world) : IService
{
    public void serve(Peer peer)
    {
        peer.answer<ClientGetAccountByGoogleRequestDTO>(request => new ServerAccountStatesResponseDTO
        {
            result = linkedTo(request.googleUserId, request.googleAuthCode) is { } found ? [handOver(found, peer)] : [],
        });
        peer.answer<ClientLinkGoogleDTORequestDTO>(request =>
        {
            if (linkedTo(request.googleUserId, request.googleAuthCode) is { } former)
                link(former, "", "");
            link(peer.account, request.googleUserId, request.googleEmail);
            return new ServerAccountStatesResponseDTO { result = [peer.ownState] };
        });
        peer.answer<ClientUnlinkGoogleDTORequestDTO>(_ =>
        {
            link(peer.account, "", "");
            return new ServerAccountStateResponseDTO { result = peer.ownState };
        });
    }

    Account? linkedTo(string userId, string authCode)
    {
        // An empty id would match every account that is not linked.
        if (userId.Length == 0 || authCode.Length == 0)
            throw new RefusalException("The user is not signed in");
        return world.accounts.all.FirstOrDefault(account => account.state.googleUserId == userId);
    }

    AccountState handOver(Account account, Peer to) =>
        account == to.account ? to.ownState : account.stateWithKey(world.accounts.issueKey(account));

    void link(Account account, string userId, string email)
    {
        (account.state.googleUserId, account.state.googleEmail) = (userId, email);
        world.markChanged();
    }
}
