/*
 * Drives the TV screen, the list of past battles, through taps, typing and the wheel against a
 * scripted server. A test calls start first, usually lists battles on the server, and only then
 * opens the screen, because opening it sends the first search. The checks compare the rows shown,
 * the filters kept in the settings and the search requests the server received. The helpers at the
 * end build the duels and the short bot battle that several tests share.
 */
using Tarnvale.Client.BattleViews.Flow;
using Tarnvale.Client.BattleViews.Hud;
using Tarnvale.Client.Screens.Tv;
using Tarnvale.Engine.Input;

namespace Tarnvale.Tests.Client.Screens.Tv;

public sealed class TVScreenTests
{
    /// <summary>
    /// Set by start, so the properties below work only after that call. The test runner makes a new
    /// instance of the class for each test, so no game carries over.
    /// </summary>
    TestGame game = null!;

    TVScreen screen => game.screen<TVScreen>();
    TVItemRenderer firstRow => (TVItemRenderer)screen.tvList.itemRenderers[0];
    List<ClientSearchTVRequestDTO> searches => [.. game.server.received.OfType<ClientSearchTVRequestDTO>()];

    [Fact]
    public void thePlayerPagesToTheOldestRecordingAndWatchesIt()
    {
        using var running = start();
        game.server.server.showcase.recordNext();
        // Takes off the length filter, so that the recorded battle is listed however short it was.
        game.settings.tvScreenDurationMode = DurationMode.GRATE_0;
        listDuels(19);
        var list = game.tap("TV").screen<TVScreen>().tvList;
        Assert.Equal(10, list.items.Count);

        for (var turn = 0; turn < 30; turn++)
        {
            var before = list.contentPosition.Y;
            game.wheel(list, -2).advance(0.2f);
            // Rows are added while the wheel turns, and adding them must not move the reader back
            // up.
            Assert.True(list.contentPosition.Y >= before, "The list jumped back.");
        }
        // The first search asks from the newest and brings battles 20 to 11, the second continues
        // below 11 and brings 10 to 1, and the third finds nothing below 1. The remaining turns of
        // the wheel must not ask again.
        Assert.Equal([0, 11, 1], searches.Select(search => search.lastId));
        Assert.Equal(Enumerable.Range(1, 20).Reverse(), list.items.Cast<TVInfo>().Select(battle => (int)battle.id));

        var oldest = list.itemRenderers[^1];
        // A row's second button opens the statistics and its first one the replay. The row found
        // here is tapped again after Back, so it has to outlive the visit to the other screen.
        game.tap(oldest.sceneObject.getComponentsInChildren<Button>()[1]).screen<BFStatisticsScreen>();
        game.tap("Back").tap(oldest.getComponentInChildren<Button>()!).waitForScreen<BattlefieldScreen>();
        game.waitFor(() => game.gui.bf!.bfObjectViews.Count > 0);
        Assert.Equal((true, 1), (game.gui.bf!.isReplay, game.gui.bf.bfId));
    }

    [Fact]
    public void filtersAreSavedAndRestoredWithOneSearch()
    {
        using var running = start();
        game.tap("TV").tap("MyBattles").tap(screen.sizeModesDropdown).tap("2 v 2").tap(screen.modesDropdown).tap("Friends")
            .tap(screen.durationModesDropdown).tap("> 2 min")
            .tap(screen.leagueDropdown).tap(LC.getLeagueText(3));
        // Opening the screen, MyBattles and the four dropdown choices make one search each.
        // Opening a dropdown makes none.
        Assert.Equal(6, searches.Count);

        // Requests from before the restart must go, or they would be counted with those of the
        // restored filters.
        game.restart().waitForTitleScreen().server.received.Clear();
        game.tap("TV").assertSees("2 v 2", "Friends", "> 2 min", LC.getLeagueText(3), game.account.name, "NoBattlesOfName");
        // The second search asks whether the name alone would find anything, for the hint.
        var (search, nameAlone) = (searches[0], searches[^1]);
        Assert.Equal(2, searches.Count);
        Assert.Equal(
            (BattleSizeMode.NONE, BattleMode.NONE, DurationMode.GRATE_0, 0, game.account.name),
            (nameAlone.size, nameAlone.mode, nameAlone.duration, nameAlone.league, nameAlone.name));
        Assert.Equal(
            (BattleSizeMode.VS2_2, BattleMode.FRIEND, DurationMode.GRATE_2, 3, game.account.name),
            (search.size, search.mode, search.duration, search.league, search.name));
    }

