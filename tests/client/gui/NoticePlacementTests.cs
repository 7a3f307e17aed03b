/*
 * Puts notices on battles, replays and menus and checks that they leave the controls there
 * uncovered. Most tests run once for each entry of windows, bring up a notice, give it half a
 * second to appear and call assertUncoveredBy with a name for the situation. The last two use one
 * window and compare the notice's rectangle in pixels before and after a change, which pins when
 * it may move and when it must stay.
 */
using Tarnvale.Client.BattleViews.Hud;
using Tarnvale.Client.BattleViews.Objects.Buildings;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Tests.Client.Gui;

/// <summary>Where a notice stands: over nothing that the player presses or reads, on any screen and in any window.</summary>
public sealed class NoticePlacementTests
{
    /// <summary>
    /// A wide notice is the hard case, as it has the least room to stand clear of controls.
    /// </summary>
    const string LONG_NOTICE = "A notice that runs for most of a line, as the longer ones do";

    /// <summary>Every shape of window that the window tests play in, in both languages.</summary>
    public static TheoryData<string, int, int> windows => new()
    {
        { "en", 1600, 900 }, { "ru", 1280, 720 }, { "en", 1024, 768 }, { "ru", 1200, 900 }, { "en", 1680, 720 },
        { "ru", 2560, 1080 },
    };

    [Theory]
    [MemberData(nameof(windows))]
    public void inBattleANoticeLeavesTheHudInReach(string language, int width, int height)
    {
        using var battle = new TestBattle(new() { language = language, width = width, height = height });
        var (game, notice) = (battle.game, battle.screen.alertView);

        // Five different kinds fill the group panel with more buttons than a single kind would.
        battle.select(battle.place(MARINE, 2, 1), battle.place(TANK, -3, 1), battle.place(DEVASTATOR, 0, 3),
            battle.place(TITAN, -1, -3), battle.place(HELICOPTER, 3, -3));
        game.tap(battle.screen.unitGroupPanel.buttons[0]).advance(0.5f);
        Assert.Equal(LC.t["DoubleClickDeleteGroup"], notice.text.text);
        game.assertUncoveredBy(notice, "five kinds selected");

        var barracks = battle.place(BARRACKS, -9, -2);
        battle.select(barracks);
        // Enough crystal but no spare power, so that the order is refused for the power alone.
        var me = battle.bf.currentPlayerModel;
        (me.crystal, me.powerUse) = (200, me.powerMax);
        game.tap("unitNameBFObjectTypeMARINE").advance(0.5f);
        Assert.Equal(LC.instance.alert[BFAlertType.NO_POWER], notice.text.text);
        game.assertUncoveredBy(notice, "a barracks without power");

        // Frees the power again, so that the next refusal can only come from the barracks being
        // busy.
        me.powerUse = 0;
        // Fills the barracks by casting directly, one ability for each id up to the maximum; the
        // tap that follows then finds no room.
        for (var id = 1; id <= BuildingView.abilitiesCountMax; id++)
            barracks.castAbility(id, MARINE, 0);
        game.tap("unitNameBFObjectTypeMARINE").advance(0.5f);
        Assert.Equal(LC.instance.alert[BFAlertType.BUILDING_BUSY], notice.text.text);
        game.assertUncoveredBy(notice, "a busy barracks");
    }

    [Theory]
    [MemberData(nameof(windows))]
    public void inAReplayANoticeLeavesTheSpeedAndThePlayersInReach(string language, int width, int height)
    {
        using var game = TestGame.atTitleScreen(new() { language = language, width = width, height = height });
        game.openRecordedReplay();
        game.advance(3);

        // The notice is raised by hand, since the test is about where it stands and not about what
        // causes it.
        game.gui.bf!.showAlert(LONG_NOTICE);
        game.advance(0.5f).assertUncoveredBy(game.gui.bf.bfScreen.alertView, "a replay");
    }

    [Theory]
    [MemberData(nameof(windows))]
    public void aNoticeLeavesEveryMenuInReach(string language, int width, int height)
    {
        using var game = TestGame.atTitleScreen(new() { language = language, width = width, height = height });
        game.changeAccount(account => (account.exp, account.chestWinCount2) = (8_000_000, 3));
        // The player is listed in his own result, and the statistics screen below reuses the same
        // list.
        var victory = new GameOverData { isWin = true, battleMode = BattleMode.RATING, players = [new() { playerId = game.account.id }] };
        (string screen, Action open)[] screens =
        [
            .. MenuScreens.of(game),
            ("the shop's flag colours", () => game.tap("Shop").tap("Look", 2)),
            ("the victory", () => game.gui.onGameOver(victory, [game.account.toPublicInfo()], mapId: 1)),
            ("the statistics", () => game.gui.openBFStatisticsScreen(victory.players, [game.account.toPublicInfo()])),
        ];

        // The entries hold actions instead of open screens, so that each is opened in its turn,
        // from the title screen, after the previous notice has gone.
        foreach (var (screen, open) in screens)
        {
            // The last notice fades out first, and takes touches while it does.
            game.gui.openTitleScreen();
            game.advance(0.5f);
            open();
            game.settle().advance(1);
            // Without auto-hide the notice cannot run out before it is checked.
            game.gui.showAlert(LONG_NOTICE, isAutoHide: false);
            game.advance(0.5f).assertUncoveredBy(game.gui.alertWindow, screen);
        }
    }

