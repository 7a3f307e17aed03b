/*
 * Plays recorded battles in the client and checks their timing, the figures of each player, what a
 * viewer may do and how a replay ends or fails. The helper record packs messages into a replay and
 * sets it as the server's answer; watch does that too, adds an answer for the statistics, opens
 * the replay and waits until it has started. Times are in milliseconds, and the replay ends at its
 * last record. That is why many tests put a lone message at 60,000: it keeps the replay running
 * while they work. Time.timeScale is global, so the tests also check that it returns to 1.
 */
using Tarnvale.Client.BattleViews.Flow;
using Tarnvale.Client.BattleViews.Objects.Buildings;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Tests.Client.Battle;

public sealed class ReplayTests
{
    const int BARRACKS_ID = 5;

    [Fact]
    public void recordsPlayAtTheirTimeAndSpeedAndFeedTheirOwnPlayersFigures()
    {
        using var game = TestGame.atTitleScreen();
        watch(game,
            (0, 2, new ServerChangeResourcesDTO { crystal = 77 }),
            (0, 2, new ServerApmDTO()),
            (0, 2, create(1, WORKER, player: 2)),
            (0, 2, create(2, TANK, player: 2)),
            (1500, 2, new ServerDeathDTO { unitId = 2 }),
            (3000, 1, new ServerApmDTO()));
        var player = game.gui.bf!.playerModels[2];
        // The messages were recorded for player 2, so the crystal belongs to that model and the
        // current player's stays at 0.
        Assert.Equal((77, 1, 1, 1, 0),
            (player.crystal, player.replayApm, player.workerCount, player.armyCount, game.gui.bf!.currentPlayerModel.crystal));

        // At scale 0 the replay stands still, yet the camera has to follow a drag, so its movement
        // may not depend on scaled time.
        Time.timeScale = 0;
        var (time, target) = (game.gui.bf!.bfReplayController!.bfTime, game.gui.bf!.cameraController.center);
        game.drag(new Vector2(640, 360), new(640, 460)).advance(3);
        Assert.Equal(time, game.gui.bf!.bfReplayController.bfTime);
        Assert.NotEqual(target, game.gui.bf!.cameraController.center);

        Time.timeScale = 2;
        game.waitFor(() => player.armyCount == 0);
        // The death was recorded at 1500. Even at double speed the battle's clock has to read 1.5
        // when it happens, with a tenth of room for the frame.
        Assert.InRange(game.gui.bf!.bfReplayController.bfTime, 1.5f, 1.6f);
        game.waitForScreen<BFStatisticsScreen>();
        Assert.Equal(1, Time.timeScale);
    }

    [Fact]
    public void aViewerSendsNoOrdersAndTapsChangeNoQueue()
    {
        using var game = TestGame.atTitleScreen();
        watch(game,
            (0, 1, create(BARRACKS_ID, BARRACKS, player: 1)),
            (0, 1, new ServerCastDTO { unitId = BARRACKS_ID, abilityId = 1, bfObjectType = TITAN }),
            (0, 1, new ServerCastDTO { unitId = BARRACKS_ID, abilityId = 2, bfObjectType = TITAN }),
            (0, 1, new ServerCancelCastAbilityDTO { unitId = BARRACKS_ID, abilityId = 2 }),
            (60_000, 1, new ServerApmDTO()));
        var barracks = (BuildingView)game.gui.bf!.getView(BARRACKS_ID);
        game.gui.bf!.moveCameraTo(barracks.center);
        game.advance(1);

        // The first tap hits the queue entry, which in a battle of one's own could cancel it. The
        // second goes to the middle of the screen, where the camera has put the barracks.
        game.tapAt(TestGame.centerOf(Assert.Single(barracks.abilityProgressPanel.abilities))).tapAt(new(640, 360));

        Assert.Equal(1, Assert.Single(barracks.abilityProgressPanel.abilities).abilityId);
        Assert.Empty(game.gui.bf!.selectedViews);
        Assert.DoesNotContain(game.server.received, message => message is ClientCancelCastDTO or ClientCastDTO);
    }

    [Fact]
    public void aLostConnectionEndsTheReplayForGood()
    {
        using var game = TestGame.atTitleScreen();
        watch(game, (60_000, 1, new ServerApmDTO()));
        // A speed other than 1, so that the check at the end can tell whether it was set back.
        Time.timeScale = 4;

        game.cutConnection().waitFor(() => game.gui.bf == null).waitForTitleScreen();

        Assert.Null(game.gui.bfReplayController);
        Assert.Equal(1, Time.timeScale);
    }

