using System.Security.Cryptography;
using System.Text;
using Tarnvale.LocalServer.Sessions;
using Tarnvale.LocalServer.Storage;

namespace Tarnvale.LocalServer.Services;

/// <summary>
/// Ties accounts to signed-in users. Nobody can be asked about a test user, so its code is a secret of the user's own:
/// the first link of a user id keeps the hash of its code, and after that only the same code reaches the id's account.
/// An id with no such proof (one linked by an earlier version) hands over nothing, and only the account that has it may
/// link it again.
/// </summary>
sealed class Linking(ServerWorld world) : IService
{
    public void serve(Peer peer)
    {
        peer.answer<ClientGetAccountByGoogleRequestDTO>(request => new ServerAccountStatesResponseDTO
        {
            result = isProven(request.googleUserId, request.googleAuthCode) && linkedTo(request.googleUserId) is { } found
                ? [handOver(found, peer)]
                : [],
        });
        peer.answer<ClientLinkGoogleDTORequestDTO>(request =>
        {
            var former = linkedTo(request.googleUserId);
            if (!isProven(request.googleUserId, request.googleAuthCode))
            {
                // Nobody can prove an id that was linked without a proof, so it stays with the account that has it.
                if (former != null && former != peer.account)
                    throw new RefusalException("The sign-in can't be confirmed");
                world.store.setProof(request.googleUserId, Accounts.hashOf(request.googleAuthCode));
            }
            // The device that loses the link is told at once, and no longer shows it.
            if (former != null && former != peer.account)
            {
                link(former, "", "");
                world.peerOf(former.id)?.sendAccountState();
            }
            link(peer.account, request.googleUserId, request.googleEmail);
            return new ServerAccountStatesResponseDTO { result = [peer.ownState] };
        });
        peer.answer<ClientUnlinkGoogleDTORequestDTO>(_ =>
        {
            link(peer.account, "", "");
            return new ServerAccountStateResponseDTO { result = peer.ownState };
        });
    }

    /// <summary>False for an id with no proof yet; a code that doesn't prove the id is refused.</summary>
    bool isProven(string userId, string authCode)
    {
        // An empty id would match every account that is not linked.
        if (userId.Length == 0 || authCode.Length == 0)
            throw new RefusalException("The user is not signed in");
        if (!world.ledger.signInProofs.TryGetValue(userId, out var proof))
            return false;
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(authCode));
        return CryptographicOperations.FixedTimeEquals(hash, Convert.FromHexString(proof))
            ? true
            : throw new RefusalException("The sign-in can't be confirmed");
    }

    Account? linkedTo(string userId) => world.accounts.all.FirstOrDefault(account => account.state.googleUserId == userId);

    AccountState handOver(Account account, Peer to) =>
        account == to.account ? to.ownState : account.stateWithKey(world.accounts.issueKey(account));

    void link(Account account, string userId, string email)
    {
        (account.state.googleUserId, account.state.googleEmail) = (userId, email);
        world.markChanged(account);
    }
}