    [Theory]
    [MemberData(nameof(windows))]
    public void theNoticesThatTheMenusGiveLeaveThemInReach(string language, int width, int height)
    {
        using var game = TestGame.atTitleScreen(new() { language = language, width = width, height = height })
            .changeAccount(account => account.exp = 8_000_000).tap("Shop");

        game.tap("Buy", 1).advance(1.5f);
        Assert.Equal(LC.t["Buying"], game.alert);
        game.assertUncoveredBy(game.gui.alertWindow, "the shop");
        // The shop's notice must be gone first, or the check after sharing could meet the old one.
        game.waitFor(() => game.alert == null);

        // The result leaves isWin unset, which makes it a defeat. Its battleId of 19 returns in
        // the copied notice as "#19".
        game.gui.onGameOver(new() { battleId = 19, battleMode = BattleMode.RATING }, [game.account.toPublicInfo()], mapId: 1);
        game.settle().tap("ShareBattle").advance(0.5f);
        Assert.Equal(LC.t["Copied"] + " #19", game.alert);
        game.assertUncoveredBy(game.gui.alertWindow, "the defeat");
    }

    [Fact]
    public void aNoticeMovesOnlyWhenSomethingComesUnderIt()
    {
        using var game = TestGame.atTitleScreen(new() { width = 1024, height = 768 });
        var notice = game.gui.alertWindow;
        game.gui.showAlert(LONG_NOTICE, isAutoHide: false);
        // Measured after half a second, when the notice has come to rest; the later comparisons
        // are exact, so a measure taken in motion would spoil them.
        var home = TestCanvas.pixelsOf(game.advance(0.5f).gui.alertWindow);

        game.tap("Shop").tap("Look", 2).advance(1).assertUncoveredBy(notice, "the shop");
        var aside = TestCanvas.pixelsOf(notice);
        game.tap("Back").advance(1);

        Assert.NotEqual(home, aside);
        // The shop that pushed the notice aside is closed, yet the notice stays where it went: it
        // moves to get clear of something, not to return home.
        Assert.Equal(aside, TestCanvas.pixelsOf(notice));
    }

    [Fact]
    public void inBattleANoticeStaysWhileUnitsComeAndGoAndMovesWhenAControlComesUnderIt()
    {
        using var battle = new TestBattle(new() { width = 1280, height = 720 });
        var (game, notice) = (battle.game, battle.screen.alertView);
        battle.bf.showAlert(LONG_NOTICE);
        // The place of rest that both later comparisons refer to.
        var home = TestCanvas.pixelsOf(game.advance(0.5f).gui.bf!.bfScreen.alertView);

        // Their overlays are shown, hidden and reordered in the world's layer, which the notice need not keep clear of.
        var units = new[] { battle.place(MARINE, 2, 1), battle.place(TANK, -3, 1), battle.place(HELICOPTER, 3, -3) };
        battle.select(units);
        game.advance(0.3f);
        Assert.Equal(home, TestCanvas.pixelsOf(notice));

        // Builds a button with the notice's own anchors, pivot, position and size under the same
        // parent, so that it lies exactly beneath the notice.
        var area = notice.rectTransform;
        var control = SceneObject.ui("Control");
        control.addComponent(new Image());
        control.addComponent(new Button());
        // Kept inactive until it is placed, so that it appears under the notice in one go and not
        // first somewhere else.
        control.setActive(false);
        control.transform.setParent(area.parent);
        var block = control.rectTransform;
        (block.anchorMin, block.anchorMax, block.pivot) = (area.anchorMin, area.anchorMax, area.pivot);
        (block.anchoredPosition, block.sizeDelta) = (area.anchoredPosition, area.sizeDelta);
        control.setActive(true);
        game.advance(0.3f);

        var moved = TestCanvas.pixelsOf(notice);
        Assert.NotEqual(home, moved);
        // Having moved is not enough: a shift of a few pixels would pass the check before this
        // one, but the two rectangles must not overlap.
        Assert.False(moved.overlaps(TestCanvas.pixelsOf(control)), $"The notice {moved} covers the new control.");
    }
}
