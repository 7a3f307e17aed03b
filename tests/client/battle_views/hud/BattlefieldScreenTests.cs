/*
 * Checks the battle screen around the map: the menu and surrender, the saved arrangement of
 * blocks, the frame rate and clock labels, and the replay controls. Every test starts a TestBattle
 * and works through taps, then reads labels or what reached the server. The replay test first ends
 * a battle by surrender, because it needs a recording to watch.
 */
using Tarnvale.Client.BattleViews.Flow;
using Tarnvale.Client.BattleViews.Hud;
using Tarnvale.Engine.Input;

namespace Tarnvale.Tests.Client.BattleViews.Hud;

public class BattlefieldScreenTests
{
    [Fact]
    public void clicksOnTheHudGiveNoOrders()
    {
        using var battle = new TestBattle();
        var game = battle.game;
        var screen = battle.select(battle.show(BFObjectType.MARINE)).screen;

        // With a marine selected, a tap that fell through to the map would become an order. The
        // pauses keep the taps from counting as double clicks.
        foreach (var part in (ISceneNode[])[screen.timeView, screen.crystalView, screen.abilityPanel.unitInfoView.health])
            game.tapAt(TestGame.centerOf(part)).advance(0.3f);
        game.tap("Menu").tapAt(new(640, 30)).advance(0.3f);
        Assert.Empty(battle.takeOrders());

        // The counter-check: with the same selection a tap on the open map does give an order, so
        // the empty list above means something.
        game.tap("Resume").tapAt(new(800, 400));
        Assert.Single(battle.takeOrders());
    }

    [Fact]
    public void surrenderAsksFirst()
    {
        using var battle = new TestBattle();
        var game = battle.game;
        game.tap("Menu").assertSees("Tarnvale Bot").assertHides("StopReplay");
        // Cancel closes the menu along with the question, which is why Resume is gone.
        game.tap("Surrender").tap("Cancel").assertHides("Resume");
        Assert.Empty(game.server.received.OfType<ClientSurrenderDTO>());

        game.tap("Menu").tap("Surrender").tap("OK").waitForScreen<GameOverScreen>();
        game.assertSees("Defeat", "ResultBotNote").assertHides("Victory", "ResultEarned");
    }

    [Fact]
    public void aSavedArrangementMovesTheBlocksAndTheButtonsShown()
    {
        using var battle = new TestBattle();
        var game = battle.game;
        // A selected CENTER has its last button, RALLY, in slot 9, so the table below expects it
        // at abilities[9].
        var screen = battle.select(battle.show(BFObjectType.CENTER)).screen;
        var layout = new BFButtonsData();
        var places = 0;
        // Each call gives a new position, (1, -1), then (2, -2) and so on, so a block that takes
        // another's place is noticed.
        BFButtonTransform next() => new() { pos = new(++places, -places), scale = 0.5f };
        // Reflection fills every public field, arrays with twelve entries. A field of a type other
        // than the button transform or an array of it would make SetValue throw.
        foreach (var field in typeof(BFButtonsData).GetFields())
            field.SetValue(layout, field.FieldType.IsArray ? Enumerable.Range(0, 12).Select(_ => next()).ToArray() : next());

        game.settings.bfButtonsSettings = layout;
        LocalSettings.instance.apply();

        (ISceneNode block, BFButtonTransform? place)[] expected =
        [
            (screen.selectAllArmy, layout.army), (screen.selectFreeWorkers, layout.workers), (screen.minimap, layout.map),
            (screen.selectAllBuildings, layout.buildings), (screen.expView, layout.xp), (screen.crystalView, layout.crystals),
            (screen.powerView, layout.power), (screen.timeView, layout.time), (screen.fps, layout.fps),
            (screen.pingText, layout.ping), (screen.menuButton, layout.menu),
            (screen.unitGroupPanel.buttons[2], layout.groups![2]),
            (screen.abilityPanel.abilityButtons[^1], layout.abilities![9]), (screen.abilityPanel.unitInfoView, layout.units![0]),
        ];
        game.settle();
        Assert.All(expected, pair => Assert.Equal(
            (pair.place!.pos, 0.5f), (pair.block.sceneObject.rectTransform.anchoredPosition, pair.block.transform.localScale.X)));
    }

    [Fact]
    public void theFrameRateIgnoresTheTimeUnderADialog()
    {
        using var battle = new TestBattle();
        var game = battle.game;
        // After five seconds under the dialog, 1.1 seconds give the counter time for a fresh
        // reading.
        game.tap("Menu").tap("Surrender").advance(5).tap("Cancel").advance(1.1f);

        Assert.Matches("FPS 5[0-2]", battle.screen.fps.getComponent<FpsCounter>()!.label.text);
    }

    [Fact]
    public void theClockShowsEverySecondAtALowFrameRate()
    {
        using var battle = new TestBattle();
        // Steps of 0.3 seconds cross the full seconds at changing points, so a label refreshed on
        // a timer of its own would lag in some frame. The time is cut, not rounded: 1.8 shows as
        // 00:01.
        for (var frame = 0; frame < 30; frame++)
        {
            battle.game.advance(0.3f, frame: 0.3f);
            Assert.Equal($"00:{(int)battle.bf.bfTime:00}", battle.screen.timeLabel.text);
        }
    }

    [Fact]
    public void aReplayHasItsOwnControls()
    {
        using var battle = new TestBattle();
        var game = battle.game;
        // A minute of play gives the replay enough length for the jump to the fifties below.
        game.advance(60, frame: 0.25f).tap("Menu").tap("Surrender").tap("OK").waitForScreen<GameOverScreen>();
        var screen = game.tap("WatchReplay").waitForScreen<BattlefieldScreen>();
        game.advance(2.5f).assertHides("HudGroup", "HudBuildings").assertSees(game.account.name, "4/5", "00:02");
        Assert.Equal(2, game.all<BFReplayPlayerInfo>().Count);

        // Starting from normal speed, the second tap stops the replay and the third changes
        // nothing.
        Assert.Equal("x0.5 x0 x0", speedsAfter("Slower", 3));
        // Jumping along the time bar must work while stopped and must not start the replay again.
        game.tap("ReplayTime").assertSees("00:5");
        Assert.Equal(0, Time.timeScale);
        // Ten taps lead from 0 to 9, and the eleventh shows that 9 is the limit.
        Assert.Equal("x0.5 x1 x2 x3 x4 x5 x6 x7 x8 x9 x9", speedsAfter("Faster", 11));
        Assert.Equal("x8", speedsAfter("Slower", 1));

        game.tap("Menu").assertHides("Surrender").tap("PhotoMode");
        // In photo mode only the alert's text may be left on the screen.
        Assert.Equal([game.alert!], game.texts);
        Mouse.click(new(640, 200));
        game.tapAt(new(640, 200)).tap("Menu").tap("StopReplay").screen<GameOverScreen>();
        // The replay was left at x8. Without the reset the rest of the game would go on at that
        // speed.
        Assert.Equal(1, Time.timeScale);

        // Select runs lazily, but Join pulls the items one by one, so each label is read right
        // after its own tap.
        string speedsAfter(string button, int clicks) => string.Join(' ', Enumerable.Range(0, clicks).Select(_ =>
        {
            game.tap(button);
            return screen.replaySpeedControl.speedLabel.text;
        }));
    }
}
