/*
 * Checks the ability panel of the battle screen: which buttons a selection gets, in which slots,
 * and what tapping or dragging them does. Tests put objects into a TestBattle, select them and
 * read the panel through two helpers. The shownSlots helper turns the visible buttons into a text
 * such as "8 HOLD 9 ACTION", and buttonOf finds the one button of a type. Effects are read from
 * the client's views or from the messages and orders that reached the server.
 */
using Tarnvale.Client.BattleViews.Hud.Buttons;
using Tarnvale.Client.BattleViews.Objects.Buildings;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Tests.Client.BattleViews.Hud;

public class AbilityPanelTests
{
    [Fact]
    public void eachSelectionGetsItsButtonsInTheirSlots()
    {
        using var battle = new TestBattle();
        (BFObjectType[] selection, string slots)[] table =
        [
            ([WORKER], "0 GATE 1 LAB 2 TURRET 3 CENTER 4 POWER 5 BARRACKS 6 FACTORY 7 HELIPORT 8 HOLD 9 ACTION"),
            ([MARINE], "8 HOLD 9 ACTION"),
            ([TANK, TANK], "0 NATASHA 8 HOLD 9 ACTION"),
            ([TANK, MARINE], "8 HOLD 9 ACTION"),
            ([BALLOON], "0 TAKE_UNIT 1 DROP_ALL_NOW 8 HOLD 9 ACTION"),
            ([CENTER], "0 WORKER 8 DESTROY 9 RALLY"),
            ([BARRACKS], "0 MARINE 1 DEVASTATOR 2 TITAN 3 BARRACKS_ARMOR 7 BARRACKS_ATTACK 8 DESTROY 9 RALLY"),
            ([FACTORY], "0 TANK 1 LYNX 2 WAVE 3 FACTORY_ARMOR 7 FACTORY_ATTACK 8 DESTROY 9 RALLY"),
            ([HELIPORT], "0 HELICOPTER 1 HAWK 2 BALLOON 3 HELIPORT_ARMOR 7 HELIPORT_ATTACK 8 DESTROY 9 RALLY"),
            ([LAB], "0 MARINE_SHIELD 1 TANK_COOLING 2 MARINE_SPEEDUP 3 BALLOON_HEALING 8 DESTROY"),
            ([GATE], "0 GATE_OPEN 1 GATE_UPGRADE 8 DESTROY"),
            ([TURRET], "0 TURRET_UPGRADE 8 DESTROY"),
            ([POWER, LAB], "8 DESTROY"),
            ([CENTER, BARRACKS, FACTORY, HELIPORT, LAB],
                "0 MARINE 1 DEVASTATOR 2 TITAN 3 HAWK 4 TANK 5 LYNX 6 WAVE 7 HELICOPTER 8 WORKER 9 BALLOON"),
        ];
        // The rows share one battle and one panel, so a button left over from the previous
        // selection would fail the next row.
        foreach (var (selection, slots) in table)
        {
            battle.select([.. selection.Select(type => battle.show(type))]);
            Assert.Equal(slots, shownSlots(battle));
        }
        // A building that is still going up offers nothing, not even DESTROY.
        battle.select(battle.show(BARRACKS, isBuildInProgress: true));
        Assert.Equal("", shownSlots(battle));
    }

    [Fact]
    public void whatIsOwnedGivesWayToTheNextLevel()
    {
        using var battle = new TestBattle();
        // Every armour level is owned, so slot 3 stays empty. Two attack levels are owned, so slot
        // 7 moves on to the third. The speedup is owned too, which empties slot 2 of the LAB.
        battle.bf.tempUpgrades.UnionWith([.. BARRACKS_ARMOR.getLevels(), BARRACKS_ATTACK, BARRACKS_ATTACK_2, MARINE_SPEEDUP]);
        battle.select(battle.show(BARRACKS));
        Assert.Equal("0 MARINE 1 DEVASTATOR 2 TITAN 7 BARRACKS_ATTACK_3 8 DESTROY 9 RALLY", shownSlots(battle));
        battle.select(battle.show(LAB));
        Assert.Equal("0 MARINE_SHIELD 1 TANK_COOLING 3 BALLOON_HEALING 8 DESTROY", shownSlots(battle));

        var (plain, plated) = (battle.show(GATE), battle.show(GATE));
        // Only one gate gets the upgrade, so the two need different levels. Both buttons appear,
        // each listing just the gate it applies to.
        plated.addUpgrades([GATE_UPGRADE]);
        battle.select(plain, plated);
        Assert.Equal("0 GATE_OPEN 1 GATE_UPGRADE 2 GATE_UPGRADE_2 8 DESTROY", shownSlots(battle));
        Assert.Equal([plain.id], buttonOf(battle, GATE_UPGRADE).unitList);
        Assert.Equal([plated.id], buttonOf(battle, GATE_UPGRADE_2).unitList);

        var (slow, fast) = (battle.show(MARINE), battle.show(MARINE));
        fast.addUpgrades([MARINE_SPEEDUP]);
        // The marine that already has the speedup must be left out of the order.
        battle.select(slow, fast).game.tap(buttonOf(battle, MARINE_SPEEDUP));
        Assert.Equal([slow.id], battle.takeOrders().Single().ids);
    }

