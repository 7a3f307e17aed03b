using Tarnvale.LocalServer.Battle;
using Tarnvale.Shared.Model;
using Tarnvale.Shared.Protocol.Messages;
using static Tarnvale.Shared.Model.BFObjectType;
using static Tarnvale.Tools.Bench.Melee;

namespace Tarnvale.Tools.Bench;

/// <summary>The local server's simulation, which shares the machine with the game.</summary>
static class ServerBattleBench
{
    /// <summary>The mean over the first ten seconds of two armies meeting.</summary>
    public static double tickWith800Fighting() => Timing.medianOf(runs: 5, sample: () =>
    {
        const int TICKS = 200;
        var battle = begin(BattleSizeMode.VS2);
        battle.stage.stopBots();
        foreach (var (player, side) in new[] { (1, -1), (2, 1) })
        {
            var ids = Enumerable.Range(0, 400)
                .Select(i => battle.stage.place(player, ARMY[i % ARMY.Length], 72 + side * (10 + i / 30 * 2), 42 + i % 30 * 2));
            var order = new ClientCastDTO { bfObjectType = MOVE_AGGRESSIVE, ids = [.. ids], position = new(72 - side * 28, 72) };
            battle.stage.order(player, order);
        }
        return millisecondsOf(battle, TICKS) / TICKS;
    });

    public static double wholeBotBattle() =>
        Timing.medianOf(() => millisecondsOf(begin(BattleSizeMode.VS4), int.MaxValue), runs: 5);

    static ServerBattle begin(BattleSizeMode size)
    {
        var map = openMap();
        List<Seat> seats = [.. Enumerable.Range(1, size.playerCount()).Select(id => new Seat(new() { id = id }, isBot: true))];
        return new ServerBattle(new BattleSetup(1, BattleMode.BOT, size, map, seats, new GameConfig(), seed: 1), new DeafHost());
    }

    static double millisecondsOf(ServerBattle battle, int ticks) => Timing.milliseconds(() =>
    {
        for (var tick = 0; tick < ticks && !battle.isFinished; tick++)
            battle.tick();
    });

    sealed class DeafHost : IBattleHost
    {
        public void send(int playerIndex, ServerDTO message) { }

        public void onBattleFinished(BattleResult result) { }

        public void onPlayerFinished(int playerIndex, GameOverData data) { }
    }
}
