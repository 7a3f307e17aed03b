/*
 * Brings the game into one state after another and saves a picture of each. States of the HUD are
 * set up directly with placed units and buildings; the screens around a battle are reached by
 * playing from the title screen, through surrender and statistics to the replay. Text is asserted
 * or awaited on the way where a picture would otherwise show a state not yet reached. Each test
 * has a local shoot that puts the state and the language into the file's name.
 */
using Tarnvale.Client.BattleViews.Flow;
using Tarnvale.Client.BattleViews.Hud;
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Engine.Input;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Tests.Window.Pictures;

/// <summary>Writes a picture of every state of the HUD and of the screens around a battle.</summary>
public class HudPictureTests
{
    public static TheoryData<string, int, int> windows => new() { { "en", 1600, 900 }, { "ru", 1280, 720 } };

    /// <summary>
    /// Narrow windows of 4:3 and a wide one of 7:3, where a layout made for 16:9 is most likely to
    /// collide.
    /// </summary>
    public static TheoryData<string, int, int> unusualWindows =>
        new() { { "ru", 1024, 768 }, { "en", 1024, 768 }, { "en", 1680, 720 } };

    [Theory]
    [MemberData(nameof(windows))]
    public void everySelectionOfTheHud(string language, int width, int height)
    {
        using var battle = new TestBattle(setup(language, width, height));
        var game = battle.game;
        // The short advance before each picture lets the interface settle after the last tap.
        void shoot(string state) => game.advance(0.3f).screenshot($"hud-{state}-{language}");

        battle.select(battle.place(WORKER)).game.assertSees("unitNameBFObjectTypeCENTER");
        shoot("worker");

        // The order matters: the groups below are slices of this array, and later steps take the
        // tank as 2, the devastator as 3 and the balloon as 6.
        BFLiveObjectView[] army =
        [
            battle.place(MARINE, 2, 1), battle.place(MARINE, 3, 0), battle.place(TANK, -3, 1), battle.place(DEVASTATOR, 0, 3),
            battle.place(TITAN, -1, -3), battle.place(HELICOPTER, 3, -3), battle.place(BALLOON, 5, 0),
        ];
        // Slot 0 gets the two marines, slot 1 the tank and slot 2 the other four. The members must
        // be selected before the slot's button is tapped.
        foreach (var (slot, members) in new[] { army[..2], army[2..3], army[3..] }.Index())
            battle.select(members).game.tap(battle.screen.unitGroupPanel.buttons[slot]).advance(0.3f);
        Mouse.moveTo(new Vector2(width, height) * 0.35f);
        Mouse.press(MouseButton.RIGHT);
        // The press needs frames of its own at the starting point, so that the movement after it
        // counts as a drag.
        game.frames(2);
        Mouse.moveTo(new Vector2(width, height) * 0.7f);
        shoot("frame");
        // Released only after the picture, as the frame is shown while the button is down.
        Mouse.release(MouseButton.RIGHT);
        game.advance(2).tap("HudArmy").tap("unitNameBFObjectTypeMARINE").tap("unitNameBFObjectTypeACTION");
        shoot("army");
        battle.select(army[2]);
        shoot("tank");
        // After the tap on TAKE_UNIT the clicks on a marine and the devastator name the
        // passengers, and four seconds give them time to act.
        battle.select(army[6]).game.tap("unitNameBFObjectTypeTAKE_UNIT");
        battle.click(army[0]).click(army[3]).game.advance(4);
        shoot("balloon");

        battle.giveCrystals(60);
        var barracks = battle.place(BARRACKS, -9, -2);
        // Four in a row behind the barracks, at x = -6, -3, 0 and 3.
        for (var i = 0; i < 4; i++)
            battle.place(POWER, -6 + 3 * i, -9);
        battle.select(barracks);
        for (var i = 0; i < 3; i++)
            game.tap("unitNameBFObjectTypeMARINE");
        game.advance(4);
        shoot("barracks");
        // Set 4 apart, from x = -9 to 11, so that the buildings do not overlap; each is selected
        // and pictured in turn.
        foreach (var (index, type) in new[] { FACTORY, HELIPORT, LAB, POWER, TURRET, GATE }.Index())
        {
            battle.select(battle.show(type, -9 + index * 4, 8));
            shoot(type.ToString().ToLowerInvariant());
        }
        game.tap("HudBuildings").advance(0.3f).tap("unitNameBFObjectTypeTITAN");
        shoot("buildings");
        game.tap("Menu").assertSees("Surrender");
        shoot("menu");
    }

    [Theory]
    [MemberData(nameof(windows))]
    public void aPlacementThatOutlivesAResearch(string language, int width, int height)
    {
        using var battle = new TestBattle(setup(language, width, height));
        var game = battle.game;
        battle.giveCrystals(200).select(battle.place(WORKER)).game.tap("unitNameBFObjectTypeBARRACKS");

        // The upgrade arrives while the building waits for its place. The mouse moves only
        // afterwards, so the picture shows whether the placement still follows it.
        game.push(new ServerAddUnitUpgradeDTO { upgrades = [MARINE_SHIELD] });
        Mouse.moveTo(battle.pixelOf(TestBattle.FIELD + new Vector2(4, 2)));

        game.advance(0.3f).screenshot($"hud-placing-after-research-{language}");
    }