    [Fact]
    public void aProduceButtonCountsItsQueueAndDraggingItAwayCancelsTheNewest()
    {
        using var battle = new TestBattle();
        var game = battle.game;
        var barracks = (BuildingView)battle.place(BARRACKS);
        battle.place(POWER, -6);
        battle.giveCrystals(100).select(barracks);
        var queue = barracks.abilityProgressPanel.abilities;

        // Each tap waits until its entry is in the queue, so the taps cannot overtake one another.
        // The extra step lets the button redraw its count.
        for (var count = 1; count <= 3; count++)
            game.tap("Marine").waitFor(() => queue.Count == count).step();
        Assert.Equal("3", buttonOf(battle, MARINE).countLabel!.text);
        // Noted before the drag, since the cancelled entry leaves the queue.
        var newest = queue[2].abilityId;

        // The TITAN button has nothing queued, so dragging it must send nothing. Single on the
        // next line would throw if that drag had caused a second cancel message.
        game.drag(buttonOf(battle, TITAN), new(0, 200)).drag(buttonOf(battle, MARINE), new(0, 200));
        Assert.Equal(newest, game.server.received.OfType<ClientCancelCastDTO>().Single().abilityId);
        Assert.Equal("2", buttonOf(battle, MARINE).countLabel!.text);
        Assert.Null(battle.screen.sceneObject.find("dragIcon"));

        // Here the queue gets shorter because a marine is finished, not through a cancel, and the
        // label must follow that as well.
        game.waitFor(() => queue.Count == 1, seconds: 60, frame: 0.1f).step();
        Assert.Equal("1", buttonOf(battle, MARINE).countLabel!.text);
        // Tapping the last entry in the info box cancels it. At zero the counter is hidden instead
        // of showing 0.
        game.tap(battle.screen.abilityPanel.unitInfoView.abilityProgressPanel.abilities.Single());
        Assert.Empty(queue);
        Assert.False(buttonOf(battle, MARINE).countView!.activeSelf);
    }

    [Fact]
    public void aBuildButtonShowsWhatIsLacking()
    {
        using var battle = new TestBattle();
        var game = battle.game;
        battle.select(battle.show(WORKER));
        var factory = (AbilityButtonBuilding)buttonOf(battle, FACTORY);
        var barracks = (AbilityButtonBuilding)buttonOf(battle, BARRACKS);
        // While its requirement is missing, the button has a lock and its icon is faded to an
        // alpha of 100 / 255.
        Assert.Equal((true, 100 / 255f), (factory.lockMark!.activeSelf, factory.icon.color.a));
        game.tap(factory).assertSees("Build this first: Barracks");

        // A barracks under construction already uses up one of the four places, but does not
        // unlock the factory yet.
        var built = battle.show(BARRACKS, 4, isBuildInProgress: true);
        Assert.Equal(("1/4", true), (barracks.capacityLabel.text, factory.lockMark!.activeSelf));
        // Full health lifts the lock, and the later death brings it back and frees the place. The
        // worker stays selected throughout, so the buttons must update without a new selection.
        built.healthPercent = 1;
        Assert.Equal((false, 1), (factory.lockMark!.activeSelf, factory.icon.color.a));
        game.push(new ServerDeathDTO { unitId = built.id });
        Assert.Equal(("0/4", true), (barracks.capacityLabel.text, factory.lockMark!.activeSelf));
        Assert.Equal($"{battle.bf.gameConfig.castPriceCrystal[FACTORY]}", factory.priceCrystalLabel.text);
    }

