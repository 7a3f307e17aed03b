using Tarnvale.LocalServer.Storage;

namespace Tarnvale.LocalServer.Services;

/// <summary>What a battle does to an account. Only a rated one brings rating, experience, coins and chest wins.</summary>
static class Rewards
{
    public const int PREMIUM_FACTOR = 2;

    // How far one battle moves the actions per minute that the account shows.
    const float APM_WEIGHT = 0.25f;

    /// <summary>Changes the account and writes the gains into the result.</summary>
    public static void grant(ServerWorld world, Account account, GameOverData result, float opponentRating)
    {
        var state = account.state;
        var win = result.isWin ? 1 : 0;
        state.apm = state.apm == 0 ? result.addApm : (int)MathF.Round(float.Lerp(state.apm, result.addApm, APM_WEIGHT));
        switch (result.battleMode)
        {
            case BattleMode.BOT:
                state.battlesBot++;
                state.winsBot += win;
                break;
            case BattleMode.FRIEND:
                state.battlesFriend++;
                state.winsFriend += win;
                break;
            case BattleMode.RATING:
                grantRated(world, account, result, opponentRating);
                state.battles++;
                state.seasonBattles++;
                state.wins += win;
                state.seasonWins += win;
                break;
        }
        world.markChanged(account);
    }

    static void grantRated(ServerWorld world, Account account, GameOverData result, float opponentRating)
    {
        var (state, config) = (account.state, world.config);
        result.addRating = ratingChange(state, opponentRating, result.isWin);
        result.addExp = result.players.First(player => player.playerId == account.id).exp;
        result.addCoins = !result.isWin ? config.loseCoins
            : result.isSurrender ? config.winSurrenderCoins
            : config.leagueToWinCoins[state.getLeague(config)];
        result.addExpVip = result.addExp * PREMIUM_FACTOR;
        result.addCoinsVip = result.addCoins * PREMIUM_FACTOR;

        var isVip = world.isVip(account);
        state.rating += result.addRating;
        state.exp += isVip ? result.addExpVip : result.addExp;
        state.balanceCoins += isVip ? result.addCoinsVip : result.addCoins;
        if (result.isWin)
            Chests.addWin(world, state);
    }

    /// <summary>
    /// Whole points, as the result screen shows them, so that the account's rating moves by what the player was told.
    /// Below a rating of 0 there is no league.
    /// </summary>
    static float ratingChange(AccountState state, float opponentRating, bool isWin)
    {
        var change = ELO.deltaA(state.rating, opponentRating, state.battles, isWin);
        return Math.Max(MathF.Round(change, MidpointRounding.AwayFromZero), -state.rating);
    }
}
