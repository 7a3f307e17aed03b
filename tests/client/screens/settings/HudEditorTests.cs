/*
 * Drives the dialog in which a player arranges the battle's buttons and compares the result with a
 * running battle. A test first puts a game into the shared game field, because editor, selected,
 * openEditor and enterBattle read it, and then works through taps, drags and sliders as a player
 * would. openEditor leads from an open menu or title screen into the dialog, LayoutDone and Close
 * lead back out, and enterBattle needs the title screen. Places are compared as screen rectangles
 * or as the stored positions of the blocks.
 */
using Tarnvale.Client.BattleViews.Hud;
using Tarnvale.Client.Screens.Settings;
using Tarnvale.Engine.Input;

namespace Tarnvale.Tests.Client.Screens.Settings;

public sealed class HudEditorTests
{
    /// <summary>
    /// Null until the test assigns it, so the helpers can't be called before start() or a direct
    /// assignment. The test's own using disposes of it, not this class.
    /// </summary>
    TestGame game = null!;

    /// <summary>
    /// Looked up through the game at each use, so that nothing is held over a restart().
    /// </summary>
    BFButtonsSettingsDialog editor => game.gui.settingsDialog.bfButtonsSettingsDialog;
    /// <summary>
    /// Goes by the visible marker, not by the button's selected flag. The order is that of the
    /// scene, which is why larger selections are compared with Assert.Equivalent.
    /// </summary>
    List<BFSettingButton> selected => game.all<BFSettingButton>().FindAll(button => button.selection.activeSelf);

    [Fact]
    public void aMovedButtonIsFoundMovedInBattleAndAfterARestart()
    {
        using var running = start();
        var before = areaOf(openEditor().army);
        game.drag(editor.army, new(500, -40));
        // The slider is in percent and acts on the block just dragged: 150 makes it 1.5 times as
        // wide. Scaling keeps the centre, so the centre differs from the first one by the drag
        // alone.
        editor.scaleSlider.value = 150;
        var moved = areaOf(editor.army);
        Assert.Equal((before.center + new Vector2(500, -40), before.width * 1.5f), (moved.center, moved.width));
        // The restart forces the battle below to take the layout from what was stored.
        game.tap("LayoutDone").tap("Close").restart().waitForTitleScreen();

        var hud = enterBattle();
        Assert.Equal(moved, areaOf(hud.selectAllArmy));

        // In the middle of the battle too.
        game.tap("Menu");
        // The editor opened from the battle's menu has to begin with the stored layout, not with
        // the default one.
        Assert.Equal(moved, areaOf(openEditor().army));
        var map = areaOf(game.drag(editor.map, new(30, 60)).gui.settingsDialog.bfButtonsSettingsDialog.map);
        game.tap("LayoutDone").tap("Close");
        // hud is still the screen from before this change, so the running battle has to move its
        // minimap without being entered again.
        Assert.Equal(map, areaOf(hud.minimap));
    }

    [Fact]
    public void noLayoutAndNoWindowPutsTheMenuOutOfReach()
    {
        using var running = start();
        Display.resize(2520, 1080);
        game.step();
        // Menu and army button get the same place, so another block lies where the menu should be
        // tapped.
        var farRight = new BFButtonTransform { pos = new(2200, -500) };
        game.settings.bfButtonsSettings = new() { menu = farRight, army = farRight };
        enterBattle();
        game.tap("Menu").tap("Resume");

        // The window shrinks while the battle runs. The layout gets one step to follow before the
        // menu is tapped, and Surrender shows that the menu did open.
        Display.resize(1024, 768);

        game.step().tap("Menu").assertSees("Surrender");
    }

    [Fact]
    public void ofAnOddStoredLayoutWhatFitsIsUsed()
    {
        using var running = start();
        var place = new BFButtonTransform { pos = new(-700, 500) };
        // One list starts with a null and is far too long, one is empty, and the units are left
        // unset. None of this may throw or shift the entries that can be used.
        game.settings.bfButtonsSettings =
            new() { power = place, abilities = [null, .. Enumerable.Repeat(place, 30)], groups = [] };
        var hud = enterBattle();
        game.tap("Menu");
        openEditor();

        Assert.Equal([place.pos, place.pos], [editor.power.pos, hud.powerView.rectTransform.anchoredPosition]);
        // Where the stored layout has gaps, editor and battle must fill them with the same
        // positions.
        Assert.Equal(editor.abilities.Select(button => button.pos), hud.abilityPanel.abilityPositions.Select(slot => slot.pos));
        Assert.Equal(editor.units.Select(button => button.pos), hud.abilityPanel.unitsPositions.Select(slot => slot.pos));
        // The null leaves index 0 at its default. Nine hits therefore mean that indexes 1 to 9
        // took the stored place, and that the other 21 of the 30 copies were passed over.
        Assert.Equal(9, editor.abilities.Count(button => button.pos == place.pos));
    }

