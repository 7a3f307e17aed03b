/*
 * Brings up notices in battle, in a replay and over the menus, takes a picture of each and has
 * assertUncoveredBy check it against the rest of the screen. Each test runs for the window sizes
 * in windows and builds its game from setup. Battle and replay show their notice in the battle
 * screen's alertView, the menus in alertWindow and the layout editor in alertHelp, so each test
 * passes the view that belongs to its place.
 */
using Tarnvale.Client.BattleViews.Hud;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Tests.Window.Pictures;

/// <summary>Pictures of notices in battle, in a replay and in the menus, each clear of what the player presses or reads.</summary>
public sealed class NoticePictureTests
{
    const string LONG_NOTICE = "A notice that runs for most of a line, as the longer ones do";

    public static TheoryData<string, int, int> windows => new() { { "en", 1600, 900 }, { "ru", 1280, 720 }, { "ru", 1024, 768 } };

    [Theory]
    [MemberData(nameof(windows))]
    public void noticesInBattleAndInItsReplay(string language, int width, int height)
    {
        using var battle = new TestBattle(setup(language, width, height));
        var (game, notice) = (battle.game, battle.screen.alertView);
        // Looks the view up through game.gui.bf at each call, so that after openRecordedReplay it
        // is the replay's notice that is checked.
        void shoot(string state)
        {
            game.advance(0.5f).screenshot($"notice-{state}-{language}-{width}");
            game.assertUncoveredBy(game.gui.bf!.bfScreen.alertView, state);
        }

        battle.select(battle.place(MARINE, 2, 1), battle.place(TANK, -3, 1), battle.place(DEVASTATOR, 0, 3),
            battle.place(TITAN, -1, -3), battle.place(HELICOPTER, 3, -3));
        game.tap(battle.screen.unitGroupPanel.buttons[0]);
        shoot("group");
        battle.select(battle.place(BARRACKS, -9, -2));
        // With use raised to the limit, the tap on the marine below brings up the notice about
        // power.
        battle.bf.currentPlayerModel.powerUse = battle.bf.currentPlayerModel.powerMax;
        game.tap("unitNameBFObjectTypeMARINE");
        shoot("power");

        game.openRecordedReplay();
        game.tap("Faster").advance(3);
        game.gui.bf!.showAlert(LONG_NOTICE);
        shoot("replay");
    }

    [Theory]
    [MemberData(nameof(windows))]
    public void noticesInTheMenus(string language, int width, int height)
    {
        using var game = TestGame.atTitleScreen(setup(language, width, height));
        game.changeAccount(account => (account.exp, account.chestWinCount2) = (8_000_000, 3));
        (string screen, Action open)[] screens =
        [
            .. MenuScreens.of(game),
            ("the shop's flag colours", () => game.tap("Shop").tap("Look", 2)),
        ];

        foreach (var (index, (screen, open)) in screens.Index())
        {
            // The taps that open a screen start from the title screen, so the loop goes back there
            // before each one.
            game.gui.openTitleScreen();
            game.advance(0.5f);
            open();
            game.settle().advance(1);
            // The notice has to last through the half second before the picture, so it is kept
            // from hiding by itself.
            game.gui.showAlert(LONG_NOTICE, isAutoHide: false);
            game.advance(0.5f).screenshot($"notice-menu{index}-{language}-{width}");
            game.assertUncoveredBy(game.gui.alertWindow, screen);
        }
    }

    [Theory]
    [MemberData(nameof(windows))]
    public void theLayoutEditorsHelp(string language, int width, int height)
    {
        using var game = TestGame.atTitleScreen(setup(language, width, height));
        game.tap("Settings").tap("SettingsInterface").tap("EditLayout").tap("Help").advance(0.5f);

        game.screenshot($"notice-layout-help-{language}-{width}");
        game.assertUncoveredBy(game.gui.settingsDialog.bfButtonsSettingsDialog.alertHelp, "the layout editor");
    }

    static GameSetup setup(string language, int width, int height) =>
        new() { language = language, width = width, height = height, hasWindow = true };
}
