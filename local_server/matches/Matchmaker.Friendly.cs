/*
 * Handles friendly battles from the invitation to the start. An order that passes isProperFriendly
 * goes to invite, which stores an invitation and asks the guests; their replies come through
 * onReply and lead to accept or callOff. The invitation stays in the shared list until it is fully
 * confirmed or called off, and while it is there its people count as busy. Lobbies learn of each
 * step through status messages.
 */
using Tarnvale.LocalServer.Storage;

namespace Tarnvale.LocalServer.Matches;

sealed partial class Matchmaker
{
    readonly List<ServerBFOrderFriend> invitations = [];

    ServerBFOrderFriend? invitationOf(long accountId) =>
        invitations.Find(invitation => invitation.accountIds.Contains(accountId));

    /// <summary>Why a player can't be invited now, or null. A generated player can play any number of battles at once.</summary>
    FriendStatus? obstacleOf(long accountId)
    {
        // This comes before the connection check, so a generated player is never reported as
        // offline or busy.
        if (world.accounts.find(accountId) is { isGenerated: true })
            return null;
        if (world.peerOf(accountId) == null)
            return FriendStatus.OFFLINE;
        // An invitation that the player has not answered yet counts too, since its accountIds hold
        // the guests from the start.
        var isBusy = battles.battleOf(accountId) != null || waiting?.parentId == accountId || invitationOf(accountId) != null;
        return isBusy ? FriendStatus.BUSY : null;
    }

    bool isProperFriendly(Account host, ClientBFOrder order)
    {
        // The ids must be exactly the players needed, without repeats. For four players, [1, 2, 2,
        // 3] has the right length but only three distinct ids and is refused. An unknown map gives
        // null, which fails the comparison.
        var (ids, count) = (order.accountIds, order.battleSizeMode.playerCount());
        return ids.Count == count && ids.Distinct().Count() == count && ids.Contains(host.id)
            && ids.All(id => id == host.id || host.friends.Contains(id))
            && maps.find(order.mapId)?.playerCount >= count;
    }

    void invite(Account host, ClientBFOrder order)
    {
        var guests = order.accountIds.Where(id => id != host.id).ToArray();
        // Nothing is stored until all guests are known to be free. The first obstacle ends the
        // order: the host gets that guest's status and then a CANCEL about himself.
        foreach (var guest in guests)
        {
            if (obstacleOf(guest) is not { } obstacle)
                continue;
            sendStatus(host.id, guest, obstacle);
            sendStatus(host.id, host.id, FriendStatus.CANCEL);
            return;
        }

        var invitation = new ServerBFOrderFriend
        {
            battleMode = order.battleMode,
            battleSizeMode = order.battleSizeMode,
            mapId = order.mapId,
            accountIds = order.accountIds,
            accountStatuses = order.accountIds.ToDictionary(id => id, id => id == host.id ? FriendStatus.OK : FriendStatus.WAIT),
            parentId = host.id,
        };
        // Stored before the generated guests accept, because the last of them may complete the
        // invitation, and accept then removes it.
        invitations.Add(invitation);
        foreach (var guest in guests)
            world.send(guest, new ServerBFOrderFriendRequestDTO { order = invitation });
        foreach (var guest in guests.Where(id => world.accounts[id].isGenerated))
            accept(invitation, guest);
    }

    void onReply(long guest, ClientOrderFriendReplyDTO reply)
    {
        // The host's id tells a reply to the current invitation from a late one to an earlier
        // invitation. A late refusal needs no answer.
        if (invitationOf(guest) is { } invitation && invitation.parentId == reply.parentId)
        {
            if (reply.isConfirm)
                accept(invitation, guest);
            else
                callOff(invitation, guest, FriendStatus.CANCEL);
        }
        else if (reply.isConfirm)
        {
            // The guest has opened a lobby for an invitation that was called off meanwhile.
            sendStatus(guest, reply.parentId, FriendStatus.CANCEL);
        }
    }

    void accept(ServerBFOrderFriend invitation, long guest)
    {
        invitation.accountStatuses[guest] = FriendStatus.OK;
        // The guest's lobby has only just opened and has missed the answers that came before.
        foreach (var (id, status) in invitation.accountStatuses)
            sendStatus(guest, id, status);
        foreach (var other in invitation.accountIds.Where(id => id != guest))
            sendStatus(other, guest, FriendStatus.OK);
        // Until the last confirmation the invitation stays open. Once complete, it leaves the list
        // before the battle starts, so its players no longer count as invited.
        if (!invitation.isConfirm)
            return;
        invitations.Remove(invitation);
        // Seats follow the order of the ids in the host's order. The map is known to exist,
        // because isProperFriendly looked it up before the invitation was made.
        Account[] players = [.. invitation.accountIds.Select(id => world.accounts[id])];
        battles.start(BattleMode.FRIEND, invitation.battleSizeMode, maps.find(invitation.mapId)!, players);
    }

    /// <summary>
    /// One leaver, host or guest, ends the invitation for all the others, including guests who have
    /// already accepted.
    /// </summary>
    void callOff(ServerBFOrderFriend invitation, long leaver, FriendStatus reason)
    {
        invitations.Remove(invitation);
        foreach (var other in invitation.accountIds.Where(id => id != leaver))
        {
            // Only CANCEL both ends a lobby and closes an open invitation; the reason is what stays on the leaver's panel.
            sendStatus(other, leaver, FriendStatus.CANCEL);
            if (reason != FriendStatus.CANCEL)
                sendStatus(other, leaver, reason);
        }
    }

    void sendStatus(long receiver, long subject, FriendStatus status) =>
        world.send(receiver, new ServerBFOrderFriendStatusDTO { accountId = subject, status = status });
}
