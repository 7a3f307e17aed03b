/*
 * Plays battles from start to end, with bots, a scripted player or random orders, and checks the
 * outcome. Battles advance in steps of simulated seconds until the server reports that it is
 * finished or a time limit passes. The result then supplies the winners, the player totals and the
 * recording, which is replayed through a client model or compared byte by byte. In the seat
 * strings one letter stands for one player, as in "pb" for an idle or scripted player against a
 * bot.
 */
using Tarnvale.LocalServer.Battle;
using Tarnvale.LocalServer.Maps;
using static Tarnvale.Shared.Model.BattleSizeMode;

namespace Tarnvale.Tests.LocalServer.Battle;

public class WholeBattleTests
{
    const float LONGEST_BATTLE = 30 * 60;

    static BFMapInfo mapNamed(string name) => MapCatalogue.create().Single(map => map.name == name);

    [Theory]
    [InlineData("Twin Mesas", VS2)]
    [InlineData("Long Meadow", VS2)]
    [InlineData("Sky Foundry", VS2)]
    [InlineData("Frozen Ford", VS2)]
    [InlineData("Cinder Crown", VS3)]
    [InlineData("Glacier Bay", VS1_2)]
    [InlineData("Dune Cross", VS2_2)]
    [InlineData("Dune Cross", VS1_3)]
    [InlineData("Ember Wheel", VS4)]
    public void botsFinishABattleThatEveryClientAndTheRecordingCanFollow(string mapName, BattleSizeMode size)
    {
        var map = mapNamed(mapName);
        var battle = new DrivenBattle(map, size, new string('b', size.playerCount())).begin();
        // The step of 5 seconds gives at most 360 rounds. A battle that is still undecided then
        // has no result, and the type check after the loop fails.
        for (var second = 0; second < LONGEST_BATTLE && !battle.server.isFinished; second += 5)
        {
            battle.run(5);
            // True at 100, 300, 500 seconds and so on, so player 1 connects again in mid-battle
            // and the fresh client must agree with the server as well.
            if (second % 200 == 100)
                battle.connect(1);
            // Seats that have received their game over are left out, since their views need not
            // follow the battle any longer.
            foreach (var (_, client) in battle.clients.Where(seat => !battle.gameOvers.ContainsKey(seat.Key)))
            {
                foreach (var (id, view) in client.views.Where(entry => entry.Value.type.isUnit()))
                {
                    Assert.InRange(Vector2.Distance(view.position, battle.stage.positionOf(id)), 0, 0.01f);
                    Assert.False(!view.type.isAir() && map.isFill((int)view.position.X, (int)view.position.Y));
                }
            }
        }

        var result = Assert.IsType<BattleResult>(battle.result);
        Assert.Equal(size.playerCount(), battle.gameOvers.Count);
        // Reduces the winning seats to their teams, so several winners pass if they are allies,
        // while no winner or two winning teams fail.
        Assert.Single(result.teams.Where(seat => result.winners.Contains(seat.id)).DistinctBy(seat => seat.team));
        Assert.All(result.players, player =>
            Assert.True(player is { crystalCollected: > 200, unitCreated: > 8, buildingCreated: > 3 }));
        var replay = ClientModel.watch(result.recording);
        // Only deaths marked as killed are counted, so that they match what the players are
        // credited with destroying.
        Assert.Equal(result.players.Sum(player => player.unitDestroyed + player.buildingDestroyed),
            replay.all<ServerDeathDTO>().Count(death => death.isKilled));
        Assert.Empty(replay.all<ServerHideDTO>().Concat<ServerDTO>(replay.all<ServerGameOverDTO>()));
        var told = new List<ServerTVReplayCMD>();
        // Goes through zip and unzip to test the stored form too, and reads until the next command
        // is null.
        for (var copy = ServerTVReplay.unzip(result.recording.zip()); copy.getNextCommand() is { } command;)
            told.Add(command);
        Assert.All(Enumerable.Range(1, size.playerCount()), index => Assert.True(
            told.Any(command => command is { dto: ServerChangeResourcesDTO } && command.playerIndex == index) &&
            told.Any(command => command is { dto: ServerApmDTO } && command.playerIndex == index),
            $"the recording lacks the resources or the actions of player {index}"));
    }

