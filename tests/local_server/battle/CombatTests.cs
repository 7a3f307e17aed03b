/*
 * Tests weapons, abilities and transport on the open ground around (80, 40), out of sight of both
 * bases. Objects are placed straight on the stage, mostly on hold so that distances stay as set,
 * and then the clock runs. Attackers belong to player 1 and victims to player 2, whose client
 * model supplies the hits. xUnit creates the class anew for each test case, so the battle in the
 * field is always a fresh duel.
 */
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Tests.LocalServer.Battle;

public class CombatTests
{
    readonly DrivenBattle battle = DrivenBattle.duel();

    /// <summary>
    /// The order goes out in the owner's name, since the server ignores orders for another player's
    /// objects.
    /// </summary>
    int hold(int player, BFObjectType type, float x, float y)
    {
        var id = battle.stage.place(player, type, x, y);
        battle.order(HOLD, [id], player: player);
        return id;
    }

    /// <summary>
    /// Reads player 2's messages from the whole battle so far, so it suits victims of player 2, and
    /// later counts include earlier hits.
    /// </summary>
    List<ServerAttackDTO> hitsOn(int id) => [.. battle.foe.all<ServerAttackDTO>().Where(hit => hit.targetId == id)];

    /// <summary>
    /// The number is the damage of a single hit in health points; null means that the attacker does
    /// not hit this target within four seconds.
    /// </summary>
    [Theory]
    [InlineData(MARINE, BALLOON, 11f)]
    [InlineData(TANK, WORKER, 30f)]
    [InlineData(TANK, POWER, 60f)]
    [InlineData(TANK, BALLOON, null)]
    [InlineData(DEVASTATOR, TANK, 30f)]
    [InlineData(DEVASTATOR, LYNX, 22.5f)]
    [InlineData(LYNX, MARINE, 24f)]
    [InlineData(LYNX, POWER, 12f)]
    [InlineData(TITAN, BALLOON, 30f)]
    [InlineData(HELICOPTER, WORKER, 21f)]
    [InlineData(HELICOPTER, BALLOON, null)]
    [InlineData(HAWK, BALLOON, 21f)]
    [InlineData(HAWK, WORKER, null)]
    [InlineData(TURRET, BALLOON, 21f)]
    [InlineData(TURRET, WORKER, null)]
    [InlineData(WAVE, POWER, null)]
    [InlineData(WORKER, WORKER, null)]
    public void eachWeaponHasItsTargetsAndItsDamage(BFObjectType attacker, BFObjectType target, float? damage)
    {
        battle.stage.place(1, attacker, 76, 40);
        var victim = hold(2, target, 84, 40);
        battle.run(4);
        // Only the first hit counts, as health falls further with later ones. A maximum of 120
        // with 0.75 left gives 30 points lost. Without a hit the null runs through the whole sum.
        var lost = (1 - hitsOn(victim).FirstOrDefault()?.targetHelath) * new GameConfig().maxHealth[target];
        Assert.Equal(damage, lost is { } points ? MathF.Round(points, 1) : null);
    }

    // A range runs from the attacker's middle to the target's edge.
    [Theory]
    [InlineData(MARINE, WORKER)]
    [InlineData(TANK, WORKER)]
    [InlineData(DEVASTATOR, WORKER)]
    [InlineData(LYNX, WORKER)]
    [InlineData(TITAN, BALLOON)]
    [InlineData(HELICOPTER, WORKER)]
    [InlineData(HAWK, BALLOON)]
    public void eachWeaponReachesAsFarAsItsRangeAndNoFurther(BFObjectType attacker, BFObjectType target)
    {
        var config = new GameConfig();
        // With a range of 10 and a radius of 1 the edge lies at 81: a target at 81.3 must stay
        // unhurt and one at 80.7 must be hit.
        var edge = 70 + config.attackDistance[attacker] + config.radius[target];
        hold(1, attacker, 70, 40);
        var beyond = hold(2, target, edge + 0.3f, 40);
        battle.run(4);
        Assert.Empty(hitsOn(beyond));
        // Placed only after the first check, so that the near target cannot draw the fire meant to
        // test the far one.
        var within = hold(2, target, edge - 0.3f, 40);
        battle.run(4);
        Assert.NotEmpty(hitsOn(within));
    }

    [Fact]
    public void aRocketHitsWhenTheClientSeesItLand()
    {
        hold(1, HAWK, 76, 40);
        var balloon = hold(2, BALLOON, 84, 40);
        battle.runUntil(() => battle.foe.all<ServerRocketDTO>().Any());
        var launchedAt = battle.server.time;
        battle.runUntil(() => hitsOn(balloon).Count > 0);
        // Attacker and target are 8 apart, so 0.8 s is a flight at 10 per second.
        Assert.Equal(0.8f, battle.server.time - launchedAt, 0.01f);
    }

