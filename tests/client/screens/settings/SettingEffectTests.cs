/*
 * Checks that a change in the settings reaches a battle that is already running. A test sets the
 * battle field first, since game and dialog go through it, and then hands check a probe and a
 * change. check runs the probe, opens the menu and the settings page, makes the change, closes the
 * dialog and runs the probe again. Changes stay in force for the rest of a test, so the expected
 * start of one check often rests on the one before it, and their order matters.
 */
using Tarnvale.Client.Screens.Settings;
using Tarnvale.Engine.Input;
using static Tarnvale.Shared.Model.BFObjectType;
using static Tarnvale.Tests.Support.Game.TestBattle;

namespace Tarnvale.Tests.Client.Screens.Settings;

/// <summary>Each test does the same thing in a running battle before and after a change in the dialog.</summary>
public sealed class SettingEffectTests
{
    static readonly Vector2 MIDDLE = new(640, 360);

    TestBattle battle = null!;

    TestGame game => battle.game;
    SettingsDialog dialog => game.gui.settingsDialog;

    [Fact]
    public void eachVolumeSilencesItsOwnSounds()
    {
        using var running = battle = new TestBattle();
        battle.show(MARINE);
        // One entry orders the army about and the other opens the menu. Between them they have to
        // bring up all three channels, or the first check fails.
        Action[] clicks = [() => game.tap("HudArmy").tapAt(MIDDLE + new Vector2(200, 0)), () => game.tap("Menu")];
        SoundType[] heard()
        {
            var sounds = SoundManager.instance;
            // Sounds left from the previous round would otherwise be counted again.
            sounds.stopAll();
            SortedSet<SoundType> channels = [];
            foreach (var click in clicks)
            {
                click();
                // Collected after each click, and a player at volume zero counts as silent.
                channels.UnionWith(sounds.players.Where(each => each.source.volume > 0).Select(each => each.soundType));
            }
            // The menu is still open from the last click, and check needs to open it itself.
            game.tap("Resume");
            // The set sorts by enum value, so the expected arrays have to be written in that
            // order.
            return [.. channels];
        }

        check("Sound", () => dialog.soundGui.value = 0, heard,
            [SoundType.FX, SoundType.GUI, SoundType.UNIT_VOICE], [SoundType.FX, SoundType.UNIT_VOICE]);
        check("Sound", () => dialog.voice.value = 0, heard, [SoundType.FX, SoundType.UNIT_VOICE], [SoundType.FX]);
        // The sliders set to zero above stay there, so FX is the last channel left to silence.
        check("Sound", () => dialog.sound.value = 0, heard, [SoundType.FX], []);
    }

    [Fact]
    public void theControlsDecideWhatClicksSelectAndOrder()
    {
        using var running = battle = new TestBattle();
        var (near, grouped, far) = (battle.show(MARINE, -5), battle.show(TANK, -5, 4), battle.show(TANK, -45, 25));
        // About 1.56 from FIELD, 1.1 along each axis. A click here misses the enemy marine at the
        // first cursor size and hits it at 8.
        var beside = FIELD + new Vector2(1.1f, -1.1f);
        battle.show(MARINE, player: ENEMY);
        // Tapping the group button with the tank selected puts it into the first group, which the
        // army checks below rely on.
        battle.select(grouped).game.tap(battle.screen.unitGroupPanel.buttons[0]).advance(0.3f);

        BFObjectType click() => battle.select(near).click(beside).takeOrders()[^1].bfObjectType;
        BFObjectType doubleClick() => battle.select(near).doubleClickAt(battle.pixelOf(beside)).takeOrders()[^1].bfObjectType;
        check("Controls", () => game.tap(dialog.terrainClickDropdown1).tap("GroundTapAttack"), click, MOVE, MOVE_AGGRESSIVE);
        check("Controls", () => game.tap(dialog.terrainClickDropdown2).tap("GroundTapMove"), doubleClick, MOVE_AGGRESSIVE, MOVE);
        // A single click already means an aggressive move since the first check, so that is the
        // order to start from here.
        check("Controls", () => dialog.cursorSize.value = 8, click, MOVE_AGGRESSIVE, ATTACK);

        int[] army(int clicks)
        {
            // Keeps these taps apart from earlier ones, so that one tap isn't taken for the second
            // of a pair.
            game.advance(0.5f);
            for (var i = 0; i < clicks; i++)
                game.tap("HudArmy");
            return [.. battle.bf.selectedViews.Select(view => view.id).Order()];
        }
        // army returns ascending ids, so this relies on ids growing in the order in which the
        // units were shown.
        int[] all = [near.id, grouped.id, far.id];
        check("Controls", () => game.tap(dialog.armyClickDropdown1).tap("ArmyTapUngrouped"),
            () => army(1), all, [near.id, far.id]);
        // At first a double tap leaves out the tank at -45, 25; with the option changed it is
        // taken too.
        check("Controls", () => game.tap(dialog.armyClickDropdown2).tap("ArmyTapAll"),
            () => army(2), [near.id, grouped.id], all);
    }

