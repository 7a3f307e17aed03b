namespace Tarnvale.Shared.Model;

/// <summary>A season is a calendar month. Leagues come in types of three, whose index counts down from 3 to 1.</summary>
public static class Seasons
{
    const int LEAGUES_PER_TYPE = 3;

    public static readonly DateTime start = new(2023, 7, 1);

    public static int currentSeason() => dateToSeason(TimeUtil.utcNow);

    public static int dateToSeason(DateTime dateTime) => TimeUtil.totalMonth(dateTime, start);

    public static DateTime seasonToDate(int season) => start.AddMonths(season);

    public static int leagueToType(int league) => league / LEAGUES_PER_TYPE;

    public static int leagueToIndex(int league) => LEAGUES_PER_TYPE - league % LEAGUES_PER_TYPE;

    public static int typeIndexToLeague(int type, int index) => (type + 1) * LEAGUES_PER_TYPE - index;
}

/// <summary>How a battle changes a rating.</summary>
public static class ELO
{
    public const float defaultRating = 1200;

    /// <summary>The change for player A, who has played <paramref name="countA"/> battles, after one against B.</summary>
    public static float deltaA(float rA, float rB, int countA, bool isWinA)
    {
        var expected = 1 / (Math.Pow(10, (rB - rA) / 400f) + 1);
        var factor = rA > 2400 ? 10 : countA <= 30 ? 30 : 15;
        return (float)(factor * ((isWinA ? 1 : 0) - expected));
    }
}
