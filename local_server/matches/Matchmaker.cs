/*
 * Takes players' orders and starts bot, rated and friendly battles in BattleHall. Each new order
 * passes through place, which first withdraws the player's earlier one and then picks the path by
 * mode and size. A rated order either meets the one in waiting or takes its place there, with a
 * timer that falls back to a generated opponent. Leaving the server withdraws orders by the same
 * route as a cancellation.
 */
using Tarnvale.LocalServer.Services;
using Tarnvale.LocalServer.Sessions;
using Tarnvale.LocalServer.Storage;

namespace Tarnvale.LocalServer.Matches;

/// <summary>Turns orders into battles. A player has at most one order, and none while in a battle.</summary>
sealed partial class Matchmaker(ServerWorld world, MapService maps, BattleHall battles) : IService
{
    /// <summary>
    /// Generated players must number at least this many, since a random index below it is used on
    /// their list.
    /// </summary>
    const int OPPONENT_CHOICE = 6;

    // How long a rated order waits for a person before a generated player takes it.
    static readonly TimeSpan WAIT_ALONE = TimeSpan.FromSeconds(2);
    static readonly TimeSpan WAIT_IN_COMPANY = TimeSpan.FromSeconds(15);

    // The next rated order is matched with it, so there is never more than one.
    ServerBFOrderRating? waiting;

    public void serve(Peer peer)
    {
        var me = peer.account;
        peer.on<ClientAddBFOrderDTO>(message => place(me, message.order));
        peer.on<ClientCancelBFOrderDTO>(_ => withdraw(me.id, FriendStatus.CANCEL));
        peer.on<ClientOrderFriendReplyDTO>(reply => onReply(me.id, reply));
        peer.answer<ClientGetAvailableToBattleRequestDTO>(request =>
            new ServerIdsResponseDTO { result = [.. request.ids.Where(id => obstacleOf(id) == null)] });
    }

    public void onGone(Peer peer) => withdraw(peer.account.id, FriendStatus.OFFLINE);

    void place(Account player, ClientBFOrder order)
    {
        if (battles.battleOf(player.id) != null)
            return;
        // This also clears the player's own waiting order, so seekOpponent can't match him with
        // himself.
        withdraw(player.id, FriendStatus.BUSY);
        switch (order.battleMode, order.battleSizeMode)
        {
            case (BattleMode.BOT, BattleSizeMode.VS2):
                // Only one player is passed; BattleHall.start fills the free seat with a bot.
                startDuel(BattleMode.BOT, order.mapId, [player]);
                break;
            case (BattleMode.RATING, BattleSizeMode.VS2):
                seekOpponent(player, order);
                break;
            case (BattleMode.FRIEND, not (BattleSizeMode.NONE or BattleSizeMode.SOLO)) when isProperFriendly(player, order):
                invite(player, order);
                break;
            default:
                // The only way to tell a waiting lobby that no battle will come.
                sendStatus(player.id, player.id, FriendStatus.CANCEL);
                break;
        }
    }

    void seekOpponent(Account player, ClientBFOrder order)
    {
        if (waiting is { } rival)
        {
            // Cleared before the battle starts, so that the rival's timer finds the order gone and
            // does nothing. The battle uses the map of the player who waited.
            waiting = null;
            startDuel(BattleMode.RATING, rival.mapId, [world.accounts[rival.parentId], player]);
            return;
        }
        var mine = waiting = new ServerBFOrderRating
        {
            battleSizeMode = order.battleSizeMode,
            mapId = order.mapId,
            parentId = player.id,
            rating = player.state.rating,
        };
        // The seeking player is among the online peers, so a count above 1 means that someone else
        // might still place an order.
        world.schedule.after(world.onlinePeers.Count > 1 ? WAIT_IN_COMPANY : WAIT_ALONE, () =>
        {
            // The timer is not cancelled when an order is matched, withdrawn or replaced, so it
            // checks that its own order is still the waiting one.
            if (waiting != mine)
                return;
            waiting = null;
            // Sorted by distance from the player's rating: for 1000, a rating of 990 comes before
            // 1020. The opponent is drawn from the nearest six, so it is not the same one each
            // time.
            var equals = world.accounts.generated.OrderBy(other => Math.Abs(other.state.rating - mine.rating));
            startDuel(BattleMode.RATING, mine.mapId, [player, equals.ElementAt(world.random.Next(OPPONENT_CHOICE))]);
        });
    }

    /// <summary>
    /// An unknown map id is replaced by a picked map instead of refusing the order.
    /// </summary>
    void startDuel(BattleMode mode, long mapId, Account[] players) =>
        battles.start(mode, BattleSizeMode.VS2, maps.find(mapId) ?? maps.pick(BattleSizeMode.VS2), players);

    void withdraw(long accountId, FriendStatus reason)
    {
        if (waiting?.parentId == accountId)
            waiting = null;
        if (invitationOf(accountId) is { } invitation)
            callOff(invitation, accountId, reason);
    }
}
