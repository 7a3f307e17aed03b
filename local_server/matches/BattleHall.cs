using Tarnvale.LocalServer.Battle;
using Tarnvale.LocalServer.Services;
using Tarnvale.LocalServer.Sessions;
using Tarnvale.LocalServer.Storage;

namespace Tarnvale.LocalServer.Matches;

/// <summary>The running battles, and which of them each person is in.</summary>
public sealed class BattleHall(ServerWorld world, Recordings recordings) : IService
{
    readonly List<HostedBattle> running = [];

    /// <summary>Null while no battle runs.</summary>
    internal TimeSpan? timeToNextTick => running.Min(hosted => (TimeSpan?)hosted.timeToNextTick);

    /// <summary>The battle that a person has not yet got a result of.</summary>
    public HostedBattle? battleOf(long accountId) => running.Find(hosted => hosted.isPlaying(accountId));

    /// <summary>Starts a battle of the players in this order; the bot takes the seats that they leave free.</summary>
    public HostedBattle start(BattleMode mode, BattleSizeMode size, BFMapInfo map, IReadOnlyList<Account> players)
    {
        var id = ++world.ledger.lastBattleId;
        world.markCounters();
        var seats = players.Select(player => new Seat(player.state.toPublicInfo(), isBot: player.isGenerated)).ToList();
        // A replay rebuilds a bot the same way, from its id and the first player.
        for (var botId = -id; seats.Count < size.playerCount(); botId--)
            seats.Add(new Seat(seats[0].account.toBotAccountState(botId).toPublicInfo(), isBot: true));

        var setup = new BattleSetup(id, mode, size, map, seats, world.config, world.random.Next());
        var hosted = new HostedBattle(world, recordings, setup);
        running.Add(hosted);
        foreach (var player in players.Where(player => world.peerOf(player.id) != null))
            rejoin(player.id);
        return hosted;
    }

    /// <summary>Announces the person's battle to them; false when there is none.</summary>
    internal bool rejoin(long accountId)
    {
        var hosted = battleOf(accountId);
        hosted?.battle.join(hosted.playerIndexOf(accountId));
        return hosted != null;
    }

    internal void advance()
    {
        foreach (var hosted in running.ToArray())
        {
            var isSound = world.guard(hosted.advance);
            if (!isSound || hosted.battle.isFinished)
                running.Remove(hosted);
            if (!isSound)
                hosted.abandon();
        }
    }

    void IService.serve(Peer peer)
    {
        // An order that crosses the result on its way finds no battle and is dropped.
        void forward(ClientDTO message)
        {
            var hosted = battleOf(peer.account.id);
            hosted?.battle.receive(hosted.playerIndexOf(peer.account.id), message);
        }

        peer.on<ClientBFReadyDTO>(forward);
        peer.on<ClientCastDTO>(forward);
        peer.on<ClientCancelCastDTO>(forward);
        peer.on<ClientSaveUnitGroupsButtonDTO>(forward);
        peer.on<ClientSurrenderDTO>(forward);
    }

    void IService.onGone(Peer peer)
    {
        var hosted = battleOf(peer.account.id);
        hosted?.battle.leave(hosted.playerIndexOf(peer.account.id));
    }
}
