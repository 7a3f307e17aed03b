/*
 * Checks the leaderboard's rows, the player's own pinned row, and the choice of season and league.
 * Many checks read the last request the server received, since that shows which season, type or
 * league the taps really selected. The rest read the rows and labels on screen, including what
 * remains after a refused request.
 */
using Tarnvale.Client.Screens.Friends;
using Tarnvale.Client.Screens.Leaderboard;

namespace Tarnvale.Tests.Client.Screens.Leaderboard;

public sealed class LeaderboardTests
{
    static LeaderboardScreen screen => (LeaderboardScreen)GUIController.instance.currentScreen!;

    [Fact]
    public void theFirstThreeGetMedalsAndARowOpensItsProfile()
    {
        using var game = TestGame.atTitleScreen();
        game.tap("Leaders");
        // The rows are copied into a list because the screen property can no longer be used once a
        // tap has opened the profile.
        var rows = screen.list.itemRenderers.Cast<LeaderItemRenderer>().Take(4).ToList();

        Assert.Equal(["1", "2", "3", "4"], rows.Select(row => row.placeLabel.text));
        Assert.Equal([true, true, true, false], rows.Select(row => row.placeFrame.activeSelf));
        // A player without a season result has no pinned row, and the loading label must be gone
        // once the rows are there.
        Assert.False(screen.playerView.isActiveAndEnabled || screen.list.loadingLabel!.activeSelf);
        // The sparkle is animated, so the test steps through up to four seconds until it has grown
        // past half size.
        game.waitFor(() => rows[0].placeFrame.find("sparkle")!.transform.localScale.X > 0.5f, seconds: 4, frame: 0.1f);

        game.tap(rows[1]);
        Assert.Equal(rows[1].playerInfoView.state!.name, game.screen<PlayerScreen>().screenHeader.titleText.text);
    }

    [Fact]
    public void aRankedPlayerIsPinnedUnderTheList()
    {
        using var game = TestGame.atTitleScreen();
        // This rating puts the player in first place. It is shown as 9000 with its fraction cut
        // off, and 3 wins in 4 battles give 75%.
        game.changeAccount(account => (account.rating, account.seasonBattles, account.seasonWins) = (9000.9f, 4, 3));
        game.tap("Leaders");

        var shown = TestGame.textsOf(screen.playerView);

        Assert.Equal(["1", game.account.name], shown.Take(2));
        Assert.Contains("3/4\n75%", shown);
        Assert.Equal("9000", shown[^1]);
    }

    [Fact]
    public void seasonsStepBetweenTheFirstAndTheCurrent()
    {
        using var game = TestGame.atTitleScreen();
        var current = Seasons.currentSeason();
        // The screen opens on the current season, where NextSeason must do nothing, so one step
        // back gives current - 1.
        game.tap("Leaders").tap("NextSeason").tap("PreviousSeason");
        Assert.Equal(current - 1, lastRequest(game).season);

        // This makes current + 1 calls from current - 1, more than there are seasons before it, so
        // the surplus calls must stop at the first. Two steps forward from there give Season 3.
        for (var season = current; season >= 0; season--)
            screen.prevSeason();
        game.settle().tap("NextSeason").tap("NextSeason").assertSees("Season 3", "September 2023");
    }

    [Fact]
    public void leaguesAreChosenByDropdownOrArrowAndRemembered()
    {
        using var game = TestGame.atTitleScreen();
        game.tap("Leaders").assertHides("Bronze").tap("Leagues");
        Assert.Equal(LeaderboardType.SEASON_LEAGUES, lastRequest(game).type);
        // Before any choice is made, the league asked for is the player's own.
        Assert.Equal(game.account.getLeague(game.gui.gameConfig), lastRequest(game).league);

        game.tap("Family").tap("Master").tap("Step").tap("1").tap("NextLeague");
        Assert.Equal(17, lastRequest(game).league);

        // Three steps back from 17 give 14, which the dropdowns must show as Diamond 1. The detour
        // through SeasonTop must not reset it to the player's own league.
        game.tap("PreviousLeague").tap("PreviousLeague").tap("PreviousLeague").tap("SeasonTop").tap("Leagues");
        Assert.Equal(14, lastRequest(game).league);
        Assert.Equal(("Diamond", "1"), (screen.leagueTypeDropdown.captionText.text, screen.leagueIndexDropdown.captionText.text));
    }

    [Fact]
    public void aRefusedRequestEndsTheWaitAndTheNextOneWorks()
    {
        using var game = TestGame.atTitleScreen();
        game.server.refuse<ClientGetLeaderboardStateRequestDTO>();
        game.tap("Leaders").assertSees("RequestError");
        Assert.False(screen.list.loadingLabel!.activeSelf);

        game.server.restore<ClientGetLeaderboardStateRequestDTO>();
        game.tap("SeasonTop");
        Assert.NotEmpty(screen.list.items);
    }

    /// <summary>
    /// Throws if no such request has arrived, so a tap that should have sent the first one cannot
    /// pass unnoticed.
    /// </summary>
    static ClientGetLeaderboardStateRequestDTO lastRequest(TestGame game) =>
        game.server.received.OfType<ClientGetLeaderboardStateRequestDTO>().Last();
}
