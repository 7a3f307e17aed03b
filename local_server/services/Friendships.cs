/*
 * Manages friend lists, favourites and invitations between accounts. Invitations and rejections go
 * through withOther, which finds the other account, applies the change and then brings both badges
 * up to date. Friendship is stored on both accounts, but an open invitation only on the
 * receiver's, in invitedBy. The same invite message therefore serves as a request or, if the other
 * side has already asked, as acceptance.
 */
using Tarnvale.LocalServer.Sessions;
using Tarnvale.LocalServer.Storage;

namespace Tarnvale.LocalServer.Services;

/// <summary>Friends and invitations to be friends. A generated player accepts at once.</summary>
sealed class Friendships(ServerWorld world) : IService
{
    public void serve(Peer peer)
    {
        var me = peer.account;
        peer.answer<ClientGetFriendsStateRequestDTO>(request =>
            new ServerAccountFriendsResponseDTO { result = listsOf(request.accountId, me) });
        peer.on<ClientFriendInviteDTO>(message => withOther(me, message.accountId, invite));
        peer.on<ClientFriendRejectDTO>(message => withOther(me, message.accountId, reject));
        peer.on<ClientFriendSetFavoriteDTO>(message =>
        {
            // Only a current friend can become a favourite; for anyone else the request just
            // removes the mark.
            if (message.isFavorite && me.friends.Contains(message.friendId))
                me.favoriteFriends.Add(message.friendId);
            else
                me.favoriteFriends.Remove(message.friendId);
            world.markChanged(me);
        });
    }

    AccountFriends listsOf(long accountId, Account asker)
    {
        // A bot's profile can be opened too, and it has no account.
        if (world.accounts.find(accountId) is not { } account)
            return new AccountFriends();

        AccountPublicInfo describe(long id)
        {
            var info = world.accounts[id].state.toPublicInfo();
            info.isFavorite = asker.favoriteFriends.Contains(id);
            return info;
        }

        // The lists are those of the account asked about, while the favourite marks are the
        // asker's. Sent requests are found by searching all accounts, since the sender keeps no
        // record of them.
        return new AccountFriends
        {
            friends = [.. account.friends.Select(describe).OrderBy(friend => friend.name, StringComparer.OrdinalIgnoreCase)],
            invites = [.. account.invitedBy.Select(describe)],
            requestIds = [.. world.accounts.all.Where(other => other.invitedBy.Contains(accountId)).Select(other => other.id)],
        };
    }

    void withOther(Account me, long otherId, Action<Account, Account> change)
    {
        // Unknown ids and a player's own id are ignored.
        if (world.accounts.find(otherId) is not { } other || other == me)
            return;
        change(me, other);
        updateBadge(me);
        updateBadge(other);
        world.markChanged(me);
        world.markChanged(other);
    }

    void invite(Account from, Account to)
    {
        // A repeated invitation changes nothing and sends no second message.
        if (from.friends.Contains(to.id) || to.invitedBy.Contains(from.id))
            return;
        // Removing succeeds only if the other had invited this player. If A invites generated B, A
        // is put in B's invitedBy; the call back from B removes A, makes them friends and ends
        // there, as an acceptance calls no further.
        var isAcceptance = from.invitedBy.Remove(to.id);
        if (isAcceptance)
        {
            from.friends.Add(to.id);
            to.friends.Add(from.id);
        }
        else
        {
            to.invitedBy.Add(from.id);
        }
        // An acceptance leaves the receiver's invitation count as it was, so updateBadge would
        // send him nothing; that is why his account is sent explicitly below.
        world.send(to.id, new ServerFriendInviteDTO { state = from.state.toPublicInfo() });
        // The title screen counts every such message as an invitation; the account puts its badge right.
        if (isAcceptance)
            world.peerOf(to.id)?.sendAccountState();
        else if (to.isGenerated)
            invite(to, from);
    }

    void reject(Account from, Account to)
    {
        // Covers ending a friendship, declining an invitation and taking one back. The single |
        // makes both sides run even if the first has already removed something.
        if (untie(from, to) | untie(to, from))
            world.send(to.id, new ServerFriendRejectDTO { state = from.state.toPublicInfo() });
    }

    static bool untie(Account account, Account other)
    {
        account.favoriteFriends.Remove(other.id);
        // Here too | is needed, since || would skip invitedBy after a removed friend.
        return account.friends.Remove(other.id) | account.invitedBy.Remove(other.id);
    }

    void updateBadge(Account account)
    {
        // The count in the state is a copy of the size of invitedBy. A player who is offline still
        // gets it updated, but no message.
        if (account.state.inviteCount == account.invitedBy.Count)
            return;
        account.state.inviteCount = account.invitedBy.Count;
        world.peerOf(account.id)?.sendAccountState();
    }
}
