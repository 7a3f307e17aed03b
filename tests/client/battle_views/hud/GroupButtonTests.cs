/*
 * Checks the buttons that store groups of units, and the icons that they and the army button show.
 * A press on an empty slot stores the selection, and one on a filled slot selects its units.
 * Dragging swaps, merges or deletes groups. The client sends the whole set of groups to the server
 * after an edit, so tests compare the buttons' own lists with the last message, and one also with
 * what comes back after a rejoin. The press and store helpers do the tapping.
 */
using Tarnvale.Client.Battle;
using Tarnvale.Client.BattleViews.Hud.Buttons;
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Engine.Input;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Tests.Client.BattleViews.Hud;

public class GroupButtonTests
{
    [Fact]
    public void aPressStoresTheSelectionAndLaterRecallsIt()
    {
        using var battle = new TestBattle();
        var game = battle.game;
        var groups = battle.screen.unitGroupPanel.buttons;
        // With nothing selected the press gives a hint, and the groups sent are all empty.
        press(battle, 0).assertSees("SelectUnitsToGroup");
        Assert.All(game.server.next<ClientSaveUnitGroupsButtonDTO>().unitGroups, Assert.Empty);
        Assert.Equal(1, groups.Count(group => group.sceneObject.activeSelf));

        var (marine, tank, other) = (battle.show(MARINE), battle.show(TANK, 3), battle.show(TANK, -3));
        store(battle, 0, marine, tank, other).assertSees("DoubleClickDeleteGroup");
        // The icon shows the type with the most members, here two tanks against one marine,
        // although the marine was named first.
        Assert.Equal((TANK, "3", true), (groups[0].bfObjectType, groups[0].countLabel!.text, groups[0].selected));
        // A unit belongs to one group at a time, so storing the tanks in slot 1 takes them out of
        // slot 0.
        store(battle, 1, tank, other);
        var saved = game.server.received.OfType<ClientSaveUnitGroupsButtonDTO>().Last().unitGroups;
        Assert.Equal([[marine.id], [tank.id, other.id], []], saved.Take(3).Select(ids => ids.ToArray()));
        // The two filled groups are visible along with one empty slot for the next group.
        Assert.Equal(3, groups.Count(group => group.sceneObject.activeSelf));

        press(battle, 0);
        Assert.Equal([marine], battle.bf.selectedViews);
        Assert.Equal((true, false), (groups[0].selected, groups[1].selected));

        // Most of a fight's dead were in no group, and cost the groups nothing.
        var ungrouped = battle.show(MARINE, 0, 3);
        // Counts the bytes allocated on this thread. Nothing else that allocates may stand between
        // the two readings, or the check for zero fails.
        var before = GC.GetAllocatedBytesForCurrentThread();
        battle.screen.unitGroupPanel.onRemoveUnit(ungrouped.id);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal([[marine.id], [tank.id, other.id]], groups[..2].Select(group => group.unitList));

        // The marine was the last of its group, so the slot becomes empty and its icon fades.
        game.push(new ServerDeathDTO { unitId = marine.id });
        Assert.Equal((false, 20 / 255f), (groups[0].hasUnits, groups[0].icon.color.a));
    }

    [Fact]
    public void draggingSwapsMergesAndDeletesGroups()
    {
        using var battle = new TestBattle();
        var game = battle.game;
        var groups = battle.screen.unitGroupPanel.buttons;
        var (marine, tank) = (battle.show(MARINE), battle.show(TANK, 3));
        store(battle, 0, marine);
        store(battle, 1, tank);
        // Taken once, because a drag changes what the slots hold and not where they are.
        var (first, second) = (TestGame.centerOf(groups[0]), TestGame.centerOf(groups[1]));

        game.drag(first, second).advance(0.3f);
        Assert.Equal([[tank.id], [marine.id]], [groups[0].unitList, groups[1].unitList]);

        // Holding the army button with a finger turns the drag from a swap into a merge, and the
        // dragged units are added at the end of the target group. The finger must be down before
        // the drag starts and up before the next one.
        Touchscreen.press(0, TestGame.centerOf(battle.screen.selectAllArmy));
        game.settle().drag(first, second);
        Touchscreen.release(0, TestGame.centerOf(battle.screen.selectAllArmy));
        game.settle();
        Assert.Equal([[], [marine.id, tank.id]], [groups[0].unitList, groups[1].unitList]);
        // The tank was selected when its group was stored, and neither drag may change that.
        Assert.Equal([tank], battle.bf.selectedViews);

        // Dropping a group well away from the slots deletes it. None of the drags may reach the
        // map as an order.
        game.drag(groups[1], new(400, 0));
        Assert.Empty(battle.screen.unitGroupPanel.getAllUnits());
        Assert.Empty(battle.takeOrders());
    }

