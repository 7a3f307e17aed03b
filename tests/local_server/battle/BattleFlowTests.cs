/*
 * Follows whole battles from the countdown to the result, through the messages that reach the
 * players. A test builds a DrivenBattle, gives orders or changes the stage directly, and then
 * advances the clock with run, since time passes only there. What a player learned is read from
 * the client models me and foe, and the outcome from gameOvers and result. The duel tests use two
 * people whose workers hold still, so experience and messages come only from what the test sets
 * going.
 */
using Tarnvale.LocalServer.Maps;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Tests.LocalServer.Battle;

public class BattleFlowTests
{
    /// <summary>
    /// The seats string has a letter per player, p for a person and b for a bot. The battle
    /// returned is past its countdown.
    /// </summary>
    static DrivenBattle forFour(BattleSizeMode size, string seats) =>
        new DrivenBattle(MapCatalogue.create().First(map => map.playerCount == 4), size, seats).begin();

    /// <summary>
    /// If the second player connects at 3 s, the start comes at 3 + 6 = 9 s. If he stays away, it
    /// comes at 30 s.
    /// </summary>
    [Theory]
    [InlineData(true, 9)]
    [InlineData(false, 30)]
    public void theBattleStartsSixSecondsAfterAllAreReadyOrWithoutALaggard(bool doesSecondCome, float startsAt)
    {
        // Built without begin(), which would connect both seats and skip the countdown under test.
        var battle = new DrivenBattle(DrivenBattle.FIELD, BattleSizeMode.VS2, "pp");
        battle.connect(1);
        battle.order(WORKER, [battle.my(CENTER)]);
        battle.run(3);
        if (doesSecondCome)
            battle.connect(2);
        // Three seconds have passed, so this stops 0.1 s short of the start: for 9 that is 3 + 5.9
        // = 8.9 s.
        battle.run(startsAt - 3.1f);
        Assert.Empty(battle.me.all<ServerBFStartDTO>());
        battle.run(0.1f);
        Assert.Single(battle.me.all<ServerBFStartDTO>());
        // The worker ordered before the start was dropped, not kept for later.
        Assert.Empty(battle.me.all<ServerCastDTO>());
    }

    [Fact]
    public void whoReconnectsGetsTheBattleBackAsItStands()
    {
        var battle = DrivenBattle.duel();
        var (center, tank) = (battle.my(CENTER), battle.stage.place(1, TANK, 80, 40));
        battle.stage.grant(1, TANK_COOLING);
        battle.stage.place(1, POWER, 30, 36);
        battle.order(NATASHA, [tank]);
        battle.order(WORKER, [center]);
        battle.order(MOVE, [center], 30, 30);
        // The unknown id 9999 must be gone when the groups come back after the reconnect.
        battle.server.receive(1, new ClientSaveUnitGroupsButtonDTO { unitGroups = [[], [tank, 9999]] });
        var held = battle.me.views.Keys.Order().ToList();

        battle.server.leave(1);
        // Clears only the message log. The views stay until the create message of the reconnect
        // empties them; otherwise adding the same ids again would fail.
        battle.me.received.Clear();
        battle.run(4);
        Assert.Empty(battle.me.received);
        battle.connect(1);

        Assert.Equal(4, battle.me.all<ServerCreateBFDTO>().Single().bfTime);
        // The start message must close the replayed state.
        Assert.IsType<ServerBFStartDTO>(battle.me.received[^1]);
        Assert.Equal(held, battle.me.views.Keys.Order());
        Assert.True(battle.me.views[tank] is { isToggled: true, upgrades: [TANK_COOLING] });
        // Unit id 0 marks the upgrades of the player himself, which the client model does not put
        // on any view.
        Assert.Equal([TANK_COOLING], battle.me.all<ServerAddUnitUpgradeDTO>().Single(message => message.unitId == 0).upgrades);
        // Four seconds of production have passed, and 0.4 means that the worker takes ten. Time
        // ran on while the player was away.
        Assert.Equal(0.4f, battle.me.all<ServerCastDTO>().Single().progress);
        // A move order to a building is kept as its path, and it survives the reconnect too.
        Assert.Equal(new(30, 30), battle.me.views[center].path.Single());
        Assert.Equal([[], [tank]], battle.me.all<ServerUnitGroupsDTO>().Single().unitGroups);
        Assert.Equal([BFPlayerState.OFFLINE, BFPlayerState.ONLINE],
            battle.foe.all<ServerBFPlayerStateDTO>().Select(m => m.state));
    }