    [Fact]
    public void aReplayThatEndsUnderTheGuideLeavesNoScreenBehind()
    {
        using var game = TestGame.atTitleScreen();
        watch(game, (2000, 1, new ServerApmDTO()));

        // The guide is still open when the last record plays after two seconds, and the statistics
        // have to replace it.
        game.gui.bf!.bfScreen.showGuide();

        // One step back has to reach the title; a guide left underneath would show up here
        // instead.
        game.waitForScreen<BFStatisticsScreen>().back();
        game.waitForTitleScreen();
    }

    [Fact]
    public void anAcceptedInvitationEndsTheReplayBeforeItsBattleBegins()
    {
        using var game = TestGame.atTitleScreen();
        var friend = game.befriend("Bob");
        watch(game, (60_000, 1, new ServerApmDTO()));

        friend.order(BattleMode.FRIEND, BattleSizeMode.VS2, game.mapFor(2).id, game.account.id);
        // The pattern fails on null as well as on a replay, so the wait lasts through the gap
        // between the two battles.
        game.waitForText("Accept").advance(1).tap("Accept").waitFor(() => game.gui.bf is { isReplay: false });

        Assert.IsType<LobbyScreen>(game.gui.currentScreen);
        Assert.Null(game.gui.bfReplayController);
    }

    [Fact]
    public void aReplayWhoseLookUpsFailLeavesTheBrowserAsItWasWithAnAlert()
    {
        using var game = TestGame.atTitleScreen();
        game.listBattle(BattleSizeMode.VS2, 1, 2);
        // Only the replay itself is prepared, because this test opens it by way of the browser and
        // lets the statistics request be refused.
        record(game, (0, 1, new ServerApmDTO()));
        game.server.refuse<ClientGetBFStatisticsRequestDTO>();
        var browser = game.tap("TV").gui.currentScreen;

        game.tap("WatchBattle").waitForText("RequestError");

        // The same instance, not just a screen of the same type: the browser must not have been
        // closed and opened again.
        Assert.Same(browser, game.gui.currentScreen);
        Assert.True(SoundManager.instance.musicSource.isPlaying);
        game.advance(3).tap("Back");
        game.waitForTitleScreen();
    }

    [Fact]
    public void coloursThatAReplayChangesDoNotStickToTheAccounts()
    {
        using var game = TestGame.atTitleScreen();
        var accounts = new long[] { 1, 2 }.Select(id => game.resultOf(game.session.accountResolver.get(id, default))).ToList();
        // Giving both accounts the same colour forces the replay to change one of them.
        accounts.ForEach(account => account.flagColorId = 7);

        watch(game, (60_000, 1, new ServerApmDTO()));

        // Player models have an extra entry at index 0, so model 2 and accounts[1] are the same
        // person. The battle's colour differs while the resolver's account keeps 7.
        Assert.NotEqual(7, game.gui.bf!.playerModels[2].accountInfo!.flagColorId);
        Assert.Equal(7, accounts[1].flagColorId);
    }

    [Fact]
    public void aReplayShowsTheBattlesClockButNoResourcesAndPhotoModeNeither()
    {
        using var game = TestGame.atTitleScreen();
        watch(game, (0, 1, new ServerChangeResourcesDTO { crystal = 77 }), (60_000, 1, new ServerApmDTO()));
        var screen = game.gui.bf!.bfScreen;
        List<string> shown() => [.. new[] { screen.timeView, screen.crystalView, screen.powerView, screen.expView }
            .SelectMany(TestGame.textsOf)];

        game.advance(3);
        // A single text means that the 77 crystals, although received, are not shown.
        Assert.Equal(["00:03"], shown());

        game.tap("Menu").tap("PhotoMode");
        Assert.Empty(shown());
    }

    static ServerBFObjectCreateDTO create(int id, BFObjectType type, int player) =>
        new() { id = id, bfObjectType = type, playerIndex = player, pos = new(50, 50), healthPercent = 1 };

    static void record(TestGame game, params (int time, byte player, ServerDTO message)[] records)
    {
        var replay = new ServerTVReplay();
        foreach (var (time, player, message) in records)
            replay.addCommand(time, player, message);
        // Packed only when the request arrives, so the answer has to be registered before the
        // replay is opened.
        game.server.answer<ClientGetTVReplayRequestDTO>(_ => new ServerTVReplayResponseDTO { result = replay.zip() });
    }

    static void watch(TestGame game, params (int time, byte player, ServerDTO message)[] records)
    {
        record(game, records);
        game.server.answer<ClientGetBFStatisticsRequestDTO>(_ =>
            new ServerBFStatisticsResponseDTO { result = [new() { playerId = 1 }, new() { playerId = 2 }] });
        var map = game.server.server.maps.all[0];
        // The task is let go, since it needs the frames that waitFor runs below; waiting for it
        // here would block them.
        game.gui.openTVReplay(1, map.id, [1, 2], 60, BattleMode.RATING, BattleSizeMode.VS2, null, default).forget();
        game.waitFor(() => game.gui.bf is { isStarted: true }).settle();
    }
}