    [Fact]
    public void everyEditOfTheGroupsIsSavedAndOutlivesARejoin()
    {
        using var battle = new TestBattle();
        var game = battle.game;
        var (marine, tank, lynx) = (battle.place(MARINE), battle.place(TANK, 3), battle.place(LYNX, -3));
        // A function and not a stored array, because the rejoin replaces the screen and its
        // buttons.
        UnitGroupButton[] groups() => battle.screen.unitGroupPanel.buttons;
        var (first, second) = (TestGame.centerOf(groups()[0]), TestGame.centerOf(groups()[1]));
        store(battle, 0, marine);
        store(battle, 1, tank);
        // Covers the first two groups only. With ids 3 and 4 in the first and none in the second
        // it gives "3,4 | ".
        static string shown(IEnumerable<IEnumerable<int>> lists) => string.Join(" | ", lists.Take(2).Select(ids => string.Join(",", ids)));
        void assertSaved(string edit, int[][] expected)
        {
            var saved = game.server.received.OfType<ClientSaveUnitGroupsButtonDTO>().Last().unitGroups;
            // The name of the edit stands on both sides, so it cannot cause a difference but shows
            // up in the failure message.
            Assert.Equal($"{edit}: {shown(expected)}", $"{edit}: {shown(saved)}");
            Assert.Equal(shown(expected), shown(groups().Select(group => group.unitList)));
        }

        game.drag(first, second).advance(0.3f);
        assertSaved("swap", [[tank.id], [marine.id]]);

        Touchscreen.press(0, TestGame.centerOf(battle.screen.selectAllArmy));
        game.settle().drag(first, second);
        Touchscreen.release(0, TestGame.centerOf(battle.screen.selectAllArmy));
        game.settle();
        assertSaved("merge", [[], [marine.id, tank.id]]);

        store(battle, 0, lynx);
        // The finger stays on slot 0 while the tank is clicked, and is lifted only afterwards.
        Touchscreen.press(0, first);
        game.advance(0.3f);
        battle.click(tank);
        Touchscreen.release(0, first);
        game.settle();
        // The held button works as Shift: the tapped tank joins the lynx, and leaves its old group.
        assertSaved("held group", [[lynx.id, tank.id], [marine.id]]);

        game.drag(groups()[1], new(400, 0)).advance(0.3f);
        assertSaved("deletion", [[lynx.id, tank.id], []]);

        var before = battle.bf;
        // Pausing and resuming the application makes the client rejoin. The wait compares with the
        // old battlefield, which would otherwise pass as started at once.
        Application.setPaused(true);
        Application.setPaused(false);
        game.waitFor(() => game.gui.bf is { isStarted: true } rebuilt && rebuilt != before).settle();
        Assert.Equal(shown([[lynx.id, tank.id], []]), shown(groups().Select(group => group.unitList)));
    }

    [Fact]
    public void theArmyButtonSelectsAllAndOnADoubleClickThoseOnScreen()
    {
        using var battle = new TestBattle();
        var game = battle.game;
        // The tank stands far enough away to be outside the camera's view.
        var (near, far) = (battle.show(MARINE), battle.show(TANK, -45, 25));

        game.tap("HudArmy");
        Assert.Equal([near, far], battle.bf.selectedViews);
        // No time passes between the two taps, so the second one counts as a double click.
        game.tap("HudArmy");
        Assert.Equal([near], battle.bf.selectedViews);

        // The test placed no building, so the only one to find is the centre that the battle
        // starts with.
        game.tap("HudBuildings");
        Assert.Equal(CENTER, battle.bf.selectedViews.Single().bfObjectType);
    }

    /// <summary>
    /// Without the pause a following press on the same slot could count as a double click, which
    /// deletes the group.
    /// </summary>
    static TestGame press(TestBattle battle, int slot) =>
        battle.game.tap(battle.screen.unitGroupPanel.buttons[slot]).advance(0.3f);

    /// <summary>
    /// Members are selected before the press. The slot has to be empty, as a filled one would
    /// select its own units instead.
    /// </summary>
    static TestGame store(TestBattle battle, int slot, params BFLiveObjectView[] members) => press(battle.select(members), slot);

    // Other battles' colours come and go, and the pictures of those worn in this battle stay, however many came since.
    [Fact]
    public void aPictureInThePlayersColourIsKeptWhileOtherColoursComeAndGo()
    {
        using var battle = new TestBattle();
        var (resources, player) = (battle.game.gui.resources, battle.bf.currentPlayerModel);
        var shown = battle.screen.selectAllArmy.icon.sprite;
        Assert.Same(shown, resources.getAbilityIcon(MARINE, player));
        // Takes the player's own light colour, so the flag colour is all that differs.
        BFPlayerModel stranger(int colour) =>
            new() { accountInfo = new(), flagColorId = colour, lightColorId = player.lightColorId };
        var firstStranger = resources.getAbilityIcon(MARINE, stranger(100));

        // Requests nineteen more pictures to push older ones out, with the colour ids wrapped to
        // the number of flag colours.
        for (var colour = 101; colour < 120; colour++)
            resources.getAbilityIcon(MARINE, stranger(colour % resources.flagColors.Length));

        Assert.Same(shown, resources.getAbilityIcon(MARINE, player));
        // A different object for the same colour shows that the stranger's picture was dropped and
        // made again, so the pictures do not pile up.
        Assert.NotSame(firstStranger, resources.getAbilityIcon(MARINE, stranger(100)));
    }
}
