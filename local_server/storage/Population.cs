/*
 * Fills a new world's ledger with generated accounts, their careers and their friendships. The
 * season is set first, because giveCareer counts past seasons back from it. Within a career the
 * lifetime battles and wins come before the season figures, which are drawn in proportion to them.
 */
namespace Tarnvale.LocalServer.Storage;

/// <summary>Makes up the players that fill a new server's lists.</summary>
static class Population
{
    const int SIZE = 120;
    const int PAST_SEASONS = 3;
    const int INVITATIONS_EACH = 3;
    const float LOWEST_RATING = 1080;
    const float HIGHEST_RATING = 2980;

    public static void settle(ServerWorld world)
    {
        var random = world.random;
        world.ledger.season = Seasons.dateToSeason(world.now);
        var players = Enumerable.Range(0, SIZE).Select(_ => world.accounts.create()).ToArray();
        random.Shuffle(players);
        // Rank sets skill from 0 to 1, and the shuffle keeps it from following the order of
        // creation. Rank 60 without its random part gives 0.5^1.6, about 0.33, and so a rating
        // near 1707.
        for (var rank = 0; rank < SIZE; rank++)
        {
            var account = players[rank];
            // Most are beginners, yet every league has somebody.
            giveCareer(world, account, skill: MathF.Pow((rank + random.NextSingle()) / SIZE, 1.6f));
            // GetItems may draw the same player twice or the account itself. The filter drops the
            // latter and the sets absorb repeats, so an account gains at most three friends here,
            // besides those whose own draws pick it.
            foreach (var friend in random.GetItems(players, INVITATIONS_EACH).Where(friend => friend != account))
            {
                account.friends.Add(friend.id);
                friend.friends.Add(account.id);
            }
        }
    }

    public static void playSeason(AccountState state, Random random) =>
        (state.seasonBattles, state.seasonWins) = drawSeason(state, random);

    /// <summary>
    /// Needs state.battles above zero, since it divides by it. With 60 battles and 33 wins it draws
    /// 3 to 13 battles, and 10 of them give 330 / 60 = 5 wins, rounded down.
    /// </summary>
    static (int battles, int wins) drawSeason(AccountState state, Random random)
    {
        var battles = random.Next(3, 4 + state.battles / 6);
        return (battles, battles * state.wins / state.battles);
    }

    static void giveCareer(ServerWorld world, Account account, float skill)
    {
        var (state, random) = (account.state, world.random);
        account.isGenerated = true;
        state.rating = float.Lerp(LOWEST_RATING, HIGHEST_RATING, skill);
        state.battles = (int)float.Lerp(20, 900, skill) + random.Next(60);
        // The share of wins stays below 0.78, so wins never exceed battles.
        state.wins = (int)(state.battles * (float.Lerp(0.4f, 0.7f, skill) + random.NextSingle() * 0.08f));
        state.exp = state.battles * random.Next(180, 420);
        state.apm = (int)float.Lerp(18, 110, skill) + random.Next(15);
        state.avatarId = random.Next(Shop.AVATAR_COUNT);
        state.flagSymbolId = random.Next(Shop.SYMBOL_COUNT);
        // Added to the colour that the account already has: from a strongColor, the second of
        // eight shades, it stays within the hue.
        state.flagColorId += random.Next(FlagPalette.DARKER_SHADES + 1);
        state.lightColorId = random.Next(Shop.LIGHT_COLOR_COUNT);
        if (random.Next(4) == 0)
            state.dateEndVip = world.now.AddYears(10);
        playSeason(state, random);
        for (var back = 1; back <= PAST_SEASONS; back++)
        {
            var (battles, wins) = drawSeason(state, random);
            account.pastSeasons[world.ledger.season - back] = new(state.rating + random.Next(-150, 100), battles, wins);
        }
    }
}