    [Fact]
    public void enemiesAreKnownOnlyWhileInSightAndTheirQueuesNever()
    {
        var battle = DrivenBattle.duel();
        var (center, scout) = (battle.stage.idsOf(2, CENTER)[0], battle.stage.place(1, BALLOON, 80, 40));
        battle.order(WORKER, [center], player: 2);
        battle.run(1);
        Assert.DoesNotContain(center, battle.me.views.Keys);
        battle.order(MOVE, [scout], 125, 40);
        battle.runUntil(() => battle.me.views.ContainsKey(center));
        battle.order(MOVE, [scout], 80, 40);
        battle.runUntil(() => !battle.me.views.ContainsKey(center));
        // The enemy centre had a worker ordered and came into sight, yet no cast message may have
        // reached player 1.
        Assert.Empty(battle.me.all<ServerCastDTO>());
    }

    [Fact]
    public void aBattleOfFourGoesOnWithoutWhoSurrendersUntilNoPersonIsLeft()
    {
        var battle = forFour(BattleSizeMode.VS4, "ppbb");
        battle.run(60);
        battle.server.receive(1, new ClientSurrenderDTO());
        Assert.True(battle.gameOvers.Single().Value is { accountId: 1, isWin: false, isSurrender: true, duration: 60 });
        Assert.Equal(BFPlayerState.EXIT, battle.foe.all<ServerBFPlayerStateDTO>().Single().state);
        Assert.Empty(battle.stage.idsOf(1, CENTER));
        // Player 2 is still there, so the battle has no result although one player is out.
        Assert.Null(battle.result);

        battle.server.receive(2, new ClientSurrenderDTO());
        Assert.Equal(4, battle.gameOvers.Count);
        // With both persons gone the battle ends at once, and one of the two bots is the sole
        // winner.
        Assert.InRange(Assert.Single(battle.result!.winners), 3, 4);
    }

    [Fact]
    public void aSideLosesWithTheLastBuildingOfItsLastPlayer()
    {
        var battle = forFour(BattleSizeMode.VS2_2, "pppp");
        foreach (var loser in new[] { 3, 4 })
        {
            // Also runs after player 3 has lost his centre: his ally 4 still stands, so nobody is
            // finished yet.
            Assert.Empty(battle.gameOvers);
            var center = battle.stage.idsOf(loser, CENTER)[0];
            battle.stage.setHealth(center, 0.01f);
            // The tank gets no order. It stands close enough to destroy the weakened centre by
            // itself.
            battle.stage.place(1, TANK, battle.stage.positionOf(center).X + 5, battle.stage.positionOf(center).Y + 5);
            battle.run(60);
            Assert.Empty(battle.stage.idsOf(loser, CENTER));
        }
        Assert.Equal([1, 2], battle.result?.winners);
    }

    [Fact]
    public void afterThirtyMinutesTheHigherExperienceWins()
    {
        var battle = DrivenBattle.duel();
        // Finishing this worker earns player 2 the 3 experience that decide the battle.
        battle.order(WORKER, battle.stage.idsOf(2, CENTER), player: 2);
        // Runs a minute past the limit; the duration of 1800 s shows that the battle ended at 30
        // minutes sharp.
        battle.run(31 * 60);
        Assert.True(battle.gameOvers[2] is { isWin: true, isSurrender: false, duration: 1800 });
        Assert.Equal([0, 3], battle.gameOvers[2].players.Select(player => player.exp));
        Assert.False(battle.gameOvers[1].isWin);
    }

    [Fact]
    public void whenTheLastBuildingsOfBothSidesFallTogetherTheHigherExperienceWins()
    {
        var battle = DrivenBattle.duel();
        battle.order(WORKER, battle.stage.idsOf(2, CENTER), player: 2);
        battle.run(30);

        // No tick runs between the two calls, so neither side outlives the other by one.
        battle.stage.destroy(battle.stage.idsOf(1, CENTER)[0]);
        battle.stage.destroy(battle.stage.idsOf(2, CENTER)[0]);
        battle.run(10);

        Assert.Equal([2], battle.result?.winners);
        Assert.Equal((false, true), (battle.gameOvers[1].isWin, battle.gameOvers[2].isWin));
        Assert.Equal([0, 3], battle.gameOvers[2].players.Select(player => player.exp));
    }
}
