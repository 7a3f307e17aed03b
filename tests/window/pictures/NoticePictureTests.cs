using Tarnvale.Client.BattleViews.Hud;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Tests.Window.Pictures;

/// <summary>Pictures of notices in battle, in a replay and in the menus, where they must leave every control in reach.</summary>
public sealed class NoticePictureTests
{
    [Theory]
    [InlineData("en", 1600, 900)]
    [InlineData("ru", 1280, 720)]
    [InlineData("en", 1024, 768)]
    public void noticesInBattle(string language, int width, int height)
    {
        using var battle = new TestBattle(setup(language, width, height));
        var game = battle.game;
        void shoot(string state) => game.advance(0.5f).screenshot($"notice-{state}-{language}-{width}");

        battle.select(battle.place(MARINE, 2, 1), battle.place(TANK, -3, 1), battle.place(DEVASTATOR, 0, 3),
            battle.place(TITAN, -1, -3), battle.place(HELICOPTER, 3, -3));
        game.tap(battle.screen.unitGroupPanel.buttons[0]).advance(0.3f);
        shoot("group");

        var barracks = battle.place(BARRACKS, -9, -2);
        battle.select(barracks);
        battle.bf.currentPlayerModel.powerUse = battle.bf.currentPlayerModel.powerMax;
        game.tap("unitNameBFObjectTypeMARINE");
        shoot("power");
    }

    [Theory]
    [InlineData("en", 1600, 900)]
    [InlineData("ru", 1024, 768)]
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
            game.gui.openTitleScreen();
            game.advance(0.5f);
            open();
            game.settle().advance(1);
            game.gui.showAlert("A notice that runs for most of a line, as the longer ones do", isAutoHide: false);
            game.advance(0.5f).screenshot($"notice-menu{index}-{language}-{width}");
        }
    }

    static GameSetup setup(string language, int width, int height) =>
        new() { language = language, width = width, height = height, hasWindow = true };
}
