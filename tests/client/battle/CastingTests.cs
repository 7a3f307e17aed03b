/*
 * Plays casts through the client: refusals with their reasons, the ghost of a building that is
 * being placed, buttons that wait for a click on the map, and gates that snap to ramps. Most tests
 * call bf.clientCastAbility or tap a button of the ability panel, then point and click on the
 * field. takeOrders gives the orders that were sent, which shows whether a cast got past the
 * client's own checks. Where the server has to build, the test waits for the finished building.
 * After the mouse moves, settle has to run before the ghost's place is read or clicked.
 */
using Tarnvale.Client.BattleViews.Hud.Buttons;
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.BattleViews.Objects.Buildings;
using Tarnvale.Engine.Input;
using static Tarnvale.Shared.Model.BFObjectType;
using static Tarnvale.Tests.Support.Game.TestBattle;

namespace Tarnvale.Tests.Client.Battle;

public sealed class CastingTests
{
    [Fact]
    public void aCastThatCannotSucceedIsRefusedWithItsReasonAndNotSent()
    {
        using var battle = new TestBattle();
        var bf = battle.bf;
        var (worker, barracks) = (battle.show(WORKER), battle.show(BARRACKS, 4, 0));
        // A lab that is still being built already counts towards the maximum, so a second one is
        // refused.
        battle.show(LAB, -8, 0, isBuildInProgress: true);
        var (alerts, names) = (LC.instance.alert, LC.instance.unitName);
        var me = bf.currentPlayerModel;

        assertRefused(battle, worker, LAB, alerts[BFAlertType.MAXIMUM_BUILDING].Replace("{0}", names[LAB]));
        assertRefused(battle, worker, HELIPORT,
            alerts[BFAlertType.NO_BF_PARENT].Replace("{0}", names[HELIPORT.bfParent()!.Value]));
        (me.crystal, me.powerUse) = (0, me.powerMax);
        assertRefused(battle, barracks, MARINE, alerts[BFAlertType.NO_POWER]);
        me.powerUse = 0;
        assertRefused(battle, barracks, MARINE, alerts[BFAlertType.NO_CRYSTAL]);
        me.crystal = 200;
        fillQueue(barracks);
        assertRefused(battle, barracks, MARINE, alerts[BFAlertType.BUILDING_BUSY]);
        // With the centre's own DESTROY under way, the barracks counts as the last building,
        // although an unfinished lab still stands.
        var center = bf.getFriendsByType(CENTER)[0];
        center.castAbility(9, DESTROY, 0);
        // Takes out the first entry that fillQueue made, whose id is 1.
        barracks.cancelCast(1);
        assertRefused(battle, barracks, DESTROY, LC.t["lastBuildingAlert"]);
        Assert.Empty(battle.takeOrders());
    }

    [Fact]
    public void oneFreeBuildingIsEnoughAndResearchThatIsOwnedCostsNothing()
    {
        using var battle = new TestBattle();
        var (game, bf) = (battle.game, battle.bf);
        var (busy, free, marine) = (battle.show(BARRACKS), battle.show(BARRACKS, 6, 0), battle.show(MARINE, -3, 0));
        battle.show(LAB, 0, 6);
        fillQueue(busy);
        // The upgrade is owned from here on, which is why its cast goes through below with no
        // crystals left.
        game.push(new ServerAddUnitUpgradeDTO { upgrades = [MARINE_SPEEDUP] });

        bf.clientCastAbility([busy, free], MARINE);
        bf.currentPlayerModel.crystal = 0;
        bf.clientCastAbility([marine], MARINE_SPEEDUP);

        // The marine order names both barracks, the full one included; the client doesn't drop the
        // busy caster from it.
        Assert.Equal([(MARINE, 2), (MARINE_SPEEDUP, 1)],
            battle.takeOrders().Select(order => (order.bfObjectType, order.ids.Count)));
    }

    [Fact]
    public void aGhostFollowsTheMouseAndIsBuiltWhereItStoodByTheIdleWorker()
    {
        using var battle = new TestBattle();
        var (game, bf) = (battle.game, battle.bf);
        var idle = battle.giveCrystals(100).place(WORKER, -4, 0);
        // Two workers are offered, and the order must name only the one that was just placed and
        // has nothing to do.
        bf.clientCastAbility([bf.getFriendsByType(WORKER)[0], idle], POWER);
        var point = FIELD + new Vector2(2.1f, 0.1f);

        Mouse.moveTo(battle.pixelOf(point));
        game.settle();
        // Noted before the click, because the ghost is gone afterwards and the finished building
        // is compared with this corner.
        var corner = bf.buildingAlpha!.positionView;
        // With a mouse the building stands where it is pointed at.
        Assert.True(Vector2.Distance(bf.buildingAlpha.center, point) < 0.75f);
        battle.click(point);

        Assert.Equal([idle.id], Assert.Single(battle.takeOrders()).ids);
        Assert.Null(bf.buildingAlpha);
        // Steps of 0.1 seconds keep the long wait for the worker's walk and the building short in
        // frames.
        game.waitFor(() => bf.getCompleteBuildingCount(POWER) == 1, seconds: 90, frame: 0.1f);
        Assert.Equal(corner, bf.getFriendsByType(POWER)[0].positionView);
    }