    [Fact]
    public void theCameraGlidesAndFollowsADragAsSet()
    {
        using var running = battle = new TestBattle();
        Vector2 fling()
        {
            battle.lookAt(FIELD).game.drag(MIDDLE, MIDDLE + new Vector2(100, 0));
            // Read right at the release, before any glide has moved the target on.
            return battle.cameraTarget;
        }
        bool glides()
        {
            var released = fling();
            game.advance(2);
            return battle.cameraTarget != released;
        }
        check("Camera", () => game.tap("CameraInertia"), glides, true, false);

        // Inertia is off by now, so the distance comes from the drag alone. It serves as the unit:
        // at speed 2 the same drag must go twice as far.
        var plain = Vector2.Distance(fling(), FIELD);
        check("Camera", () => dialog.cameraSpeed.value = 2, () => MathF.Round(Vector2.Distance(fling(), FIELD) / plain, 1), 1, 2);
    }

    [Fact]
    public void aTouchOnTheMinimapGlidesThereAsFastAsSet()
    {
        using var running = battle = new TestBattle();
        // Until the camera has covered all but a twentieth of its way, in seconds.
        float arrival()
        {
            battle.lookAt(FIELD);
            Mouse.moveTo(TestGame.centerOf(battle.bf.minimap.groundView));
            Mouse.press(MouseButton.LEFT);
            game.step();
            // Counting starts at 1 for the step already made. The button stays down until the
            // camera is close enough.
            var (target, frames) = (battle.cameraTarget, 1);
            for (; Vector2.Distance(battle.bf.cameraController.center, target) > Vector2.Distance(FIELD, target) / 20; frames++)
                game.step();
            Mouse.release(MouseButton.LEFT);
            game.settle();
            return MathF.Round(frames * TestEngine.FRAME, 2);
        }

        check("Camera", () => dialog.minimapSpeed.value = 3, arrival, 0.28f, 0.08f);
        // Speed 3 is still set from the line above, hence the start at 0.08 seconds. A lower value
        // takes longer.
        check("Camera", () => dialog.minimapSpeed.value = 0.5f, arrival, 0.08f, 0.58f);
    }

    [Fact]
    public void theInterfaceOptionsChangeWhatIsShown()
    {
        using var running = battle = new TestBattle();
        var (bf, worker) = (battle.bf, battle.giveCrystals(100).show(WORKER, -4));
        var groups = battle.screen.unitGroupPanel.buttons;
        check("Interface", () => game.tap("HideEmptyGroups"),
            () => groups.Count(group => group.sceneObject.activeSelf), 1, groups.Length);
        check("Interface", () => game.tap("MinimapFlagColours"),
            () => worker.minimapView!.colorView.color,
            Color.BLUE, game.gui.resources.flagColors[bf.currentPlayerModel.flagColorId]);

        bool showsDamage()
        {
            bf.flyTextHealth(worker, -77);
            return game.step().sees("-77");
        }
        // The second lets the first -77 go, so that the look after the change can't find an old
        // text.
        check("Interface", () => game.advance(1).tap("FloatingTexts"), showsDamage, true, false);

        Vector2 ghostOffset()
        {
            bf.clientCastAbility([worker], POWER);
            Mouse.moveTo(battle.pixelOf(FIELD));
            game.settle();
            var offset = bf.buildingAlpha!.center - FIELD;
            // The building on the pointer is put away so that the taps of check don't meet it.
            bf.clearBuildingAlpha();
            return offset;
        }
        // With a mouse a building stands where it is pointed at, until the player has it lifted.
        var pointed = ghostOffset();
        Assert.True(pointed.Length() < 1, $"The building stands {pointed} off the pointer.");
        // Compared with the measured offset, since a building needn't stand exactly on the
        // pointer: the lift must add 1 and 2 to it.
        check("Interface", () => game.tap("LiftBuilding"), ghostOffset, pointed, pointed + new Vector2(1, 2));
    }

    /// <summary>
    /// observe has to leave the battle with the menu closed, because the next step taps Menu. The
    /// first assertion shows that the value wasn't already the expected one before the change.
    /// </summary>
    void check<T>(string page, Action change, Func<T> observe, T before, T after)
    {
        Assert.Equal(before, observe());
        game.tap("Menu").tap("Settings").tap($"Settings{page}");
        change();
        game.tap("Close").advance(0.5f);
        Assert.Equal(after, observe());
    }
}
