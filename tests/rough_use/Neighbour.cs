/*
 * Acts as a second client on the test server, driven by the monkey. Mishaps make him send
 * requests, and readInbox, called after each deed and on the way home, lets him answer what has
 * come in.
 */
using static Tarnvale.Shared.Model.BattleSizeMode;

namespace Tarnvale.Tests.RoughUse;

/// <summary>Another person on the server, who befriends, invites, writes, answers and leaves when it suits him.</summary>
sealed class Neighbour(TestGame game, Dice dice)
{
    TestClient client = game.meet("Bob");

    /// <summary>
    /// Follows the client through a reconnection; Monkey.me takes the first online peer with
    /// another id for the player.
    /// </summary>
    public long id => client.id;

    public void reconnect()
    {
        client.Dispose();
        client = game.meet("Bob");
    }

    public void befriend(long playerId) => client.send(new ClientFriendInviteDTO { accountId = playerId });

    public void unfriend(long playerId) => client.send(new ClientFriendRejectDTO { accountId = playerId });

    public void write(string text) =>
        client.send(new ClientChatDTO { channel = dice.oneOf(Enum.GetValues<ChatChannel>()), message = text });

    /// <summary>Any further guests are generated players, who accept at once.</summary>
    public void invite(long playerId)
    {
        var accounts = game.server.world.accounts;
        var size = dice.oneOf(VS2, VS2, VS3, VS1_2, VS2_2, VS4);
        // Two seats belong to the neighbour and the player, so a battle of four takes two
        // generated guests.
        long[] guests = [playerId, .. accounts.generated.Take(size.playerCount() - 2).Select(other => other.id)];
        dice.Shuffle(guests);
        // Friendship is written into both accounts directly, with no request to accept, and
        // renewed if loseFriend has ended it.
        foreach (var guest in guests.Where(guest => !accounts[id].friends.Contains(guest)))
        {
            accounts[id].friends.Add(guest);
            accounts[guest].friends.Add(id);
        }
        giveUp();
        client.order(BattleMode.FRIEND, size, game.mapFor(size.playerCount()).id, guests);
    }

    public void seekRatedBattle() => client.order(BattleMode.RATING);

    public void giveUp()
    {
        // Sent without asking whether an order or a battle is under way.
        client.send(new ClientCancelBFOrderDTO());
        client.send(new ClientSurrenderDTO());
    }

    /// <summary>Some invitations he never answers.</summary>
    public void readInbox()
    {
        var inbox = client.inbox;
        // Copied and cleared before any reply, so what arrives during the loop waits for the next
        // call.
        object[] messages = [.. inbox];
        inbox.Clear();
        foreach (var message in messages)
        {
            // An invitation is accepted with a chance of 0.8 × 0.7 = 0.56, refused with 0.24 and
            // left unanswered with 0.2. Other messages are dropped.
            if (message is ServerCreateBFDTO)
                client.send(new ClientBFReadyDTO());
            else if (message is ServerBFOrderFriendRequestDTO { order: var order } && dice.chance(0.8))
                client.send(new ClientOrderFriendReplyDTO { parentId = order.parentId, isConfirm = dice.chance(0.7) });
        }
    }
}
