/*
 * Pins the numbers behind a player's progress: levels, leagues, experience, chests, rating
 * changes, seasons, win statistics and the looks of bots. The expected values sit on either side
 * of a threshold where there is one, so a shifted comparison or another rounding shows up.
 */
namespace Tarnvale.Tests.Shared.Model;

public class ProgressTests
{
    /// <summary>
    /// Read back from its packed form, so these tests also fail if a table is lost or altered on
    /// the way.
    /// </summary>
    readonly GameConfig config = CompressUtil.unzip<GameConfig>(CompressUtil.zip(new GameConfig()));

    [Fact]
    public void aThresholdBelongsToTheStepThatItBegins()
    {
        // 144 is the first value of level 1, and a negative value has level -1. In the line below,
        // 2900 begins league 17, and 5000 does not go beyond it.
        Assert.Equal([-1, 0, 0, 1, 38, 39], new[] { -1, 0, 143, 144, 7_336_871, 7_336_872 }.Select(config.getUserLevel));
        Assert.Equal([0, 1, 16, 17, 17], new[] { 1299.9f, 1300, 2899.5f, 2900, 5000 }.Select(config.getUserLeague));
    }

    [Theory]
    [InlineData(BFObjectType.TANK, true, 7)]
    [InlineData(BFObjectType.TANK, false, 13)]
    [InlineData(BFObjectType.CENTER, true, 13)]
    [InlineData(BFObjectType.TANK_COOLING, true, 0)]
    public void experienceFollowsThePrice(BFObjectType type, bool isCreation, int exp) =>
        Assert.Equal(exp, config.getExp(type, isCreation));

    [Fact]
    public void aChestGrowsWithTheBetterRating()
    {
        Assert.Equal([4, 12], config.chestWinCoinsRange(new AccountState { rating = 1450 }, 1));
        // Only rating2 is set here, yet the chest is larger than the one for 1450.
        Assert.Equal([9, 36], config.chestWinCoinsRange(new AccountState { rating2 = 2950 }, 0));
    }

    /// <summary>
    /// Equal ratings expect half a win, so the change is half the factor: 30 for up to 30 battles,
    /// 15 from the next and 10 at a rating of 2500. Against 400 points more the expectation is
    /// 1/11, and 30 * 10/11 is 27.273.
    /// </summary>
    [Theory]
    [InlineData(1200, 1200, 30, true, 15)]
    [InlineData(1200, 1200, 31, false, -7.5)]
    [InlineData(2400, 2400, 0, true, 15)]
    [InlineData(2500, 2500, 0, true, 5)]
    [InlineData(1200, 1600, 0, true, 27.273)]
    public void theRatingMovesByTheSurprise(float mine, float theirs, int battles, bool isWin, double change) =>
        Assert.Equal(change, ELO.deltaA(mine, theirs, battles, isWin), 3);

    [Fact]
    public void seasonsAreMonthsAndLeaguesCountDownInThrees()
    {
        // Season 0 includes July 2023 to its last minute, so July 2024 is season 12 and season 6
        // begins in January 2024.
        Assert.Equal(0, Seasons.dateToSeason(new DateTime(2023, 7, 31, 23, 59, 0)));
        Assert.Equal(12, Seasons.dateToSeason(new DateTime(2024, 7, 15)));
        Assert.Equal(new DateTime(2024, 1, 1), Seasons.seasonToDate(6));
        Assert.Equal((1, 2, 4), (Seasons.leagueToType(4), Seasons.leagueToIndex(4), Seasons.typeIndexToLeague(1, 2)));
    }

    [Fact]
    public void theWinStatisticTruncates()
    {
        var player = new AccountPublicInfo { wins = 3, battles = 7, seasonWins = 2, seasonBattles = 3 };
        // 3/7 is 42.86% and 2/3 is 66.67%, both cut down, and no battles give 0% without a
        // division by zero.
        Assert.Equal(["3/7 (42%)", "2/3<br>66%", "0/0 (0%)"],
            [player.winStat(false), player.seasonWinStat(true), player.winStat2(false)]);
    }

    [Fact]
    public void aBotMatchesItsTemplateButNeverLooksLikeIt()
    {
        // The template's -1 matches no look, so this shows what id -7 picks by itself. The twin
        // then has that very avatar and flag symbol, which makes the bot move on to the next ones.
        // The flag color is not shifted.
        var first = new AccountPublicInfo { avatarId = -1, flagSymbolId = -1 }.toBotAccountState(-7);
        var twin = new AccountPublicInfo { avatarId = first.avatarId, flagSymbolId = first.flagSymbolId, rating = 1500 };
        var bot = twin.toBotAccountState(-7).toPublicInfo();
        Assert.Equal((first.avatarId + 1, first.flagSymbolId + 1), (bot.avatarId, bot.flagSymbolId));
        Assert.Equal(first.flagColorId, bot.flagColorId);
        Assert.Equal((-7, 1500f, true, true), (bot.id, bot.rating, bot.isBot, bot.isVip));
    }
}