    [Fact]
    public void thePressedButtonSnapsToTheGridAndTheRestOfTheSelectionKeepsItsOffset()
    {
        using var running = start();
        openEditor().stepSlider.value = 10;
        (editor.army.pos, editor.workers.pos) = (new(503, -200), new(550, -50));
        game.tap(editor.workers);
        // With shift held the army joins the workers in the selection. The 0.3 seconds keep the
        // next press from counting as the second half of a double tap.
        withShift(() => game.tap(editor.army).advance(0.3f));
        // A plain press on a block that is already selected keeps the selection together, so both
        // move.
        game.drag(editor.army, new(24, -2));
        // The army would reach (527, -202) and snaps down to (520, -210) on the grid of 10, a move
        // of (17, -10). The workers make the same move, from (550, -50) to (567, -60), and so stay
        // off the grid.
        Assert.Equal((new Vector2(520, -210), new Vector2(567, -60)), (editor.army.pos, editor.workers.pos));

        // A press that takes a button out of the selection still drags the others.
        withShift(() => game.advance(0.3f).drag(editor.army, new(30, 0)));
        // The shift press drops the army, which stays put, while the workers go from 567 to 597.
        Assert.Equal((new Vector2(520, -210), new Vector2(597, -60)), (editor.army.pos, editor.workers.pos));
    }

    [Fact]
    public void aDoubleTapSelectsTheFamilyAndATapNarrowsItDownWithoutRescaling()
    {
        using var running = start();
        openEditor();
        // The map has no family, so a double tap selects it alone.
        Assert.Equal([editor.map], game.tap(editor.map).tap(editor.map).all<BFSettingButton>().Where(button => button.selected));
        game.tap(editor.groups[2]).tap(editor.groups[2]);
        // The family of a group button takes in the three selection buttons as well as the groups.
        Assert.Equivalent((BFSettingButton[])[editor.army, editor.buildings, editor.workers, .. editor.groups], selected, strict: true);

        editor.scaleSlider.value = 80;
        // Without the pause this tap could pair up with an earlier one and select the family
        // again.
        game.advance(0.3f).tap(editor.army);
        Assert.Equal([editor.army], selected);
        withShift(() => game.tap(editor.ping));
        // Adding ping sets the slider to 100, but that must not be written to the selection: the
        // army, still selected, keeps the 0.8 it got with its family, and so does a group no
        // longer selected.
        Assert.Equal((100, 0.8f, 0.8f), (editor.scaleSlider.value, editor.army.scale, editor.groups[7].scale));
    }

    // A block comes to the front of the blocks that lie on its layer in battle, and never over a later layer.
    [Fact]
    public void aMovedBlockTakesTheTapsWhereTheBattleShowsItInFront()
    {
        using var running = start();
        openEditor();
        // A row drags its first block onto the second and names the one that must take a tap
        // there. Two groups share a layer, so the moved one wins, but groups[2] stays under
        // units[0], whose layer comes later. Blocks stay where earlier rows put them.
        foreach (var (moved, under, front) in new[]
                 {
                     (editor.groups[3], editor.groups[0], editor.groups[3]),
                     (editor.units[1], editor.groups[1], editor.units[1]),
                     (editor.groups[2], editor.units[0], editor.units[0]),
                     (editor.army, editor.units[2], editor.units[2]),
                     (editor.map, editor.menu, editor.menu),
                     (editor.time, editor.xp, editor.xp),
                 })
        {
            game.advance(0.3f).drag(moved, TestGame.centerOf(under) - TestGame.centerOf(moved));
            // The pause separates this tap from the drag; a double tap would select a whole family
            // instead of the front block.
            game.advance(0.3f).tapAt(TestGame.centerOf(under));
            Assert.Equal([front], selected);
        }
    }

    [Fact]
    public void theEditorStacksItsBlocksAsTheBattleDoes()
    {
        using var battle = new TestBattle();
        // The battle owns this game and disposes of it. The editor isn't opened here, as the order
        // of its nodes is all that is compared.
        game = battle.game;
        var (hud, abilityPanel) = (battle.screen, battle.screen.abilityPanel);
        (string name, BFSettingButton block, ISceneNode inBattle)[] blocks =
        [
            ("map", editor.map, hud.minimap), ("menu", editor.menu, hud.menuButton), ("time", editor.time, hud.timeView),
            ("xp", editor.xp, hud.expView), ("crystals", editor.crystals, hud.crystalView),
            ("power", editor.power, hud.powerView), ("fps", editor.fps, hud.fps), ("ping", editor.ping, hud.pingText),
            ("army", editor.army, hud.selectAllArmy), ("buildings", editor.buildings, hud.selectAllBuildings),
            ("workers", editor.workers, hud.selectFreeWorkers),
            .. editor.groups.Select((group, i) => ($"group {i + 1}", group, (ISceneNode)hud.unitGroupPanel.buttons[i])),
            .. editor.units.Select((unit, i) => ($"unit {i + 1}", unit, (ISceneNode)abilityPanel.unitsContainer)),
            .. editor.abilities.Select((ability, i) => ($"ability {i + 1}", ability, (ISceneNode)abilityPanel.abilityContainer)),
        ];
        var (editorOrder, battleOrder) = (drawOrderIn(editor), drawOrderIn(hud));

        // Pairs are visited both ways round, so testing one direction covers both. Units share one
        // container in battle, and so do abilities; such pairs have no order of their own there
        // and are skipped.
        foreach (var (lower, block, inBattle) in blocks)
            foreach (var (upper, otherBlock, otherInBattle) in blocks.Where(other => other.inBattle != inBattle))
                if (editorOrder(block) < editorOrder(otherBlock))
                    Assert.True(battleOrder(inBattle) < battleOrder(otherInBattle), $"In battle {lower} lies over {upper}.");
    }

