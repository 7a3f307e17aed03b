/*
 * Raises the base, has each unit type made once, buys the research and bars the ramps, all by way
 * of the HUD's buttons. PLAN sets what is built, where and in which order, and its corners serve
 * later to find the same buildings again for the research. RALLY_POINTS spreads the finished units
 * by the building that made them. pointGhostAt and build place the buildings of PLAN, while
 * research serves the base and later a gate. Each step waits for its work to finish, because the
 * next one needs the results.
 */
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.BattleViews.Objects.Buildings;
using Tarnvale.Client.BattleViews.Objects.Units;
using Tarnvale.Engine.Graphics;
using Tarnvale.Engine.Input;
using static Tarnvale.Shared.Model.BFObjectType;
using static Tarnvale.Tests.Support.Game.TestBattle;

namespace Tarnvale.Tests.Window;

// Building, producing and researching.
public sealed partial class ArsenalTests
{
    // Lower corners from the field's middle, each after the building that it needs.
    static readonly (BFObjectType type, Vector2 place)[] PLAN =
    [
        (POWER, new(-7, 6)), (BARRACKS, new(-2, 8)), (FACTORY, new(4, 6)), (HELIPORT, new(7, 0)), (LAB, new(-7, 0)),
        (TURRET, new(6, -5)), (CENTER, new(-1, 1)),
    ];

    // Apart, so that no aircraft hides what stands on the ground.
    static readonly Dictionary<BFObjectType, Vector2> RALLY_POINTS = new()
    {
        [CENTER] = FIELD + new Vector2(0, -2),
        [BARRACKS] = FIELD + new Vector2(-9, -4),
        [FACTORY] = FIELD + new Vector2(-2, -8),
        [HELIPORT] = FIELD + new Vector2(6, -11),
    };

    /// <summary>
    /// Among the four rally points, so a view centred here has the whole army about it.
    /// </summary>
    static readonly Vector2 MUSTER = FIELD + new Vector2(-1, -5);

    void buildTheBase()
    {
        battle.lookAt(FIELD + new Vector2(1));
        var worker = battle.place(WORKER, 3, -3);
        // Power for the army, out of the way.
        for (var i = 0; i < 4; i++)
            stage.place(ME, POWER, 32 + i % 2 * 4, 16 + i / 2 * 4);
        foreach (var (type, place) in PLAN)
        {
            battle.select(worker);
            press(type);
            if (type == BARRACKS)
                tryToBuildOnThePlant();
            var site = build(FIELD + place);
            if (type == FACTORY)
            {
                shoot("site-ordered");
                until(() => site.healthPercent > 0.6f, LONG_FRAME);
                Assert.True(site.scaffold!.sceneObject.activeSelf);
                shoot("site-rising");
            }
            until(() => !site.isBuildInProgress, LONG_FRAME);
        }
    }

    void tryToBuildOnThePlant()
    {
        // The barracks' corner comes to (-6, 3) against the plant's (-7, 6), so the two overlap in
        // just two cells, and those alone turn red.
        var ghost = pointGhostAt(FIELD + PLAN[0].place + new Vector2(1, -3));
        Assert.False(ghost.isEnableToBuild);
        Assert.Equal(2, ghost.transform.children.Count(child => child.sceneObject.name == "RedCell"));
        shoot("ghost-refused");
    }

    /// <summary>
    /// Moves the building in hand until its lower corner lies on the given one, and returns it. A
    /// building's button must have been pressed before, and the move-up setting stays off
    /// afterwards.
    /// </summary>
    BuildingView pointGhostAt(Vector2 corner)
    {
        var ghost = bf.buildingAlpha!;
        game.settings.isMoveUpBuildingEnable = false;
        // The pointer holds the footprint by its middle: one 3 cells wide is aimed at 1.5 cells
        // from its corner.
        Mouse.moveTo(battle.pixelOf(corner + new Vector2(ghost.size.x, ghost.size.y) / 2));
        game.settle();
        Assert.Equal(corner, ghost.positionView);
        return ghost;
    }

    BuildingView build(Vector2 corner)
    {
        Assert.True(pointGhostAt(corner).isEnableToBuild);
        game.tapAt(Mouse.position).advance(0.3f);
        return Assert.Single(bf.getMyBuildings(useInProgress: true), building => building.positionView == corner);
    }

    void produceTheArmy()
    {
        var (before, producers) = (bf.getMyUnits().Count, BFObjectTypeUtil.units.GroupBy(unit => unit.productParent()));
        foreach (var products in producers)
        {
            // The highest id is the newest building. For CENTER that is the one from PLAN, not the
            // one the battle began with.
            var producer = (BuildingView)bf.getFriendsByType(products.Key).MaxBy(view => view.id)!;
            battle.lookAt(producer.center).click(producer);
            press(RALLY);
            // A building type that makes units but has no entry in RALLY_POINTS throws here.
            battle.lookAt(RALLY_POINTS[products.Key]).click(RALLY_POINTS[products.Key]);
            Assert.True(Vector2.Distance(RALLY_POINTS[products.Key], producer.unitPoint!.Value) < 0.5f);
            Assert.NotNull(producer.getComponentInChildren<LineRenderer>());
            products.forEach(press);
        }
        battle.lookAt(FIELD + new Vector2(0, -2)).game.advance(6, LONG_FRAME);
        shoot("queues-and-rally");
        // One of each type was ordered, so the count must grow by exactly the number of types; the
        // extra 8 seconds let the last ones walk to their points.
        until(() => bf.getMyUnits().Count == before + BFObjectTypeUtil.units.Count, LONG_FRAME).advance(8, LONG_FRAME);
        Assert.All(bf.getAllMyArmy(), unit =>
            Assert.True(Vector2.Distance(unit.center, RALLY_POINTS[unit.bfObjectType.productParent()]) < 5));
        shoot("army");
    }

