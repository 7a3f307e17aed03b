/*
 * Checks what clicks, double clicks, Shift and dragged frames select, and how the selection and
 * the select-all buttons follow the objects of the battle. Each test shows objects around FIELD,
 * acts through mouse and keyboard at screen pixels, and compares the result with assertSelected.
 * That helper looks at the list of selected views and at the flag on each view, as the two have to
 * agree. Two tests go further: one measures the memory that refreshing the buttons' lists costs,
 * the other follows the button for idle workers.
 */
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Engine.Input;
using static Tarnvale.Shared.Model.BFObjectType;
using static Tarnvale.Tests.Support.Game.TestBattle;

namespace Tarnvale.Tests.Client.Battle;

public sealed class SelectionTests
{
    [Fact]
    public void aClickSelectsOneOwnFinishedObjectAndADoubleClickAllOfItsKindOnScreen()
    {
        using var battle = new TestBattle();
        var (marine, other, tank) = (battle.show(MARINE), battle.show(MARINE, 4, 0), battle.show(TANK, 0, 4));
        // Too far up to be on screen, so the double click below must leave it out.
        battle.show(MARINE, 0, 38);

        battle.click(tank).click(marine);
        assertSelected(battle, marine);
        Assert.False(tank.selected);

        battle.doubleClickAt(battle.pixelOf(marine));
        assertSelected(battle, marine, other);

        // Starts from an empty selection, so that anything found afterwards comes from the clicks
        // on the enemy or the unfinished building.
        battle.select().click(battle.show(TANK, -4, 0, ENEMY)).click(battle.show(POWER, 0, -6, isBuildInProgress: true));
        assertSelected(battle);
    }

    [Fact]
    public void shiftAddsAndTakesOutButNeverMixesUnitsWithBuildings()
    {
        using var battle = new TestBattle();
        var game = battle.game;
        var (marine, tank) = (battle.show(MARINE), battle.show(TANK, 0, 4));
        var (lab, power) = (battle.show(LAB, 5, -4), battle.show(POWER, 5, 4));
        // Shift stays down for the rest of the test, so each click below adds, removes or, between
        // units and buildings, replaces.
        Keyboard.press(Key.SHIFT);

        battle.click(marine).click(tank);
        assertSelected(battle, marine, tank);
        battle.click(marine);
        assertSelected(battle, tank);
        // The lab drops the tank, as buildings can't join units; the power plant then joins the
        // lab. The marine below turns it round again.
        battle.click(lab).click(power);
        assertSelected(battle, lab, power);
        battle.click(marine);
        assertSelected(battle, marine);

        // A click that slips a few pixels is still a click, not a sweep.
        game.drag(battle.pixelOf(tank), battle.pixelOf(tank) + new Vector2(8, 0));
        assertSelected(battle, marine, tank);
    }

    [Fact]
    public void aFrameTakesOwnUnitsElseOwnFinishedBuildingsElseNothing()
    {
        using var battle = new TestBattle();
        var game = battle.game;
        var (marine, tank, lab) = (battle.show(MARINE, -3, 3), battle.show(TANK, -5, 3), battle.show(LAB, 1, -5));
        battle.show(MARINE, -3, 1, ENEMY);
        battle.show(POWER, 3, -1, isBuildInProgress: true);
        battle.bf.targetSelectionMode = ACTION;

        // The frame also covers the lab and the enemy, but own units come first. Drawing it ends
        // the ability mode set above.
        game.drag(new(300, 200), new(1000, 600), MouseButton.RIGHT);
        assertSelected(battle, marine, tank);
        Assert.Equal(NONE, battle.bf.targetSelectionMode);

        // Drawn from the lower right to the upper left, so the corners have to be sorted. No own
        // unit is inside, which leaves the finished lab and not the unfinished plant.
        game.drag(new(900, 600), new(640, 200), MouseButton.RIGHT);
        assertSelected(battle, lab);

        // An empty frame clears the selection, and none of the right-button drags may have counted
        // as an order.
        game.drag(new(400, 560), new(500, 600), MouseButton.RIGHT);
        assertSelected(battle);
        Assert.Empty(battle.takeOrders());
    }