    [Fact]
    public void aReusedButtonStartsUnselected()
    {
        using var battle = new TestBattle();
        var game = battle.game;
        // Action only arms an order, which then waits for a tap on the map.
        battle.select(battle.show(MARINE)).game.tap("Action");
        Assert.True(buttonOf(battle, ACTION).selectionMark!.activeSelf);

        // The order still waits for the map, so only its own button is marked on the new panel.
        battle.select(battle.show(BALLOON));
        var marked = battle.screen.abilityPanel.abilityButtons.Where(button => button.selected);
        Assert.Equal([ACTION], marked.Select(button => button.bfObjectType));
        // The pause keeps this tap apart from the earlier one. Arming TAKE_UNIT tints its icon.
        game.advance(0.3f).tap("Load");
        Assert.Equal(Color.rgb(0xFFFF90), buttonOf(battle, TAKE_UNIT).icon.color);
    }

    [Fact]
    public void typeButtonsNarrowFollowAndDropPartsOfTheSelection()
    {
        using var battle = new TestBattle();
        var game = battle.game;
        var (tank, first, second) = (battle.show(TANK), battle.show(MARINE, 3), battle.show(MARINE, -3));
        battle.select(tank, first, second);
        var buttons = battle.screen.abilityPanel.unitSelectButtonList;
        // The marines come first although the tank was selected first, and no button starts out
        // marked.
        Assert.Equal([(MARINE, false), (TANK, false)], buttons.Select(button => (button.bfObjectType, button.selected)));

        // The first tap narrows the selection to the marines, the second moves the camera to one
        // of them.
        game.tap("Marine").tap("Marine");
        Assert.Equal([first, second], battle.bf.selectedViews);
        Assert.Equal([true, false], buttons.Select(button => button.selected));
        Assert.Equal(second.center, battle.cameraTarget);

        // Dragging a type's button away drops that type. Only the tank is left, so the info box
        // with its values appears.
        game.drag(buttons[0], new(0, 300)).assertSees("Tank", "HudDamage", $"{tank.maxHealth}/{tank.maxHealth}");
        Assert.Equal([tank], battle.bf.selectedViews);
        // The info box has a button of its own, and dragging it away empties the selection.
        game.drag(battle.screen.abilityPanel.unitInfoView.unitSelectButton, new(0, 300)).assertHides("HudHealth");
        Assert.Empty(battle.bf.selectedViews);
    }

    [Fact]
    public void theInfoBoxTakesOverForTheLastSurvivorAndFollowsItsHealth()
    {
        using var battle = new TestBattle();
        var game = battle.game;
        var (lab, power) = (battle.show(LAB), battle.show(POWER, 5));
        // With two objects selected there is no info box, so its health label must be absent.
        battle.select(lab, power).game.assertHides("HudHealth");

        // The death shrinks the selection to the generator, and the box must appear without a new
        // selection. A generator has neither damage nor speed to show.
        game.push(new ServerDeathDTO { unitId = lab.id });
        game.assertSees("Generator", "Output I").assertHides("HudDamage", "HudSpeed");
        // A thousandth of the health must still read 1, as 0 would suggest that the building is
        // gone.
        power.healthPercent = 0.001f;

        Assert.Equal($"1/{power.maxHealth}", battle.screen.abilityPanel.unitInfoView.health.label.text);
    }

    /// <summary>
    /// Single throws when the type has no button or more than one, so every lookup also checks
    /// that.
    /// </summary>
    static AbilityButton buttonOf(TestBattle battle, BFObjectType type) =>
        battle.screen.abilityPanel.abilityButtons.Single(button => button.bfObjectType == type);

    static string shownSlots(TestBattle battle)
    {
        var panel = battle.screen.abilityPanel;
        // A button does not tell its slot, so it is found by comparing its position with those of
        // the panel. The positions must match exactly.
        int slotOf(AbilityButton button) =>
            panel.abilityPositions.firstIndex(slot => slot.pos == button.rectTransform.anchoredPosition);
        var shown = panel.abilityContainer.sceneObject.getComponentsInChildren<AbilityButton>();
        // Sorted by slot, so the text does not depend on the order of the child objects.
        return string.Join(' ', shown.OrderBy(slotOf).Select(button => $"{slotOf(button)} {button.bfObjectType}"));
    }
}