    /// <summary>The place of a node among everything under the root, in the order of drawing.</summary>
    static Func<ISceneNode, int> drawOrderIn(ISceneNode root)
    {
        // A parent is listed before its children and siblings follow in order. The list is a
        // snapshot: nodes moved later keep their old index.
        var nodes = new List<Transform>();
        void walk(Transform node)
        {
            nodes.Add(node);
            node.children.forEach(walk);
        }
        walk(root.sceneObject.transform);
        // IndexOf gives -1 for a node outside the root, which would pass as the lowest of all, so
        // it throws instead.
        return node => nodes.IndexOf(node.sceneObject.transform) is var at and >= 0
            ? at : throw new InvalidOperationException($"{node} is not under {root}.");
    }

    [Fact]
    public void withAMouseSeveralIsTappedOnAndOffLikeAShiftKey()
    {
        using var running = start();
        openEditor();
        // Here the button is tapped, not held, and stays on for the taps that follow.
        game.tap("LayoutShift").tap(editor.army).tap(editor.ping);
        Assert.Equivalent(new[] { editor.army, editor.ping }, selected, strict: true);
        game.advance(0.3f).tap(editor.army);
        Assert.Equal([editor.ping], selected);

        // The second tap switches it off, so the next block replaces the selection instead of
        // joining it.
        game.tap("LayoutShift").tap(editor.xp);
        Assert.Equal([editor.xp], selected);
    }

    [Theory]
    [InlineData("en", "with a mouse, click")]
    [InlineData("ru", "мышью щёлкните")]
    public void theHelpSaysThatWithAMouseSeveralIsClicked(string language, string wording)
    {
        game = TestGame.atTitleScreen(new() { language = language });
        using var running = game;
        openEditor();

        game.tap("Help").advance(0.5f).assertSees(wording);
        // The help has to name the button by the very label it carries in the same language.
        Assert.Contains(LC.t["LayoutShift"], TestGame.textsOf(editor.alertHelp)[0]);
    }

    [Fact]
    public void onlyAConfirmedResetBringsTheDefaultLayoutBack()
    {
        using var running = start();
        var home = openEditor().time.pos;
        // Stored and restarted first, so that the reset has to undo a saved layout and not just an
        // open edit.
        game.drag(editor.time, new(-300, -30)).tap("LayoutDone").tap("Close").restart().waitForTitleScreen();
        openEditor().stepSlider.value = 20;

        game.tap("LayoutReset").tap("Cancel");
        Assert.NotEqual(home, editor.time.pos);
        game.tap("LayoutReset").tap("OK").tap("LayoutDone");
        // The stored layout is checked, not just the blocks on view. The grid step also returns,
        // from 20 to 1.
        Assert.Equal((home, 1), (game.settings.bfButtonsSettings!.time!.pos, editor.stepSlider.value));
    }

    static RectF areaOf(ISceneNode node) => Canvas.screenRectOf(node.sceneObject.rectTransform);

    /// <summary>
    /// Holds the shift button with a finger of its own while act uses another pointer. The game
    /// settles after press and release so that it has taken in each before going on.
    /// </summary>
    void withShift(Action act)
    {
        const int FINGER = 1;
        Touchscreen.press(FINGER, TestGame.centerOf(editor.shiftButton));
        game.settle();
        act();
        Touchscreen.release(FINGER, TestGame.centerOf(editor.shiftButton));
        game.settle();
    }

    BFButtonsSettingsDialog openEditor()
    {
        game.tap("Settings").tap("SettingsInterface").tap("EditLayout");
        return editor;
    }

    BattlefieldScreen enterBattle() => game.tap("Battle").tap("Bot").waitForScreen<BattlefieldScreen>();

    // A pixel is a canvas unit.
    TestGame start() => game = TestGame.atTitleScreen(new() { width = 1920, height = 1080 });
}
