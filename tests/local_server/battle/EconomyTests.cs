/*
 * Tests mining, building, production, research and repair, and that refused orders leave no trace.
 * The duel begins with 100 crystals a player and four workers on hold, using 4 of the 5 power that
 * the centre gives, so changes in the resources can be put down to the test's own orders. Orders
 * go through the server as a client would send them, while stage calls set up objects and amounts
 * directly. Results are read from player 1's client model.
 */
using static Tarnvale.Shared.Model.BFObjectType;
using static Tarnvale.Shared.Protocol.Messages.BFAlertType;

namespace Tarnvale.Tests.LocalServer.Battle;

public class EconomyTests
{
    readonly DrivenBattle battle = DrivenBattle.duel();

    [Fact]
    public void workersCarryCrystalsHomeAndMoveOnWhenOneRunsOut()
    {
        // Crystals belong to player 0, who is nobody.
        var crystal = battle.stage.idsOf(0, CRYSTAL)[0];
        battle.stage.setHealth(crystal, 0.01f);
        battle.order(ATTACK, [battle.my(WORKER)], target: crystal);
        battle.run(60);
        Assert.DoesNotContain(crystal, battle.me.views.Keys);
        // Only one worker mines. The first crystal is almost empty, so a gain of 10 or more needs
        // him to go on to another without an order.
        Assert.InRange(battle.me.resources.crystal, 110, 116);
    }

    [Fact]
    public void aQueueTakesItsTimeEntryByEntryAndACancelledEntryIsPaidBack()
    {
        var barracks = battle.stage.place(1, BARRACKS, 30, 34);
        battle.stage.place(1, POWER, 30, 16);
        // For a building this sets the point where its units gather.
        battle.order(MOVE, [barracks], 60, 30);
        // Five entries fit in the queue; the sixth is turned down as busy.
        for (var i = 0; i < 6; i++)
            battle.order(MARINE, [barracks]);
        Assert.Equal([BUILDING_BUSY], battle.me.alerts);
        // Price and power are taken on queueing: 100 - 5 × 6 = 70 crystals and 4 + 5 = 9 power.
        Assert.Equal((70, 9, 10), (battle.me.resources.crystal, battle.me.resources.powerUse, battle.me.resources.powerMax));

        battle.run(10);
        var cancel = new ClientCancelCastDTO { unitId = barracks, abilityId = battle.me.all<ServerCastDTO>().First().abilityId };
        // A cancel from the other player must do nothing.
        battle.server.receive(2, cancel);
        Assert.Equal(70, battle.me.resources.crystal);
        battle.server.receive(1, cancel);
        // Repeated on purpose: the entry is gone, so its 6 crystals and 1 power come back only
        // once.
        battle.server.receive(1, cancel);
        Assert.Equal((76, 8), (battle.me.resources.crystal, battle.me.resources.powerUse));

        battle.runUntil(() => battle.stage.idsOf(1, MARINE).Count == 2);
        // The cancelled entry's ten seconds are lost. The next two take 15 s each from there: 10 +
        // 15 + 15 = 40.
        Assert.Equal(40, battle.server.time);
        Assert.InRange(Vector2.Distance(battle.me.views[battle.my(MARINE)].position, new(60, 30)), 0, 1);
        // Ends the battle, because the recording is only there with the result. It must hold one
        // cancel, not three.
        battle.server.receive(1, new ClientSurrenderDTO());
        Assert.Single(ClientModel.watch(battle.result!.recording).all<ServerCancelCastAbilityDTO>());
    }

    /// <summary>
    /// The alert is what the player is told; null means that the order is dropped in silence. The
    /// gate misses its slot at x = 43 by one. The hawk fails because just 1 of 5 power is free.
    /// </summary>
    [Theory]
    [InlineData(WORKER, FACTORY, 30, 34, 100, NO_BF_PARENT)]
    [InlineData(WORKER, BARRACKS, 30, 34, 11, NO_CRYSTAL)]
    [InlineData(WORKER, LAB, 30, 34, 100, MAXIMUM_BUILDING)]
    [InlineData(WORKER, POWER, 23, 23, 100, NO_PLACE_BUILDING)] // on the centre
    [InlineData(WORKER, POWER, 42, 34, 100, NO_PLACE_BUILDING)] // over the cliff
    [InlineData(WORKER, POWER, 44, 26, 100, NO_PLACE_BUILDING)] // on the ramp
    [InlineData(WORKER, CENTER, 14, 31, 100, NO_PLACE_BUILDING)] // close to a crystal
    [InlineData(WORKER, GATE, 42, 24, 100, NO_PLACE_BUILDING)]
    [InlineData(WORKER, POWER, 1e20f, -50, 100, NO_PLACE_BUILDING)]
    [InlineData(WORKER, POWER, float.NaN, 0, 100, null)]
    [InlineData(WORKER, CRYSTAL, 30, 34, 100, null)]
    [InlineData(HELIPORT, HAWK, 0, 0, 100, NO_POWER)]
    [InlineData(HELIPORT, HELIPORT_ARMOR_2, 0, 0, 100, NO_UPGRADE)]
    [InlineData(HELIPORT, MARINE, 0, 0, 100, null)]
    public void aRefusedOrderChangesNothing(
        BFObjectType who, BFObjectType what, float x, float y, int crystals, BFAlertType? alert)
    {
        // A lab already stands, so a second exceeds the maximum, and the heliport is there to
        // receive the last three orders.
        battle.stage.place(1, LAB, 70, 20);
        battle.stage.place(1, HELIPORT, 80, 20);
        battle.stage.setCrystals(1, crystals);
        // Lets the news of the placed buildings arrive before the log is cleared, so that whatever
        // follows stems from the order.
        battle.run(1);
        battle.me.received.Clear();

        battle.order(what, [battle.my(who)], x, y);
        battle.run(1);
        Assert.Equal(alert == null ? [] : [alert.Value], battle.me.alerts);
        // Nothing but alerts may arrive, so neither resources nor objects have changed.
        Assert.All(battle.me.received, message => Assert.IsType<ServerBFAlertDTO>(message));
    }