    [Fact]
    public void aPlacementEndsUnbuiltOnABlockedPlaceASecondPressARightClickOrItsBuildersDeath()
    {
        using var battle = new TestBattle();
        var (game, bf) = (battle.game, battle.bf);
        var (worker, lab) = (battle.giveCrystals(100).show(WORKER, -6, 0), battle.show(LAB));
        // Each action ends a placement that the loop has just begun with the same worker, so the
        // worker's death has to come last. The first drops the ghost on the lab, which stands in
        // the middle of the field; the second casts the same building again, which cancels instead
        // of starting anew.
        Action[] endings =
        [
            () => game.drag(battle.pixelOf(FIELD + new Vector2(0, -6)), battle.pixelOf(FIELD))
                .assertSees(LC.instance.alert[BFAlertType.NO_PLACE_BUILDING]),
            () => bf.clientCastAbility([worker], POWER),
            () => game.drag(new(500, 300), new(500, 300), MouseButton.RIGHT),
            () => game.push(new ServerDeathDTO { unitId = worker.id }),
        ];
        foreach (var end in endings)
        {
            bf.clientCastAbility([worker], POWER);
            var ghost = bf.buildingAlpha!;
            end();
            Assert.True(ghost.isDestroyed);
            Assert.Equal(NONE, bf.targetSelectionMode);
        }
        Assert.Empty(battle.takeOrders());
        // The drags belonged to the placement, so they must not have moved the camera.
        Assert.Equal(FIELD, battle.cameraTarget);
        Assert.False(lab.isDestroyed);
    }

    [Fact]
    public void aLockedButtonPressedWhilePlacingOnlySaysWhatIsLacking()
    {
        using var battle = new TestBattle();
        var game = battle.game;
        battle.giveCrystals(200).select(battle.show(WORKER, -6, 0));
        var barracks = battle.screen.abilityPanel.abilityButtons.Single(button => button.bfObjectType == BARRACKS);

        // The lab's button is locked for want of a factory. Tapping it shows the reason but leaves
        // the barracks waiting, so the click below still builds the barracks.
        game.tap(barracks).tap("Lab").assertSees("Build this first: Factory");
        Assert.True(barracks.selected);
        var point = FIELD + new Vector2(3, 0);
        Mouse.moveTo(battle.pixelOf(point));
        game.settle();
        battle.click(point);

        Assert.Equal([BARRACKS], battle.takeOrders().Select(order => order.bfObjectType));
        Assert.False(barracks.selected);
    }

    /// <summary>Each way in which the panel is built anew while a placement or an order waits for the map.</summary>
    [Theory]
    [InlineData("research", WORKER, BARRACKS, BARRACKS)]
    [InlineData("rank", WORKER, BARRACKS, BARRACKS)]
    [InlineData("death", WORKER, BARRACKS, BARRACKS)]
    [InlineData("boarding", WORKER, BARRACKS, BARRACKS)]
    [InlineData("setting", WORKER, BARRACKS, BARRACKS)]
    [InlineData("research", MARINE, ACTION, MOVE_AGGRESSIVE)]
    [InlineData("toggle", TANK, ACTION, MOVE_AGGRESSIVE)]
    [InlineData("hud selection", TANK, ACTION, MOVE_AGGRESSIVE)]
    public void aWaitingOrderKeepsItsMarkWhenThePanelIsRebuilt(
        string rebuild, BFObjectType selected, BFObjectType button, BFObjectType order)
    {
        using var battle = new TestBattle();
        var (game, panel) = (battle.game, battle.screen.abilityPanel);
        // For "hud selection" the second unit is of another type, so that the selection has two
        // type buttons and tapping one narrows it and rebuilds the panel. In the other cases both
        // units are alike.
        var other = battle.show(rebuild == "hud selection" ? MARINE : selected, -6, 3);
        var first = battle.show(selected, -6, 0);
        battle.giveCrystals(200).select(first, other);
        // Looked up afresh at each call, since a rebuilt panel may have new buttons and one kept
        // from before would tell nothing about them.
        AbilityButton marked() => panel.abilityButtons.Single(candidate => candidate.bfObjectType == button);
        game.tap(marked());
        Assert.True(marked().selected);

        // Each case causes one rebuild. Those that name a unit use the other one, so the first
        // stays selected and able to carry out the order.
        Action rebuilding = rebuild switch
        {
            "research" => () => game.push(new ServerAddUnitUpgradeDTO { upgrades = [MARINE_SHIELD] }),
            "rank" => () => game.push(new ServerChangeUnitLevelDTO { unitId = other.id, level = 1 }),
            "death" => () => game.push(new ServerDeathDTO { unitId = other.id }),
            "boarding" => () => game.push(new ServerHideDTO { unitId = other.id }),
            "setting" => LocalSettings.instance.apply,
            "toggle" => () => game.push(new ServerToggleDTO { unitId = other.id, value = true, isFast = true }),
            _ => () => game.tap(panel.unitSelectButtonList.Single(type => type.bfObjectType == selected)),
        };
        rebuilding();
        game.settle();

        Assert.True(marked().selected);
        var point = FIELD + new Vector2(3, 0);
        Mouse.moveTo(battle.pixelOf(point));
        game.settle();
        battle.click(point);
        // The order can differ from the button: ACTION followed by a click on the ground sends
        // MOVE_AGGRESSIVE, while BARRACKS sends itself.
        Assert.Equal([order], battle.takeOrders().Select(cast => cast.bfObjectType));
    }