    [Theory]
    [MemberData(nameof(windows))]
    [MemberData(nameof(unusualWindows))]
    public void aRatedBattleFromItsOrderToItsReplay(string language, int width, int height)
    {
        using var game = TestGame.atTitleScreen(setup(language, width, height));
        void shoot(string state) => game.screenshot($"flow-{state}-{language}-{width}");

        game.tap("Battle");
        shoot("modes");
        game.tap("Rating").advance(1);
        shoot("waiting");
        // The text marks the start of the countdown, and the 2.5 seconds lead into its middle.
        game.waitForText("LobbyStarting").advance(2.5f);
        shoot("countdown");
        game.waitForScreen<BattlefieldScreen>();
        // Long frames of 0.25 take the battle through 200 seconds in 800 steps, so that the
        // statistics and the replay have something to show.
        game.advance(200, frame: 0.25f).tap("HudBuildings").tap("unitNameBFObjectTypeWORKER").advance(2);
        shoot("battle");
        game.tap("Menu").tap("Surrender").tap("OK").waitForScreen<GameOverScreen>();
        shoot("defeat");
        game.tap("ShareBattle").advance(0.5f);
        shoot("defeat-copied");
        game.advance(2).tap("Statistics");
        shoot("statistics");
        game.tap("Back").tap("WatchReplay").waitForScreen<BattlefieldScreen>();
        game.tap("Faster").advance(3);
        shoot("replay");
        game.tap("Menu").assertSees("StopReplay");
        shoot("replay-menu");
    }

    [Theory]
    [MemberData(nameof(windows))]
    public void fourPlayers(string language, int width, int height)
    {
        using var game = TestGame.atTitleScreen(setup(language, width, height));
        void shoot(string state) => game.screenshot($"flow-four-{state}-{language}");
        // Two against two needs a base for each of the four players.
        var map = game.server.server.maps.all.First(map => map.centers.Count == 4);
        // Three accounts of the server's world join the player's own, which stands first.
        var others = game.server.world.accounts.generated.take(3);
        List<AccountPublicInfo> players = [game.account.toPublicInfo(), .. others.Select(other => other.state.toPublicInfo())];

        // Only three of the four are passed, so the lobby shows an open place beside a player
        // still awaited and one who cancelled.
        var lobby = game.gui.openLobbyScreen(BattleMode.FRIEND, BattleSizeMode.VS2_2, players[..3], map);
        lobby.setPlayerStatus(players[1].id, FriendStatus.WAIT);
        lobby.setPlayerStatus(players[2].id, FriendStatus.CANCEL);
        game.settle();
        shoot("lobby");

        // The lobby was opened by hand and leads to no battle, so the game returns to the title
        // screen before one is begun.
        game.gui.openTitleScreen();
        TestBattle.begin(game, BattleSizeMode.VS2_2, map);
        game.advance(300, frame: 0.5f).tap("Menu");
        shoot("menu");
        game.tap("Surrender").tap("OK").waitForScreen<GameOverScreen>();
        shoot("defeat");
        game.tap("Statistics");
        shoot("statistics");
        game.tap("Back").tap("WatchReplay").waitForScreen<BattlefieldScreen>();
        game.advance(3);
        shoot("replay");

        // The battle above ends in a surrender, so the victory is made up from data and handed to
        // the same screen, with the players and the map from before.
        var win = new GameOverData
        {
            isWin = true,
            battleMode = BattleMode.RATING,
            duration = 754,
            addRating = 21,
            addExp = 340,
            addExpVip = 680,
            addCoins = 7,
            addCoinsVip = 14,
            addApm = 64,
        };
        game.gui.onGameOver(win, players, map.id);
        game.settle().assertSees("Victory");
        shoot("victory");
    }

    [Theory]
    [InlineData("en", 1600, 900)]
    [InlineData("ru", 1600, 900)]
    [InlineData("en", 1024, 768)]
    [InlineData("ru", 1024, 768)]
    public void aReplayShowsTheBattlesClock(string language, int width, int height)
    {
        using var game = TestGame.atTitleScreen(setup(language, width, height));
        game.openRecordedReplay();
        game.tap("Faster").tap("Faster").advance(20);

        var screen = game.gui.bf!.bfScreen;
        // Single asks for one text alone in the view, and the pattern for two digits on each side
        // of the colon, such as 01:25.
        Assert.Matches(@"^\d\d:\d\d$", Assert.Single(TestGame.textsOf(screen.timeView)));
        Assert.Empty(TestGame.textsOf(screen.crystalView));
        // 1024 by 768 gives 3072 on both sides and is named 4x3. Any other size is named 16x9, so
        // a third shape in the data would need a name of its own.
        game.screenshot($"replay-clock-{language}-{(width * 3 == height * 4 ? "4x3" : "16x9")}");
    }

    /// <summary>
    /// Sets hasWindow for each test here, since without it there would be no window of the given
    /// size to picture.
    /// </summary>
    static GameSetup setup(string language, int width, int height) =>
        new() { language = language, width = width, height = height, hasWindow = true };
}