    [Fact]
    public void theOldListIsNotContinuedWhileANewSearchIsUnderWay()
    {
        using var running = start();
        listDuels(15);
        // The answer to the next search is held back, so the old rows are still there while the
        // wheel reaches their end. Of 15 duels the first page holds 15 to 6, so a continued old
        // list would show up as a search with lastId 6.
        game.tap("TV").server.hold<ClientSearchTVRequestDTO>();
        game.tap("MyBattles").wheel(screen.tvList, -50).advance(1);
        Assert.Equal([0, 0], searches.Select(search => search.lastId));
    }

    /// <summary>
    /// The first array gives the teams in the order the players are listed, the second the teams in
    /// the order of the row's active views. In a 2 v 2, teams 2, 1, 1, 2 are seated as 1, 2, 1, 2.
    /// The two flags say which of the row's statViews are active.
    /// </summary>
    [Theory]
    [InlineData(BattleSizeMode.VS2, new byte[] { 2, 1 }, new byte[] { 1, 2 }, true, true)]
    [InlineData(BattleSizeMode.VS1_2, new byte[] { 1, 2, 2 }, new byte[] { 2, 1, 2 }, false, true)]
    [InlineData(BattleSizeMode.VS2_2, new byte[] { 2, 1, 1, 2 }, new byte[] { 1, 2, 1, 2 }, false, false)]
    public void alliesSitOnOneSide(
        BattleSizeMode size, byte[] teams, byte[] seatedTeams, bool hasLeftFigures, bool hasRightFigures)
    {
        using var running = start();
        var battle = game.listBattle(size, teams);
        var seats = game.tap("TV").all<TVItemRenderer>().Single().playerViews.Where(view => view.isActiveAndEnabled);

        Assert.Equal(seatedTeams, seats.Select(view => battle.players.Single(player => player.id == view.state!.id).team));
        // Team 1 wins these battles, so a cup is lit at its seats alone: seats 1, 2 give true,
        // false.
        Assert.Equal(seatedTeams.Select(team => team == 1), firstRow.winIcons[..teams.Length].Select(cup => cup.activeSelf));
        Assert.Equal([hasLeftFigures, hasRightFigures], firstRow.statViews.Select(view => view.isActiveAndEnabled));
    }

    [Fact]
    public void aLonePlayerLostToABotAndResultsCanBeHidden()
    {
        using var running = start();
        var battle = game.listBattle(BattleSizeMode.VS2, 1);
        (battle.winners, battle.duration) = ([], 75 * 60 + 5);
        // Minutes are not carried into hours: 4505 seconds read 75:05.
        game.tap("TV").assertSees("75:05");
        // The empty seat goes to a bot whose id is the battle's id negated, so battle 1 has
        // opponent -1. With no winners listed, the cup goes to that bot.
        Assert.Equal(-battle.id, firstRow.playerViews[1].state!.id);
        Assert.Equal([false, true, false, false], firstRow.winIcons.Select(cup => cup.activeSelf));

        game.tap("ShowResults").assertSees("--:--").assertHides("75:05");
        Assert.DoesNotContain(firstRow.winIcons, cup => cup.activeSelf);
    }

    [Fact]
    public void whatTheServerCannotGiveEndsInAnAlertOverTheList()
    {
        using var running = start();
        listDuels(1);
        Assert.Equal(LC.t["replayNotFound"], game.tap("TV").tap("WatchBattle").alert);
        Assert.Equal(LC.t["RequestError"], game.advance(3).tap("Statistics").alert);
        game.server.answer<ClientGetBFStatisticsRequestDTO>(_ => new ServerBFStatisticsResponseDTO());
        Assert.Equal(LC.t["nodata"], game.advance(3).tap("Statistics").alert);

        game.server.refuse<ClientSearchTVRequestDTO>();
        // A refused search must leave the old rows in place, which the copied id of battle 1
        // shows.
        game.advance(3).tap("MyBattles").assertSees("RequestError").advance(3).tap("CopyId");
        Assert.Equal("#1", Clipboard.text);
    }

