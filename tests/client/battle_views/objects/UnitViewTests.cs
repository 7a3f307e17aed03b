/*
 * Plays unit views through movement, turning, attack, deployment and selection on a TestViews
 * stage. The tests give a view a path, target, rank or mode, as orders from a battle would, and
 * advance the stage in measured spans, so the expected numbers follow from speeds and turn rates.
 * Where a check follows a setter with no advance between, the setter itself must have done the
 * work. assertNear compares positions with a small tolerance, because they are sums of many float
 * steps.
 */
using Tarnvale.Client.BattleViews.Objects.Units;
using Tarnvale.Engine.Particles;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Tests.Client.BattleViews.Objects;

public class UnitViewTests
{
    /// <summary>
    /// The same times must give the same places with fine and coarse frames. Each leg is 1 long and
    /// takes half a second, so the tank moves at 2 per second: 25 frames of 0.02 or 2 of 0.25 to a
    /// leg.
    /// </summary>
    [Theory, InlineData(0.02f), InlineData(0.25f)]
    public void aUnitVisitsEveryPointOfItsPathAtItsSpeedWhateverTheFrames(float frame)
    {
        using var stage = new TestViews();
        var tank = stage.add<Tank>(TANK);

        tank.path = [new(1, 0), new(1, 1), new(2, 1)];
        stage.advance(0.5f, frame);
        assertNear(new(1, 0), tank.positionView);
        Assert.Equal(BFObjectState.RUN, tank.state);
        stage.advance(1, frame);
        assertNear(new(2, 1), tank.positionView);
        stage.advance(0.5f, frame);
        Assert.True(tank.isNotBusy());

        // A second path must work after the first has run out, starting from where the tank
        // stands.
        tank.path = [new(2, 2)];
        stage.advance(0.5f, frame);
        assertNear(new(2, 2), tank.positionView);
    }

    [Fact]
    public void aUnitKeepsItsHeadingUntilItHasATargetAndThenTurnsTheShortWayAheadOfItsHull()
    {
        using var stage = new TestViews();
        var tank = stage.add<Tank>(TANK);
        tank.rotate = 170;
        stage.advance(3);
        Assert.Equal(170, tank.rotate);

        // The target lies at heading 270. From 170 the short way is 100 degrees up, against 260
        // down.
        tank.targetAttack = stage.add(MARINE, new(-5, 0), stage.red);
        stage.advance(0.2f);
        Assert.Equal(270, tank.rotate, 0.01);
        // The hull turns at 60 degrees per second, so it stands at 182 after 0.2 seconds while the
        // heading is already 270. Its 100 degrees take 1.67 seconds, just inside the 1.7 that have
        // passed at the last check.
        Assert.Equal(170 + 0.2f * 60, tank.baseView.transform.eulerAngles.Y, 0.1);
        stage.advance(1.5f);
        Assert.Equal(270, tank.baseView.transform.eulerAngles.Y, 0.1);
    }

    [Fact]
    public void attackingDropsThePathAndShowsFireUntilTheTargetIsGone()
    {
        using var stage = new TestViews();
        var marine = stage.add<Marine>(MARINE);
        marine.path = [new(9, 0)];

        marine.targetAttack = stage.add(MARINE, new(0, 4), stage.red);
        stage.advance(0.5f);
        Assert.Equal((Vector2.Zero, true), (marine.positionView, marine.gunsFire.activeSelf));

        // No time passes before the check, so clearing the target must reset the state and the
        // fire at once.
        marine.targetAttack = null;
        Assert.Equal((BFObjectState.IDLE, false), (marine.state, marine.gunsFire.activeSelf));
    }

    [Theory, InlineData(CRYSTAL, true), InlineData(BARRACKS, false)]
    public void aWorkerThrowsSparksOnlyFromCrystal(BFObjectType target, bool hasSparks)
    {
        using var stage = new TestViews();
        var worker = stage.add<Worker>(WORKER);

        worker.targetAttack = stage.add(target, new(1, 0));
        stage.advance(1);

        // Any particle under the worker counts, so against the barracks it must throw none at all.
        Assert.Equal(hasSparks, worker.getComponentsInChildren<ParticleSystem>().Any(system => system.particleCount > 0));
    }