    [Fact]
    public void nobodyCommandsAnotherPlayersObjects()
    {
        battle.run(1);
        battle.me.received.Clear();
        // Mixes a foreign unit with an unknown id; neither may cause a message or an exception.
        battle.order(MOVE, [battle.my(WORKER), 9999], 30, 30, player: 2);
        battle.order(WORKER, [battle.my(CENTER)], player: 2);
        battle.run(1);
        Assert.Empty(battle.me.received);
    }

    [Fact]
    public void aWorkerBuildsItsSitesInTurnAndGoesBackToMining()
    {
        var worker = battle.my(WORKER);
        battle.order(ATTACK, [worker], target: battle.stage.idsOf(0, CRYSTAL)[0]);
        battle.order(POWER, [worker], 30, 34);
        battle.order(POWER, [worker], 30, 16);
        battle.run(20);
        // Both sites are paid for at 10 crystals each, but neither is finished, so the power is
        // still the centre's 5.
        Assert.Equal((80, 5), (battle.me.resources.crystal, battle.me.resources.powerMax));
        battle.runUntil(() => battle.me.resources.powerMax == 15, seconds: 35);
        Assert.All(battle.stage.idsOf(1, POWER), id => Assert.Equal(1, battle.me.views[id].health));
        // No order sends him back; he returns to the mining he was given first.
        battle.runUntil(() => battle.me.resources.crystal > 80);
    }

    [Fact]
    public void everyResearchCanBeHadOnceAndReachesWhatItIsFor()
    {
        // One of each kind that researches or receives upgrades, spaced 6 apart so that they do
        // not overlap. The gate has to stand in its slot.
        BFObjectType[] kinds = [BARRACKS, FACTORY, HELIPORT, LAB, POWER, TURRET, MARINE, TANK, BALLOON];
        foreach (var (index, kind) in kinds.Index())
            battle.stage.place(1, kind, 52 + 6 * index, 10);
        battle.stage.place(1, GATE, 43, 24);
        battle.stage.setCrystals(1, 1000);
        // GetValues sorts by number, so a research that needs another must have the higher value
        // in the enum, or its order is refused.
        var researches = Enum.GetValues<BFObjectType>().Where(type => type.isResearch()).ToList();
        var config = new GameConfig();
        foreach (var research in researches)
        {
            battle.order(research, [battle.my(research.productParent())]);
            // Ordered twice: the second must be refused without charge, or the crystal sum below
            // would not match.
            battle.order(research, [battle.my(research.productParent())]);
            // Runs for exactly the configured time, so a research that takes longer fails the next
            // line.
            battle.run(config.castPriceTime[research]);
            Assert.Equal([research], battle.me.all<ServerAddUnitUpgradeDTO>().Last().upgrades);
        }

        Assert.Equal(1000 - researches.Sum(research => config.castPriceCrystal[research]), battle.me.resources.crystal);
        Assert.Equal(14, battle.me.resources.powerMax);
        int[] veterans = [battle.my(MARINE), battle.my(TANK), battle.my(BALLOON)];
        Assert.All(veterans, id => Assert.Equal(7, battle.me.views[id].upgrades.Count));
        // A marine placed after the research has the same seven upgrades from the start.
        Assert.Equal(7, battle.me.views[battle.stage.place(1, MARINE, 80, 40)].upgrades.Count);
        Assert.Empty(battle.me.views[battle.my(WORKER)].upgrades);
    }

    [Fact]
    public void demolitionTakesItsTimeAndSparesTheLastBuilding()
    {
        var (power, center) = (battle.stage.place(1, POWER, 30, 34), battle.my(CENTER));
        // One order for both. The plant is gone at 20 s and takes its 5 power along, while the
        // centre, as the last building, refuses.
        battle.order(DESTROY, [power, center]);
        battle.runUntil(() => !battle.me.views.ContainsKey(power));
        Assert.Equal((20, 5), (battle.server.time, battle.me.resources.powerMax));
        Assert.Contains(center, battle.me.views.Keys);
    }

    [Theory]
    [InlineData(TANK, 1)]
    [InlineData(BARRACKS, 1)]
    [InlineData(MARINE, 0.5f)]
    public void workersRepairBuildingsAndVehiclesOnly(BFObjectType type, float health)
    {
        var patient = battle.stage.place(1, type, 32, 34);
        // All three start at half health: the tank and the barracks must be whole after 25 s, and
        // the marine must not gain anything.
        battle.stage.setHealth(patient, 0.5f);
        battle.order(ATTACK, [battle.my(WORKER)], target: patient);
        battle.run(25);
        Assert.Equal(health, battle.me.views[patient].health);
    }
}
