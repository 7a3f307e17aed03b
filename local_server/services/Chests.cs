/*
 * Counts wins towards two chests and pays out coins when a full one is opened. addWin raises the
 * counters, and open checks a chest, pays, empties it and locks it. Both work on fields of the
 * account state through the ref helpers.
 */
using Tarnvale.LocalServer.Sessions;
using Tarnvale.LocalServer.Storage;

namespace Tarnvale.LocalServer.Services;

/// <summary>The two chests that rated wins fill. An opened one is locked for a while and takes no wins until then.</summary>
sealed class Chests(ServerWorld world) : IService
{
    /// <summary>
    /// Indexed by chest, like the win counts and limits in the config.
    /// </summary>
    static readonly TimeSpan[] LOCK_TIMES = [TimeSpan.FromHours(1), TimeSpan.FromHours(8)];

    public static void addWin(ServerWorld world, AccountState state)
    {
        for (var index = 0; index < LOCK_TIMES.Length; index++)
        {
            // One win counts for both chests if both can take it. A full chest stays at its
            // maximum until it is opened.
            if (state.chestWinTimes[index] <= world.now && state.chestWinCounts[index] < world.config.chestWinMax[index])
                winCount(state, index)++;
        }
    }

    /// <summary>
    /// The coins are set first, so the account state sent along already includes them.
    /// </summary>
    public void serve(Peer peer) => peer.answer<ClientOpenWinChestRequestDTO>(request =>
        new ServerOpenChestResponseDTO { coins = open(peer.account, request.index), accountState = peer.ownState });

    /// <summary>
    /// Returns a reference, so that callers can change the field itself. Any index but 0 means the
    /// second chest, which is why open checks the index first.
    /// </summary>
    static ref int winCount(AccountState state, int index) =>
        ref index == 0 ? ref state.chestWinCount : ref state.chestWinCount2;

    static ref DateTime lockEnd(AccountState state, int index) =>
        ref index == 0 ? ref state.chestWinTime : ref state.chestWinTime2;

    int open(Account account, int index)
    {
        var state = account.state;
        var isReady = index is 0 or 1
            && lockEnd(state, index) <= world.now && winCount(state, index) >= world.config.chestWinMax[index];
        if (!isReady)
            throw new RefusalException($"Chest {index} is not ready");

        var range = world.config.chestWinCoinsRange(state, index);
        // Next excludes its upper bound, hence the + 1: a range of 10 to 20 can yield 20.
        var coins = world.random.Next(range[0], range[1] + 1) * (world.isVip(account) ? Rewards.PREMIUM_FACTOR : 1);
        state.balanceCoins += coins;
        winCount(state, index) = 0;
        lockEnd(state, index) = world.now + LOCK_TIMES[index];
        world.markChanged(account);
        return coins;
    }
}
