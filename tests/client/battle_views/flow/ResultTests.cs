/*
 * Checks the result and statistics screens with hand-made results, so no battle has to be played.
 * The open helper passes a GameOverData and the fixed PLAYERS to gui.onGameOver and returns the
 * screen that appears. From there the tests read its texts or tap on to the statistics, a profile
 * or the title screen.
 */
using Tarnvale.Client.BattleViews.Flow;
using Tarnvale.Client.Screens.Friends;
using Tarnvale.Client.Screens.Guide;
using Tarnvale.Client.Screens.Title;
using Tarnvale.Engine.Input;

namespace Tarnvale.Tests.Client.BattleViews.Flow;

public class ResultTests
{
    /// <summary>
    /// The ids are what playerId in the results refers to, and the names on the statistics rows
    /// come from here.
    /// </summary>
    static readonly AccountPublicInfo[] PLAYERS =
        [new() { id = 1, name = "Ada" }, new() { id = -5, name = "Robot", isBot = true }, new() { id = 3, name = "Cy" }];

    /// <summary>
    /// Ratings are cut toward zero, so 12.7 shows as +12 and -8.2 as -8, where rounding down would
    /// give -9.
    /// </summary>
    [Theory]
    [InlineData(true, 12.7f, "Victory", "+12")]
    [InlineData(false, -8.2f, "Defeat", "-8")]
    public void aRatedResultShowsItsGains(bool isWin, float rating, string verdict, string shown)
    {
        using var game = TestGame.atTitleScreen();
        var screen = open(game, new()
        {
            isWin = isWin,
            battleMode = BattleMode.RATING,
            duration = 65.9f,
            addRating = rating,
            addExp = 30,
            addExpVip = 60,
            addCoinsVip = 2,
            addApm = 44,
        });

        // 65.9 seconds read 01:05, since the fraction is dropped.
        game.assertSees(verdict, "01:05").assertHides(isWin ? "Defeat" : "Victory", "ResultBotNote", "ResultFriendNote");
        // The last ten texts are two columns of five, plain and premium. Rating and APM are the
        // same in both, and the coins left unset show as 0 without a plus sign.
        Assert.Equal(
            ["Reward", shown, "+30", "0", "44", "With premium", shown, "+60", "+2", "44"],
            TestGame.textsOf(screen.values)[^10..]);
    }

    [Fact]
    public void theButtonsShareReportAMissingReplayAndLeadOn()
    {
        using var game = TestGame.atTitleScreen();
        open(game, new() { battleId = 987_654, battleMode = BattleMode.FRIEND });

        game.assertSees("ResultFriendNote").tap("ShareBattle");
        Assert.Contains("#987654", Clipboard.text);
        // No battle with this id was recorded, so the tap only brings up a message and the result
        // screen stays usable.
        game.tap("WatchReplay").assertSees("replayNotFound").tap("ResultNext").screen<TitleScreen>();
    }

    [Fact]
    public void statisticsRankThePlayersAndOpenAPersonsProfile()
    {
        using var game = TestGame.atTitleScreen();
        // Build steps start at 61 seconds and are one second apart, so order(2) reads 01:01 and
        // 01:02.
        static BuildOrderUnit[] order(int steps) =>
            [.. Enumerable.Range(61, steps).Select(time => new BuildOrderUnit { time = time, bfObjectType = BFObjectType.LAB })];
        open(game, new()
        {
            players =
            [
                new() { playerId = 1, exp = 120, unitDestroyed = 2, buildOrder = order(2) },
                new() { playerId = -5, exp = 300, unitDestroyed = 8, isWin = true, buildOrder = order(100) },
                new() { playerId = 3, exp = 90 },
            ],
        });

        var rows = game.tap("Statistics").all<BFStatisticsPlayerView>();

        // Rows run by falling experience, 300, 120 and 90, and not in the order given.
        Assert.Equal([("Robot", true), ("Ada", false), ("Cy", false)], rows.Select(row => (row.state.name, row.winIcon.enabled)));
        // A bar is measured against the best player: 2 of 8 units is 0.25. Nobody destroyed a
        // building, and that bar must be 0 rather than the result of dividing by zero.
        Assert.Equal((0.25f, 0), (rows[1].unitDestroyedView.slider.value, rows[1].buildingDestroyedView.slider.value));
        Assert.Equal(["01:01", "01:02"], rows[1].unitViews.SelectMany(TestGame.textsOf));
        // With a hundred build steps the row must still show one text for each view it has.
        Assert.Equal(rows[0].unitViews.Length, rows[0].unitViews.SelectMany(TestGame.textsOf).Count());
        // A bot has no profile to open, so the tap leaves the statistics in place.
        game.tap("Robot").screen<BFStatisticsScreen>();
        game.tap("Ada").screen<PlayerScreen>();
    }

    /// <summary>
    /// The widths and heights give ratios of about 1.78, 1.33 and 2.33, to catch a layout that fits
    /// only one screen shape.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void theStatisticsStandUnderTheHeaderLikeTheOtherScreensPanels(int width, int height)
    {
        using var game = TestGame.atTitleScreen(new() { width = width, height = height });
        // A page's body, whose panels stand at its top.
        var panelsTop = TestCanvas.pixelsOf(game.tap("Guide").screen<GuideScreen>().transform.getChild(0)).yMax;
        game.tap("Back");
        open(game, new() { players = [new() { playerId = 1 }, new() { playerId = -5 }] });

        var table = game.tap("Statistics").all<BFStatisticsPlayerView>()[0].transform.parent!;

        // The guide's panels serve as the measure, with one pixel allowed for rounding.
        Assert.Equal(panelsTop, TestCanvas.pixelsOf(table).yMax, 1f);
    }

    static GameOverScreen open(TestGame game, GameOverData data)
    {
        // The players are always the same three, so a result may list fewer of them but should use
        // no other id.
        game.gui.onGameOver(data, PLAYERS, mapId: 1);
        return game.settle().screen<GameOverScreen>();
    }
}