    [Fact]
    public void aSweepWithShiftSelectsTheUnitsUnderItAndLeavesTheCamera()
    {
        using var battle = new TestBattle();
        var game = battle.game;
        var (first, second) = (battle.show(TANK, -2, 2), battle.show(TANK, 2, -2));
        battle.show(TANK, 0, 0, ENEMY);
        // Selected beforehand and off the path: a sweep replaces the selection even with Shift,
        // whereas a click would add to it.
        battle.select(battle.show(TANK, 5, 5));

        Keyboard.press(Key.SHIFT);
        game.drag(battle.pixelOf(first), battle.pixelOf(second));

        assertSelected(battle, first, second);
        // Without Shift a left drag moves the camera, so its target has to be where it was.
        Assert.Equal(FIELD, battle.cameraTarget);
    }

    [Fact]
    public void aUnitThatBoardsOrDiesLeavesTheSelectionAndTheArmyButton()
    {
        using var battle = new TestBattle();
        var game = battle.game;
        var (boarder, victim, survivor) = (battle.show(MARINE), battle.show(MARINE, 2, 0), battle.show(MARINE, 4, 0));
        battle.select(boarder, victim, survivor);

        // Both leave in one push, and the survivor has to remain in the selection as well as in
        // the button's list.
        game.push(new ServerDeathDTO { unitId = victim.id }, new ServerHideDTO { unitId = boarder.id });

        assertSelected(battle, survivor);
        Assert.Equal([survivor.id], battle.screen.selectAllArmy.unitList);
    }

    // The battle checks them at the end of every frame in which its objects come and go.
    [Fact]
    public void theSelectAllButtonsKeepTheirListsWhileTheirObjectsStay()
    {
        using var battle = new TestBattle();
        var (first, second, lab) = (battle.show(MARINE), battle.show(TANK, 2, 0), battle.show(LAB, 5, -4));
        var scaffold = battle.show(POWER, 5, 4, isBuildInProgress: true);
        battle.show(TANK, -4, 0, ENEMY);
        var (army, buildings) = (battle.screen.selectAllArmy, battle.screen.selectAllBuildings);
        // Kept to show later that an unchanged army leaves the very same list in place.
        var (armyIds, buildingIds) = (army.unitList, buildings.unitList);

        // The counter covers this thread alone. Nothing but the two calls may stand between the
        // readings, as even an assertion allocates.
        var before = GC.GetAllocatedBytesForCurrentThread();
        battle.bf.validateAllArmyButton();
        battle.bf.validateAllBuildingsButton();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal([first.id, second.id], armyIds);
        // Asks only for these two ids, since the battle has buildings of its own in the list.
        Assert.Equal((true, false), (buildingIds.Contains(lab.id), buildingIds.Contains(scaffold.id)));
        Assert.Same(armyIds, army.unitList);
        Assert.Same(buildingIds, buildings.unitList);
        var third = battle.show(MARINE, 4, 0);
        Assert.Equal([first.id, second.id, third.id], army.unitList);

        // In a fight units come and go in every frame: a list that is out of date costs only the new one.
        army.unitList = [third.id, second.id, first.id];
        before = GC.GetAllocatedBytesForCurrentThread();
        battle.bf.validateAllArmyButton();
        var rebuilt = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        // The yardstick is a list with room for exactly three ids. A rebuild that grew its list
        // step by step or used a helper object would cost more. KeepAlive makes sure the list is
        // really created.
        GC.KeepAlive(new List<int>(3));
        Assert.Equal(GC.GetAllocatedBytesForCurrentThread() - before, rebuilt);
        Assert.Equal([first.id, second.id, third.id], army.unitList);
    }

    [Fact]
    public void theFreeWorkersButtonShowsWhileAWorkerHasLongBeenIdle()
    {
        using var battle = new TestBattle();
        var game = battle.game;
        var button = battle.screen.selectFreeWorkers;
        Assert.False(button.sceneObject.activeSelf);

        var worker = battle.show(WORKER);
        // The button appears only after some seconds of idleness, and a tap on it selects the
        // worker.
        game.advance(3.2f).tap(button);
        assertSelected(battle, worker);

        // An order to walk ends the idleness, so the button has to go without any further time
        // passing.
        game.push(new ServerUnitPositionDTO { unitId = worker.id, pos = [new(FIELD.X + 9, FIELD.Y)] });
        Assert.False(button.sceneObject.activeSelf);
    }

    static void assertSelected(TestBattle battle, params BFLiveObjectView[] views)
    {
        Assert.Equal(views, battle.bf.selectedViews);
        // Counts the flags over all views, which finds one that was taken from the list but still
        // looks selected.
        Assert.Equal(views.Length, battle.bf.bfObjectViews.Values.Count(view => view.selected));
    }
}