    [Fact]
    public void buildingsKeepTheirDistanceFromCrystalsAndOffDeployedTanks()
    {
        using var battle = new TestBattle();
        var (game, bf) = (battle.game, battle.bf);
        var (crystal, tank) = (battle.show(CRYSTAL, player: 0), battle.show(TANK, -7.5f, 0.5f));
        // The column one crystal's width to the right of the field's middle, from which the gaps
        // below are counted. A power plant is refused at gaps -1 and 0 and allowed at 1; a centre
        // is refused at 3 and allowed at 4.
        var (x, y) = ((int)FIELD.X + crystal.size.x, (int)FIELD.Y);
        Assert.Equal([false, false, true], new[] { -1, 0, 1 }.Select(gap => bf.isEnableToBuilding(x + gap, y, POWER)));
        Assert.Equal([false, true], new[] { 3, 4 }.Select(gap => bf.isEnableToBuilding(x + gap, y, CENTER)));

        // The tank stands at -7.5, inside the cell that begins at -8. While it can drive it
        // doesn't block the place; once toggled it does.
        Assert.True(bf.isEnableToBuilding((int)FIELD.X - 8, y, POWER));
        game.push(new ServerToggleDTO { unitId = tank.id, value = true, isFast = true });
        Assert.False(bf.isEnableToBuilding((int)FIELD.X - 8, y, POWER));
        // Column -1 lies off the map.
        Assert.False(bf.isEnableToBuilding(-1, y, POWER));
    }

    // A finger holds the building above itself; a mouse points at its middle.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void gatesSnapToTheRampsOfBothAxesAndTheServerBuildsThemThere(bool hasTouchScreen)
    {
        using var battle = new TestBattle(new() { hasTouchScreen = hasTouchScreen });
        var (game, bf) = (battle.game, battle.bf);
        battle.giveCrystals(200).place(BARRACKS);
        var worker = battle.place(WORKER, -4, 0);
        bf.clientCastAbility([worker], GATE);
        // The places are copied out first, because clearing the placement takes the ghosts away.
        var slots = bf.gateAlphas.ConvertAll(slot => (corner: slot.positionView, slot.center, slot.rotate));
        bf.clearBuildingAlpha();
        Assert.Equal([0, 90, 90], slots.Select(slot => slot.rotate));

        // The first two slots have rotations 0 and 90, one for each axis. The third is left free
        // on purpose, so exactly one ghost remains to be offered at the end.
        foreach (var (corner, center, rotate) in slots[..2])
        {
            bf.clientCastAbility([worker], GATE);
            // Brings the ramp into view, so that its pixel can be pointed at.
            battle.lookAt(center);
            Mouse.moveTo(battle.pixelOf(center));
            game.settle();
            battle.click(center);
            game.waitFor(() => bf.isHillHasGate(corner), seconds: 60, frame: 0.1f);
            Assert.Equal(rotate, bf.getFriendsByType(GATE).Single(gate => gate.positionView == corner).rotate);
        }
        bf.clientCastAbility([worker], GATE);
        Assert.Single(bf.gateAlphas);
    }

    /// <summary>
    /// Fills the queue to its limit with ids counted from 1; a test can cancel an entry by its id.
    /// </summary>
    static void fillQueue(BFLiveObjectView building)
    {
        for (var id = 1; id <= BuildingView.abilitiesCountMax; id++)
            building.castAbility(id, MARINE, 0);
    }

    /// <summary>
    /// Casts and compares the alert on show with the reason. The alert view keeps one text, so
    /// calls in a row should expect different reasons. No ghost may be left, which matters for
    /// buildings, whose cast would otherwise begin a placement.
    /// </summary>
    static void assertRefused(TestBattle battle, BFLiveObjectView caster, BFObjectType type, string reason)
    {
        var bf = battle.bf;
        bf.clientCastAbility([caster], type);
        Assert.Equal(reason, battle.screen.alertView.text.text);
        Assert.Null(bf.buildingAlpha);
    }
}
