using Tarnvale.LocalServer.Battle;
using Tarnvale.LocalServer.Maps;

namespace Tarnvale.Tests.LocalServer.Battle;

/// <summary>A battle whose clock the test drives, with a model of a client in each seat.</summary>
sealed class DrivenBattle : IBattleHost
{
    /// <summary>
    /// Player 1 starts at (24, 24), on a plateau whose one ramp leads east from its gate slot at (43, 24).
    /// The low ground around (80, 40) is open and out of both players' sight.
    /// </summary>
    public static readonly BFMapInfo FIELD = MapCatalogue.describe(99, "Field", BFTerrainType.GRASS, """
        ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~
        ~ . . . . . . . . . . . . . . . . . . ~
        ~ . . . . . . . . . . . . . # # # # . ~
        ~ . # # # # . . . . . . . . ^ # 2 # . ~
        ~ . # # # ^ . . . . . . . . ^ # # # . ~
        ~ . # 1 # ^ . . . . . . . . # # # # . ~
        ~ . # # # # . . . . . . . . . . . . . ~
        ~ . . . . . . . . . . . . . . . . . . ~
        ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~
        """);

    public readonly ServerBattle server;
    public readonly Dictionary<int, ClientModel> clients;
    public readonly Dictionary<int, GameOverData> gameOvers = [];

    public BattleResult? result;

    /// <param name="seats">A letter for each seat: p for a person, b for a bot.</param>
    public DrivenBattle(BFMapInfo map, BattleSizeMode size, string seats, int seed = 1)
    {
        BinarySerializer.init(MessageList.list);
        var taken = seats.Select((kind, i) => new Seat(new AccountPublicInfo { id = i + 1 }, isBot: kind == 'b')).ToList();
        server = new ServerBattle(new BattleSetup(7, BattleMode.FRIEND, size, map, taken, new GameConfig(), seed), this);
        clients = Enumerable.Range(1, seats.Length).ToDictionary(index => index, _ => new ClientModel());
    }

    public Stage stage => server.stage;

    public ClientModel me => clients[1];

    public ClientModel foe => clients[2];

    /// <summary>Two people on <see cref="FIELD"/>, whose workers stand still so that crystals change only by the test.</summary>
    public static DrivenBattle duel()
    {
        var battle = new DrivenBattle(FIELD, BattleSizeMode.VS2, "pp").begin();
        foreach (var player in battle.clients.Keys)
        {
            battle.stage.setCrystals(player, 100);
            battle.order(BFObjectType.HOLD, battle.stage.idsOf(player, BFObjectType.WORKER), player: player);
        }
        return battle;
    }

    public DrivenBattle begin()
    {
        clients.Keys.ToList().ForEach(connect);
        stage.skipCountdown();
        return this;
    }

    public void connect(int player)
    {
        server.join(player);
        server.receive(player, new ClientBFReadyDTO());
    }

    /// <summary>Player 1's oldest object of the type.</summary>
    public int my(BFObjectType type) => stage.idsOf(1, type)[0];

    public void order(BFObjectType type, IList<int> ids, float x = 0, float y = 0, int target = 0, int player = 1) =>
        server.receive(player, new ClientCastDTO { bfObjectType = type, ids = ids, position = new(x, y), targetId = target });

    public void run(float seconds, Func<bool>? until = null)
    {
        for (var ticks = MathF.Round(seconds / (float)ServerBattle.TICK.TotalSeconds); ticks > 0; ticks--)
        {
            if (server.isFinished || until?.Invoke() == true)
                return;
            foreach (var client in clients.Values)
                client.walk();
            server.tick();
        }
    }

    public void runUntil(Func<bool> condition, float seconds = 60)
    {
        run(seconds, condition);
        Assert.True(condition(), $"still waiting after {seconds} s");
    }

    void IBattleHost.send(int playerIndex, ServerDTO message) => clients[playerIndex].handle(message);

    void IBattleHost.onBattleFinished(BattleResult finished)
    {
        Assert.Null(result);
        result = finished;
    }

    void IBattleHost.onPlayerFinished(int playerIndex, GameOverData data) => gameOvers.Add(playerIndex, data);
}