    [Fact]
    public void aWaveFreezesWhatIsInItsLineButNotMarines()
    {
        hold(1, WAVE, 76, 40);
        // A worker and a balloon in the line of fire, a marine in it who is immune, and a worker 5
        // to the side.
        int[] foes = [hold(2, WORKER, 82, 40), hold(2, BALLOON, 84, 40), hold(2, MARINE, 84, 40), hold(2, WORKER, 82, 45)];
        battle.runUntil(() => battle.foe.views[foes[0]].isFrozen);
        Assert.Equal([true, true, false, false], foes.Select(id => battle.foe.views[id].isFrozen));

        // Given while the worker is frozen: he must not move for 1.9 s, but the order is kept and
        // carried out after the thaw.
        battle.order(MOVE, [foes[0]], 100, 40, player: 2);
        battle.run(1.9f);
        Assert.Equal(82, battle.stage.positionOf(foes[0]).X);
        battle.run(1);
        Assert.True(battle.foe.views[foes[0]] is { isFrozen: false, position.X: > 84 });
    }

    [Fact]
    public void aDeployedTankStaysPutAndSplashesFarOffButNotCloseBy()
    {
        var tank = battle.stage.place(1, TANK, 70, 40);
        battle.order(NATASHA, [tank]);
        battle.run(3);
        // From the tank at 70 these stand 13, 14 and 3 away. The first two are hit by splash, the
        // third is too close.
        int[] foes = [hold(2, WORKER, 83, 40), hold(2, WORKER, 84, 40), hold(2, WORKER, 73, 40)];
        battle.order(MOVE, [tank], 60, 40);
        battle.run(3);
        Assert.Equal([true, true, false], foes.Select(id => hitsOn(id).Count > 0));
        Assert.Equal(70, battle.stage.positionOf(tank).X);

        battle.order(TO_TANK, [tank]);
        // Sent without a tick after the order to fold up, so it has to wait until the tank can
        // drive again.
        battle.order(MOVE, [tank], 60, 40);
        battle.runUntil(() => battle.me.views[tank] is { isToggled: false, position.X: 60 });
    }

    [Fact]
    public void theSpeedUpNeedsItsResearchAndDoublesAMarinesFire()
    {
        var (marine, power) = (hold(1, MARINE, 80, 40), hold(2, POWER, 83, 39));
        // Refused with an alert for lack of the research, so the next five seconds measure the
        // plain rate of one hit per second.
        battle.order(MARINE_SPEEDUP, [marine]);
        battle.run(5);
        var plainHits = hitsOn(power).Count;
        battle.stage.grant(1, MARINE_SPEEDUP);
        battle.order(MARINE_SPEEDUP, [marine]);
        battle.run(5);
        Assert.Equal([BFAlertType.NO_UPGRADE], battle.me.alerts);
        Assert.Equal(5, plainHits);
        Assert.InRange(hitsOn(power).Count - plainHits, 9, 10);
    }

    [Fact]
    public void killsEarnExperienceAndLevelsAndAVeteranHeals()
    {
        var marine = battle.stage.place(1, MARINE, 80, 40);
        // Starts at half health so that healing can be seen. No order to heal is given; it comes
        // with the levels.
        battle.stage.setHealth(marine, 0.5f);
        for (var i = 0; i < 6; i++)
            hold(2, WORKER, 84, 40);
        battle.runUntil(() => battle.me.views[marine].health == 1, seconds: 90);
        Assert.Equal([1, 2, 3], battle.me.all<ServerChangeUnitLevelDTO>().Select(message => message.level));
        Assert.Equal(30, battle.me.resources.exp);
    }

    [Fact]
    public void aBalloonFerriesWhatFitsAndHealsItOnTheWay()
    {
        battle.stage.grant(1, BALLOON_HEALING);
        var balloon = battle.stage.place(1, BALLOON, 70, 40);
        int[] units =
            [battle.stage.place(1, TITAN, 80, 40), battle.stage.place(1, TANK, 80, 30), battle.stage.place(1, MARINE, 75, 30)];
        battle.stage.setHealth(units[1], 0.9f);
        // For a balloon, attacking an own object means picking it up. Titan and tank fill it, so
        // the marine gets no place, and the centre cannot be carried at all.
        foreach (var target in units.Append(battle.my(CENTER)))
            battle.order(ATTACK, [balloon], target: target);
        battle.runUntil(() => battle.me.views[balloon].passengers.Count == 2);
        // Passengers vanish from the owner's views; the marine left behind stays.
        Assert.Equal([false, false, true], units.Select(battle.me.views.ContainsKey));

        // A spot at the map's lower edge where nothing can be set down, so both stay aboard.
        battle.order(DROP_ALL, [balloon], 80, 1);
        battle.run(15);
        Assert.Equal([BFAlertType.NO_PLACE_ENTER, BFAlertType.NOT_TAKEABLE, BFAlertType.NO_PLACE_DROP], battle.me.alerts);

        battle.order(MOVE, [balloon], 34, 34);
        battle.run(20);
        battle.order(DROP_UNIT, [balloon], target: units[1]);
        // No tick is needed: the drop is carried out as the order arrives. The tank went in at 0.9
        // and comes out whole.
        Assert.True(battle.me.views[units[1]] is { health: 1, position.X: 34 });

        hold(2, HAWK, 40, 34);
        battle.runUntil(() => !battle.me.views.ContainsKey(balloon));
        battle.run(1);
        // The titan still aboard dies with the balloon. Player 1 is left with four workers, a tank
        // at 2 and a marine at 1, and player 2 earns experience for both losses.
        Assert.Equal((4 + 2 + 1, 12 + 20), (battle.me.resources.powerUse, battle.foe.resources.exp));
    }
}