    void researchEverything()
    {
        // Evaluated anew at each use, so the Power check below looks the buildings up again after
        // the research.
        var buildings = PLAN.Select(entry => bf.getMyBuildings(false).Find(view => view.positionView == FIELD + entry.place)!);
        research([.. buildings]);
        Assert.Equal(Enum.GetValues<BFObjectType>().Where(BFObjectTypeUtil.isPlayerTempUpgrade), bf.tempUpgrades.Order());
        Assert.All(bf.getAllMyArmy(), unit => Assert.Equal(3, unit.getArmorLevel(unit.bfObjectType)));
        Assert.True(mine<Marine>(MARINE).shieldView.activeInHierarchy);
        Assert.True(mine<Tank>(TANK).coolingView.activeInHierarchy);
        Assert.True(mine<Balloon>(BALLOON).crossView.activeInHierarchy);
        Assert.True(mine<Turret>(TURRET).guns[3].sceneObject.activeInHierarchy);
        Assert.Contains(buildings, building => building is Power { powerView3.activeInHierarchy: true });
        game.tap("HudArmy").advance(0.5f);
        shoot("upgraded");
    }

    /// <summary>Buys whatever the buildings offer, round after round, until they offer nothing more.</summary>
    void research(List<BuildingView> buildings)
    {
        // Sum makes buyOffers press the buttons, building by building. A finished round may bring
        // further offers, hence the loop; it ends with the first round that buys nothing.
        while (buildings.Sum(buyOffers) > 0)
            until(() => buildings.TrueForAll(isIdle), LONG_FRAME).advance(1);

        static bool isIdle(BuildingView building) => building.abilityProgressPanel.abilities.Count == 0;

        int buyOffers(BuildingView building)
        {
            battle.select(building);
            var offers = bf.abilityPanel.abilityButtons.Select(button => button.bfObjectType).Where(BFObjectTypeUtil.isResearch);
            // Fixed as a list first, since offers reads the live panel and pressing can change its
            // buttons.
            var bought = offers.ToList();
            bought.ForEach(press);
            Assert.Equal(bought.Count, building.abilityProgressPanel.abilities.Count);
            return bought.Count;
        }
    }

    void barTheRamps()
    {
        battle.lookAt(new(37, 37));
        var worker = battle.place(WORKER, -26, 10);
        List<BuildingView> gates = [];
        foreach (var (slot, heading) in new[] { (new Vector2(24, 43), 0), (new Vector2(43, 24), 90) })
        {
            battle.select(worker);
            press(GATE);
            // Aims 3 cells along one axis from the slot, at (27, 43) and then (43, 27); the gate
            // must still end up on the slot, turned to the heading.
            Mouse.moveTo(battle.pixelOf(slot + (heading == 0 ? Vector2.UnitX : Vector2.UnitY) * 3));
            game.settle();
            shoot($"gate-ghost-{heading}");
            game.tapAt(Mouse.position).advance(0.3f);
            var gate = Assert.Single(bf.getMyBuildings(useInProgress: true), building => building.positionView == slot);
            until(() => gate.healthPercent > 0.5f, LONG_FRAME);
            shoot($"gate-site-{heading}");
            until(() => !gate.isBuildInProgress, LONG_FRAME);
            Assert.Equal(heading, gate.rotate);
            Assert.True(Vector2.Distance(gate.center, gate.colliderComponent.bounds.center.onMap()) < 0.3f);
            gates.Add(gate);
        }
        // PLAN holds no gate, so the research that a gate offers is still to be bought.
        research([gates[0]]);
        driveThrough((Gate)gates[1]);
    }

    void driveThrough(Gate gate)
    {
        battle.click(gate);
        press(GATE_OPEN);
        var tank = (Tank)battle.place(TANK, -23, 2);
        battle.click(tank).click(new Vector2(50, 28));
        // Between these heights the tank is on the slope, which is when its tilt can be checked: a
        // forward.Y of -0.2 is a nose about 12 degrees down.
        until(() => tank.getGroundHeight() is > 0.5f and < 1.2f);
        Assert.False(gate.lasersContainer.activeSelf);
        Assert.True(tank.groundTransform!.forward.Y < -0.2f, "The tank noses down the ramp.");
        shoot("gates");
        until(tank.isNotBusy);
        stage.destroy(tank.id);
        battle.click(gate);
        press(GATE_CLOSE);
        until(() => gate.lasersContainer.activeSelf);
        press(DESTROY);
        until(() => gate.isDestroyed, LONG_FRAME);
    }
}
