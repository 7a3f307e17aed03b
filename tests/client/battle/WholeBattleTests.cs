/*
 * Plays whole battles in the client against a local server and checks that live play, replays and
 * a rejoin agree with each other. Each test opens its own TestGame at the title screen. Battles
 * are started by begin, which picks a map for the size. Replays go through watchAtTopSpeed, which
 * hands back the replay controller after the replay has closed, so that its final time can be
 * compared with the battle's length to within two seconds.
 */
using Tarnvale.Client.Battle;
using Tarnvale.Client.BattleViews.Flow;
using Tarnvale.Client.BattleViews.Hud.Buttons;
using Tarnvale.Client.BattleViews.Objects.Buildings;
using Tarnvale.Client.BattleViews.Objects.Units;
using Tarnvale.LocalServer.Battle;
using static Tarnvale.Shared.Model.BFObjectType;
using static Tarnvale.Tests.Support.Game.TestBattle;

namespace Tarnvale.Tests.Client.Battle;

public sealed class WholeBattleTests
{
    /// <summary>
    /// 2100 seconds, the limit a test waits for a battle to end by itself.
    /// </summary>
    const float LONGEST_BATTLE = 35 * 60;
    const float LONG_FRAME = 0.1f;

    [Theory]
    [InlineData(BattleSizeMode.VS2, new[] { 0, 1, 2 })]
    [InlineData(BattleSizeMode.VS2_2, new[] { 0, 1, 1, 2, 2 })]
    public void theClientSitsThroughABattleAndItsReplayAtTopSpeed(BattleSizeMode size, int[] teams)
    {
        using var game = TestGame.atTitleScreen();
        begin(game, size);
        Assert.Equal(teams, game.gui.bf!.playerModels.Select(player => player.teamIndex));
        game.waitFor(() => game.gui.currentScreen is GameOverScreen, LONGEST_BATTLE, LONG_FRAME);
        // Read before the replay opens, because gui.bf then points to the replay's battlefield.
        var duration = game.gui.bf!.bfTime;
        Assert.Contains("bf_end", game.analytics);

        game.advance(3).tap("WatchReplay");
        var replay = watchAtTopSpeed(game);

        Assert.InRange(replay.bfTime, duration - 2, duration + 2);
        Assert.IsType<GameOverScreen>(game.gui.currentScreen);
    }

    [Fact]
    public void recordedBattlesOfBotsAlonePlayToTheirEnd()
    {
        using var game = TestGame.atTitleScreen();
        // Recordings must exist before the searches below, which take the first result and would
        // throw on an empty list.
        for (var i = 0; i < 4; i++)
            game.server.server.showcase.recordNext();
        foreach (var size in new[] { BattleSizeMode.VS2, BattleSizeMode.VS2_2 })
        {
            var info = game.resultOf(game.session.searchTV("", BattleMode.NONE, size, DurationMode.GRATE_0, 0, 0, default))[0];
            game.gui.openTVReplay(info.id, info.mapId, [.. info.players.Select(player => player.id)], info.duration, info.mode,
                size, null, default).forget();

            Assert.InRange(watchAtTopSpeed(game).bfTime, info.duration - 2, info.duration + 2);
            Assert.IsType<BFStatisticsScreen>(game.gui.currentScreen);
        }
    }

    [Fact]
    public void aClientThatIsCutOffInMidBattleGetsItAllBack()
    {
        using var game = TestGame.atTitleScreen();
        var stage = begin(game, BattleSizeMode.VS2_2).stage;
        var center = game.gui.bf!.getFriendsByType(CENTER)[0];
        var tankId = stage.place(ME, TANK, center.center.X + 5, center.center.Y);
        stage.place(ME, POWER, center.center.X - 1, center.center.Y + 4);
        stage.setCrystals(ME, 100);
        game.advance(120, LONG_FRAME);
        game.gui.bf!.clientCastAbility([tankId], NATASHA);
        game.gui.bf!.clientCastAbility([center], WORKER);
        battleGroup(0).unitList = [tankId];
        game.gui.bf!.saveGroupButtons(game.gui.bf!.unitGroupPanel.buttons);
        // The tuple is evaluated from left to right, so the second that lets the orders take
        // effect has passed before the ids are listed.
        var (before, mine) = (game.advance(1).gui.bf!, ownObjects());

        // The old battlefield is started too, so only the comparison with it shows that a new one
        // has been built.
        game.cutConnection().waitFor(() => game.gui.bf is { isStarted: true } rebuilt && rebuilt != before).settle();

        Assert.Equal(mine, ownObjects());
        Assert.InRange(game.gui.bf!.bfTime, before.bfTime, before.bfTime + 5);
        Assert.True(((Tank)game.gui.bf!.getView(tankId)).isNatashaMode);
        Assert.Single(((BuildingView)game.gui.bf!.getView(center.id)).abilityProgressPanel.abilities);
        Assert.Equal([tankId], battleGroup(0).unitList);
        Assert.Equal(center.center, game.gui.bf!.cameraController.center);
        game.waitFor(() => game.gui.currentScreen is GameOverScreen, LONGEST_BATTLE, LONG_FRAME);

        // Sorted, because a rebuilt battlefield may hold the same views in another order.
        List<int> ownObjects() =>
            [.. game.gui.bf!.bfObjectViews.Values.Where(game.gui.bf.isFriend).Select(view => view.id).Order()];
        UnitGroupButton battleGroup(int index) => game.gui.bf!.unitGroupPanel.buttons[index];
    }

    /// <summary>
    /// First throws when no map has the player count of the size.
    /// </summary>
    static ServerBattle begin(TestGame game, BattleSizeMode size) =>
        TestBattle.begin(game, size, game.server.server.maps.all.First(map => map.playerCount == size.playerCount()));

    static BFReplayController watchAtTopSpeed(TestGame game)
    {
        game.waitFor(() => game.gui.bf is { isReplay: true, isStarted: true });
        // Kept in a local, since the property on gui turns null at the end of the replay, which is
        // what the wait below looks for.
        var replay = game.gui.bf!.bfReplayController!;
        while (replay.speed < 9)
            game.gui.bf!.bfScreen.replaySpeedControl.onSpeedUp();
        // The limit shrinks with the speed: 2100 / 9 is about 233 seconds.
        game.waitFor(() => game.gui.bfReplayController == null, LONGEST_BATTLE / 9, frame: 1 / 30f);
        return replay;
    }
}