    /// <summary>
    /// The first row has no upgrades and shows rank alone: the 30 damage that the deployment test
    /// finds on an unranked tank becomes 39 at rank 3, or 30 percent more.
    /// </summary>
    [Theory]
    [InlineData(TANK, 3, new BFObjectType[0], 312, 39)]
    [InlineData(HAWK, 0, new[] { HELIPORT_ARMOR, HELIPORT_ARMOR_3, FACTORY_ATTACK }, 234, 21)]
    [InlineData(MARINE, 1, new[] { MARINE_SHIELD, MARINE_SPEEDUP, BARRACKS_ATTACK_2 }, 132, 14)]
    [InlineData(WORKER, 0, new[] { BARRACKS_ARMOR, FACTORY_ARMOR }, 68, 0)]
    public void rankAndUpgradesRaiseHealthAndDamage(BFObjectType type, int rank, BFObjectType[] upgrades, int health,
        float damage)
    {
        using var stage = new TestViews();
        var unit = stage.add(type);

        unit.level = rank;
        unit.addUpgrades(upgrades);

        // Tuples compare without a tolerance, so both results must come out exact.
        Assert.Equal((health, damage), (unit.maxHealth, unit.damage));
    }

    [Fact]
    public void aTankDeploysAndPacksUpWithinTheServersTimeAndKeepsItsCooler()
    {
        using var stage = new TestViews();
        var tank = stage.add<Tank>(TANK, new(11, 21));
        tank.rotate = -90;
        tank.addUpgrades([TANK_COOLING]);
        // Added in a second call, so that the cooler checked below must survive a later upgrade.
        tank.addUpgrades([FACTORY_ARMOR]);
        Assert.True(tank.coolingView.activeInHierarchy);
        // A driving tank does not claim even the cell it stands on; cells count once it is
        // deployed.
        Assert.False(tank.containCell(11, 21));

        tank.setIsNatashaMode(true, isFast: false);
        stage.advance(0.3f);
        // The tank starts at -90, which is 270, so after 0.3 seconds it has turned by 30 to 70
        // degrees.
        Assert.InRange(tank.rotate, 200, 240);
        // Together with the 0.3 above this makes 2.5 seconds, the same span that packing up gets
        // below.
        stage.advance(2.2f);
        Assert.Equal((BFObjectState.IDLE, 16, 9f), (tank.state, tank.visibleDistance, tank.damage));
        // The samples fit a block of 3 by 3 cells around (11, 21): x from 10 to 12 and y from 20
        // to 22.
        Assert.Equal([false, true, true, false],
            [tank.containCell(9, 21), tank.containCell(10, 20), tank.containCell(12, 22), tank.containCell(12, 23)]);
        Assert.Equal([false, true, false, false], shown());

        tank.setIsNatashaMode(false, isFast: false);
        stage.advance(2.5f);
        Assert.Equal((BFObjectState.IDLE, 8, 30f), (tank.state, tank.visibleDistance, tank.damage));
        Assert.Equal([true, false, false, true], shown());
        Assert.True(tank.pilotView!.activeInHierarchy);

        // Reads the pieces afresh at each call. Deployed, just the second is active; packed up,
        // the first and the last are, so the cooler must come back.
        IEnumerable<bool> shown() =>
            new[] { tank.towerViewTank, tank.towerViewNatasha, tank.animationTransform, tank.coolingView }.Select(piece =>
                piece.activeInHierarchy);
    }

    [Fact]
    public void anAircraftCruisesAndLeansIntoItsFlight()
    {
        using var stage = new TestViews();
        var hawk = stage.add<Hawk>(HAWK);

        hawk.path = [new(0, 10)];
        stage.advance(1.5f);
        // The hawk is still under way here and leans forward; two seconds later its flight is over
        // and it must be level.
        Assert.Equal(16, hawk.meshView.transform.localEulerAngles.X, 0.1);
        stage.advance(2);

        Assert.Equal(0, hawk.meshView.transform.localEulerAngles.X, 0.1);
        Assert.InRange(hawk.meshCenter.Y, 2.75f, 3.25f);
    }

    [Fact]
    public void aRingThatBlinksTwiceOverReturnsToItsOwnColour()
    {
        using var stage = new TestViews();
        var lynx = stage.add(LYNX);
        var ring = lynx.selectionView!;
        (ring.color, lynx.selected) = (Color.GREEN, true);

        lynx.selectionBlink(isFriend: false);
        stage.advance(0.16f);
        // The second blink starts in the middle of the first. Whatever colour the ring has at that
        // moment must not be taken for its own, or it would stay that way.
        lynx.selectionBlink(isFriend: false);
        stage.advance(0.6f);

        Assert.Equal((Color.GREEN, true), (ring.color, ring.sceneObject.activeSelf));
    }

    static void assertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"at {actual}");
}