    /// <summary>
    /// Each entry pairs a hint with the one step that should bring it up. The battle listed by the
    /// test passes the default filters, so the step alone empties the list.
    /// </summary>
    public static TheoryData<string, Action<TestGame, TVScreen>> emptyingFilters => new()
    {
        { "NoBattlesOfName", (game, _) => game.tap("NameOrBattleId").type("Nobody").tap("Find") },
        { "NoBattlesInLeague", (game, screen) => game.tap(screen.leagueDropdown).tap(LC.getLeagueText(4)) },
        { "NoBattlesOfLineUp", (game, screen) => game.tap(screen.sizeModesDropdown).tap("2 v 2") },
        { "NoBattlesOfType", (game, screen) => game.tap(screen.modesDropdown).tap("Friends") },
        { "NoBattlesOfLength", (game, screen) => game.tap(screen.durationModesDropdown).tap("> 20 min") },
    };

    [Theory]
    [MemberData(nameof(emptyingFilters))]
    public void aFilterThatEmptiesTheListIsNamedByItsHint(string hint, Action<TestGame, TVScreen> narrow)
    {
        using var running = start();
        game.listLeagueBattle(2, BattleSizeMode.VS2, 1, 2);
        game.tap("TV");
        Assert.Single(screen.tvList.items);

        narrow(game, screen);

        Assert.Empty(screen.tvList.items);
        game.assertSees(hint);
        // Exactly one of the five hints may be visible, so a wrong hint beside the right one fails
        // too.
        Assert.Single(emptyingFilters, filter => game.sees((string)filter[0]));
    }

    [Fact]
    public void myBattlesShowANewcomersBotBattleWhateverTheFiltersWere()
    {
        using var running = start();
        listOwnBotBattle();
        // The default filters hide the bot battle. MyBattles has to reset them as well as fill in
        // the player's name, or the list would stay empty.
        game.tap("TV").assertSees("NoBattlesFound").tap("MyBattles");

        Assert.Single(screen.tvList.items);
        var names = LC.instance;
        game.assertSees(names.modeName(BattleMode.NONE), names.durationModeName(DurationMode.GRATE_0));
        Assert.Equal(
            (BattleMode.NONE, DurationMode.GRATE_0, BattleSizeMode.NONE, 0, game.account.name),
            (game.settings.tvScreenMode, game.settings.tvScreenDurationMode, game.settings.tvScreenSizeMode,
                game.settings.tvScreenLeague, game.settings.tvScreenSearchText));
    }

    // The default filters are rated battles of ten minutes or more; a newcomer's first battle is a short one with a bot.
    [Fact]
    public void anEmptySearchForANameNamesTheFilterThatHidesItsBattles()
    {
        using var running = start();
        listOwnBotBattle();
        // Two filters hide this battle, and the hint names them one after the other: first the
        // type, then, once that is lifted, the length.
        game.tap("TV").tap("NameOrBattleId").type(game.account.name).tap("Find").assertSees("NoBattlesOfType");
        game.tap(screen.modesDropdown).tap(LC.instance.modeName(BattleMode.NONE)).assertSees("NoBattlesOfLength");
        game.tap(screen.durationModesDropdown).tap("> 2 min");

        Assert.Single(screen.tvList.items);
    }

    void listOwnBotBattle()
    {
        // At 150 seconds the battle is longer than the 2 minute filter and shorter than the
        // default one. It must be changed before the screen opens, since the list shows what the
        // search found.
        var battle = game.listLeagueBattle(0, BattleSizeMode.VS2, 1);
        (battle.players[0].id, battle.mode, battle.duration) = (game.account.id, BattleMode.BOT, 150);
    }

    void listDuels(int count)
    {
        for (var i = 0; i < count; i++)
            game.listBattle(BattleSizeMode.VS2, 1, 2);
    }

    TestGame start() => game = TestGame.atTitleScreen();
}