    [Fact]
    public void theBotBeatsAPlayerWhoDoesNothingWithinTenMinutesButLeavesTimeToBuildUp()
    {
        foreach (var map in MapCatalogue.create())
        {
            var battle = new DrivenBattle(map, VS2, "pb").begin();
            // The bot may not attack during the first 5.5 minutes. The 4.5 that follow complete
            // the ten in which it has to win.
            battle.run(5.5f * 60);
            Assert.Empty(battle.me.all<ServerAttackDTO>());
            battle.run(4.5f * 60);
            // An unfinished battle gives null here, which fails the comparison just as a wrong
            // winner does.
            Assert.Equal([2], battle.result?.winners);
        }
    }

    [Fact]
    public void aSlowPlayerWhoOnlyMakesMarinesBeatsTheBot()
    {
        var battle = new DrivenBattle(mapNamed("Twin Mesas"), VS2, "pb").begin();
        var (home, enemyHome) = (battle.stage.positionOf(battle.my(BFObjectType.CENTER)), new Vector2(88, 24));
        (BFObjectType type, int x, int y)[] plan =
        [
            (BFObjectType.POWER, -9, -8), (BFObjectType.BARRACKS, 6, -2), (BFObjectType.POWER, -9, -13),
            (BFObjectType.BARRACKS, 0, -9), (BFObjectType.POWER, -4, -15), (BFObjectType.POWER, 12, 4),
        ];
        // 60 steps of 20 seconds limit the player to 20 minutes.
        for (var step = 0; step < 60 && !battle.server.isFinished; step++)
        {
            battle.run(20);
            // Picks steps 2, 5, 8 and so on, so one building is ordered per minute: the first
            // after 60 seconds, the sixth after 360. The offsets count from the player's own
            // centre.
            if (step % 3 == 2 && step / 3 < plan.Length && plan[step / 3] is var (type, x, y))
                battle.order(type, [battle.my(BFObjectType.WORKER)], home.X + x, home.Y + y);
            foreach (var barracks in battle.stage.idsOf(1, BFObjectType.BARRACKS))
                battle.order(BFObjectType.MARINE, [barracks]);
            // The attack order is repeated on later steps, so marines made since the last one join
            // the army.
            if (battle.stage.idsOf(1, BFObjectType.MARINE) is { Count: >= 15 } army)
                battle.order(BFObjectType.MOVE_AGGRESSIVE, army, enemyHome.X, enemyHome.Y);
        }
        Assert.Equal([1], battle.result?.winners);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void randomOrdersBreakNeitherTheBattleNorAClient(int seed)
    {
        var (battle, random, types) = (DrivenBattle.duel(), new Random(seed), Enum.GetValues<BFObjectType>());
        var placeable = types.Where(type => type.isUnit()).ToArray();
        var controls = types.Where(type => type.isControl()).ToArray();
        for (var step = 0; step < 6000 && !battle.server.isFinished; step++)
        {
            var player = 1 + step % 2;
            var known = battle.clients[player].views.Keys.ToArray();
            // Adds units only while the player's client knows fewer than 70 objects, which keeps
            // the battle from growing without limit.
            if (known.Length < 70)
                battle.stage.place(player, random.GetItems(placeable, 1)[0], random.Next(60, 90), random.Next(20, 50));
            // Steps 0 and 1, 500 and 501 and so on fall to players 1 and 2 in turn, so both of
            // them reconnect.
            if (step % 500 < 2)
                battle.connect(player);
            battle.stage.setCrystals(player, 50);
            var order = random.GetItems(step % 3 == 0 ? types : controls, 1)[0];
            // GetItems draws with replacement, so an order may name the same object twice. The ids
            // may also belong to the other player.
            var ids = random.GetItems(known, random.Next(1, 12));
            battle.order(order, ids, random.Next(-5, 160), random.Next(-5, 70), random.GetItems(known, 1)[0], player);
            battle.run(0.1f);
        }
        // Ends a battle that outlasted the 600 simulated seconds, because the recording is read
        // from its result.
        battle.server.receive(1, new ClientSurrenderDTO());
        Assert.NotEmpty(ClientModel.watch(battle.result!.recording).all<ServerRocketDTO>());
    }

    [Fact]
    public void theSameSeedGivesTheSameBattle()
    {
        static byte[] recordingOf(int seed)
        {
            var battle = new DrivenBattle(DrivenBattle.FIELD, VS2, "bb", seed).begin();
            battle.run(6 * 60);
            battle.server.receive(1, new ClientSurrenderDTO());
            return battle.result!.recording.zip();
        }

        Assert.Equal(recordingOf(1), recordingOf(1));
        // Without this check, a battle that ignored its seed would pass as well.
        Assert.NotEqual(recordingOf(1), recordingOf(2));
    }
}
